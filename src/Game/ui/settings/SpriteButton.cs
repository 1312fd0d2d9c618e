using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>A button whose picture tells whether what it switches is on or off.</summary>
public sealed class SpriteButton : Component
{
    public Button? button;
    public Image? image;
    public Sprite? enableSprite;
    public Sprite? disableSprite;

    /// <summary>Shown while off: a mark across the picture.</summary>
    public GameObject? offMark;

    public bool IsOn { get; private set; }

    public void Change(bool enable)
    {
        IsOn = enable;
        offMark?.SetActive(!enable);
        if (image is not null)
        {
            image.Sprite = enable ? enableSprite : disableSprite;
        }
    }
}
