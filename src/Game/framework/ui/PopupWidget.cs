using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// Base of the popups inside windows: a dimmed background that blocks what lies below, and a centre panel that slides
/// up into place (at once on weaker devices). Hiding plays the close sound and a short vibration; closing does not.
/// </summary>
public class PopupWidget : Component
{
    public const float DimAlpha = 0.8f;
    public const float SlideSeconds = 0.3f;
    public static readonly Vector2 HiddenOffset = new(0f, -400f);

    public Image? bgImage;
    public Button? bgMask;
    public RectTransform? popupCenterRect;
    public bool showing;

    public void Show() => Show(0f);

    public void Show(float _delay)
    {
        OnShow();
        ShowTweenPlay(_delay);
    }

    public void OnShow()
    {
        showing = true;
        popupCenterRect?.DOKill();
        bgImage?.DOKill();
        if (bgImage is not null)
        {
            bgImage.Alpha = 0f;
        }

        if (popupCenterRect is not null)
        {
            popupCenterRect.AnchoredPosition = HiddenOffset;
        }

        GameObject.SetActive(true);
    }

    public void ShowTweenPlay(float _delay)
    {
        if (Utils.PhoneType != Utils.PhoneTypes.high)
        {
            if (popupCenterRect is not null)
            {
                popupCenterRect.AnchoredPosition = Vector2.Zero;
            }

            if (bgImage is not null)
            {
                bgImage.Alpha = DimAlpha;
            }

            OnShowComplete();
            return;
        }

        if (popupCenterRect is not null)
        {
            popupCenterRect.DOAnchorPos(Vector2.Zero, SlideSeconds).SetEase(Ease.OutQuad).SetDelay(_delay).OnComplete(OnShowComplete);
        }
        else
        {
            OnShowComplete();
        }

        bgImage?.DOFade(DimAlpha, SlideSeconds).SetDelay(_delay);
    }

    public virtual void OnShowComplete()
    {
    }

    public virtual void Hide()
    {
        UIFeedback.CloseViewFeedback();
        Close();
    }

    /// <summary>Hides at once; a slide-in still running is stopped, so its show-complete never comes after the hide.</summary>
    public virtual void Close()
    {
        popupCenterRect?.DOKill();
        bgImage?.DOKill();
        GameObject.SetActive(false);
        bgMask?.OnClick.RemoveAllListeners();
        showing = false;
    }
}
