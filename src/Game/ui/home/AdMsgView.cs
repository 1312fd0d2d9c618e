/*
 * Both message events end in ShowMsg, which sets the text and, unless a slide is already running,
 * moves the toast from StartPosition to its resting place and then hides it. The showed flag spans
 * that whole slide.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using Game.Services;

namespace Game.UI;

/// <summary>
/// The slide-in toast for "no video is ready" and for any text sent on the message event. A second message while one
/// shows only replaces its text.
/// </summary>
public sealed class AdMsgView : Component, IHudWidget
{
    public const float SlideSeconds = 2f;
    public static readonly Vector2 StartPosition = new(0f, -100f);

    public RectTransform? msg;
    public Text? text;
    public bool showed;

    public void Wire() => AddListening();

    public void Unwire() => RemoveListening();

    public void AddListening()
    {
        EventCenter.AddListener(EGameEvent.home_AdMsg, ShowAdFail);
        EventCenter.AddListener<string>(EGameEvent.home_Msg, ShowMsg);
    }

    public void RemoveListening()
    {
        EventCenter.RemoveListener(EGameEvent.home_AdMsg, ShowAdFail);
        EventCenter.RemoveListener<string>(EGameEvent.home_Msg, ShowMsg);
    }

    public void ShowAdFail() => ShowMsg(Localization.Instance.GetValue(AdManager.AdFailKey));

    public void ShowMsg(string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }

        // The text is already replaced by now, so a message arriving 1.5 seconds into a slide is
        // seen only for the remaining 0.5.
        if (showed || msg is null)
        {
            return;
        }

        showed = true;
        msg.GameObject.SetActive(true);
        msg.DOKill();
        msg.AnchoredPosition = StartPosition;
        // OutQuint covers about three quarters of the way in the first 0.5 seconds, so the slow
        // remainder serves as reading time.
        msg.DOAnchorPos(Vector2.Zero, SlideSeconds).SetEase(Ease.OutQuint).OnComplete(() =>
        {
            msg.GameObject.SetActive(false);
            showed = false;
        });
    }
}
