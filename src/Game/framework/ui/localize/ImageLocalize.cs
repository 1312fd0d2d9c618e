using Engine.UI;

namespace Game.Framework;

/// <summary>Shows the sprite "Atlas/Home/" + the key's text (a picture with words of the language), at its own size.</summary>
public sealed class ImageLocalize : Localize
{
    public Image? image;

    public void ShowWithKey(string _key)
    {
        key = _key;
        LoadValue();
        OnLocalize();
    }

    public override void OnLocalize()
    {
        if (image is null)
        {
            return;
        }

        var sprite = UIRes.LoadSpriteResources(UIConstDefine.HomeLogoPath + localizeVale, true);
        if (sprite is null)
        {
            return;
        }

        image.Sprite = sprite;
        image.SetNativeSize();
    }
}
