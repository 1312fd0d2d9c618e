using Engine.UI;

namespace Game.Framework;

/// <summary>Localises the scene label on its own object.</summary>
public sealed class TextMeshLocalize : FormattedLocalize
{
    public TextMesh? text;

    protected override void SetText(string value)
    {
        text ??= GetComponent<TextMesh>();
        if (text is not null)
        {
            text.Text = value;
        }
    }
}
