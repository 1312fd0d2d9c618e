using Engine;

namespace Game.Framework;

/// <summary>
/// Base of the text components: shows the text of <see cref="key"/> in the current language from its creation on,
/// and again after every language change.
/// </summary>
public class Localize : Component
{
    public string key = string.Empty;
    public string localizeVale = string.Empty;

    public void LoadValue() => localizeVale = Localization.Instance.GetValue(key);

    public void KeyChange(string _key)
    {
        key = _key;
        LoadValue();
    }

    public void LanguageChange()
    {
        LoadValue();
        OnLocalize();
    }

    /// <summary>Shows <see cref="localizeVale"/>.</summary>
    public virtual void OnLocalize()
    {
    }

    protected override void Awake()
    {
        LoadValue();
        OnLocalize();
        Localization.Instance.OnLanguageChange += LanguageChange;
    }

    protected override void OnDestroy() => Localization.Instance.OnLanguageChange -= LanguageChange;
}
