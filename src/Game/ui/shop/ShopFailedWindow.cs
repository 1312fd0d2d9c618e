/*
 * Tells the player why a purchase failed and, on confirming, puts the shop's list back at its
 * start. The opener passes a ShopFailure with the reason key, which StoreReasonKey can derive from
 * a store outcome.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;
using Game.Services;

namespace Game.UI;

/// <summary>The failure notice, saying honestly why: no store in this build, a cancelled or unanswered purchase, too few diamonds.</summary>
public sealed class ShopFailedWindow : UIWindow
{
    public const string GenericReasonKey = "Shop.failed";
    public static readonly Vector3 ListStart = new(0f, -855f, 0f);

    public Image? FailedBg;
    public RectTransform? FailedMask;
    public Button? FailedBtn;
    public TMPLocalize? ReasonText;

    private GameObject? m_scroll;

    /// <summary>The reason key a store answer stands for.</summary>
    public static string StoreReasonKey(StoreOutcome outcome) => outcome switch
    {
        StoreOutcome.Cancel => "Shop.cancelled",
        StoreOutcome.NoAnswer => "Shop.noAnswer",
        _ => "Shop.storeUnavailable",
    };

    protected override void OnOpen(object? arg)
    {
        var failure = arg as ShopFailure;
        // A bare GameObject is accepted as the list too; the reason then falls back to
        // GenericReasonKey. With any other argument there is no list to move.
        m_scroll = failure?.ScrollRect ?? arg as GameObject;
        ReasonText?.ShowWithKey(failure?.ReasonKey ?? GenericReasonKey, null);
        FailedBtn?.OnClick.RemoveAllListeners();
        FailedBtn?.OnClick.AddListener(Confirm);
        if (FailedMask is not null)
        {
            UIUtils.PopupUpButtomToCenter(FailedMask, FailedBg, 0f);
        }
    }

    protected override void OnClose(object? arg)
    {
        FailedBtn?.OnClick.RemoveAllListeners();
        m_scroll = null;
    }

    private void Confirm()
    {
        // The list can be destroyed while the notice is up, so it is checked again at the tap.
        // This comes before Close because OnClose drops the reference.
        if (m_scroll is not null && EngineObject.IsAlive(m_scroll))
        {
            m_scroll.Transform.LocalPosition = ListStart;
        }

        Close(null);
    }
}
