namespace Game.Framework;

/// <summary>
/// A text component that formats up to five values into its text ("{0}" to "{4}"). A text whose placeholders do not
/// fit the values is shown as it stands (and logged once) rather than failing.
/// </summary>
public abstract class FormattedLocalize : Localize
{
    public const int ValueCount = 5;

    public string[] values = [.. Enumerable.Repeat(string.Empty, ValueCount)];

    public void Show(string[]? _num)
    {
        values = _num ?? [];
        LoadValue();
        OnLocalize();
    }

    public void ShowWithKey(string _key, string[]? _num)
    {
        KeyChange(_key);
        values = _num ?? [];
        LoadValue();
        OnLocalize();
    }

    public override void OnLocalize() => SetText(Localization.Format(localizeVale, values));

    /// <summary>Puts the formatted text on the component's text.</summary>
    protected abstract void SetText(string value);
}
