using Engine.UI;

namespace Game.Framework;

/// <summary>Localises the UI text on its own object.</summary>
public sealed class TMPLocalize : FormattedLocalize
{
    public Text? text;

    protected override void SetText(string value)
    {
        text ??= GetComponent<Text>();
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
