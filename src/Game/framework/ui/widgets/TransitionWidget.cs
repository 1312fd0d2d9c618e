/*
 * Fades its image by setting the starting alpha at once and then tweening to the target; without
 * an image, calls do nothing.
 */
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.Framework;

/// <summary>A full-screen image that fades in or out over 1 s for transitions.</summary>
public sealed class TransitionWidget : Component
{
    public Image? m_Image;

    public void Show() => Fade(0f, 1f);

    public void Hide() => Fade(1f, 0f);

    public void SetValue(int _a)
    {
        _ = _a;
        var image = FindImage();
        if (image is not null)
        {
            image.Alpha = 1f;
        }
    }

    private void Fade(float from, float to)
    {
        var image = FindImage();
        if (image is null)
        {
            return;
        }

        // The tween starts from the current alpha, so an interrupted fade must be reset first.
        image.Alpha = from;
        image.DOFade(to, 1f);
    }

    /// <summary>
    /// A miss stays null, so the next call searches again.
    /// </summary>
    private Image? FindImage() => m_Image ??= GetComponent<Image>();
}
