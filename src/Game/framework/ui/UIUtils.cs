using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.Framework;

/// <summary>The slide-in of a window's own panel and the delayed pop-in of a close or return button.</summary>
public static class UIUtils
{
    public static void PopupUpButtomToCenter(RectTransform _center, Image? _mask, float _delay)
    {
        if (_mask is not null)
        {
            _mask.Alpha = 0f;
        }

        _center.AnchoredPosition = PopupWidget.HiddenOffset;
        if (Utils.PhoneType == Utils.PhoneTypes.high)
        {
            _center.DOAnchorPos(Vector2.Zero, PopupWidget.SlideSeconds).SetEase(Ease.OutQuad).SetDelay(_delay);
            _mask?.DOFade(PopupWidget.DimAlpha, PopupWidget.SlideSeconds).SetDelay(_delay);
            return;
        }

        _center.AnchoredPosition = Vector2.Zero;
        if (_mask is not null)
        {
            _mask.Alpha = PopupWidget.DimAlpha;
        }
    }

    /// <summary>Grows the node from nothing with a small overshoot, after 1.5 s (at once in overseas builds).</summary>
    public static void DelayShowScale(Transform _obj)
    {
        _obj.LocalScale = Vector3.Zero;
        _obj.DOScale(1f, 0.5f).SetEase(Ease.OutBack).SetDelay(UIChannel.IsOverseas ? 0f : 1.5f);
    }
}
