/*
 * Offers the no-ads purchase: OnOpen looks up the shop row through the controller it is given,
 * writes the price and wires the button. A tap calls the controller's ClickButton, whose callback
 * opens the success or failure window and then closes this one.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Framework;
using Game.Services;

namespace Game.UI;

/// <summary>The offer that removes ads; one tap is one store request.</summary>
public sealed class NoAdsWindow : UIWindow
{
    public Text? btntext;
    public Button? btn;

    private IAPCtr? iAPCtr;

    protected override void OnOpen(object? arg)
    {
        iAPCtr = arg as IAPCtr;
        UMManager.Instance.CallUm("OpenADS");
        btn?.OnClick.RemoveAllListeners();
        var row = iAPCtr?.ItemConfigs.Values.FirstOrDefault(r => r.ShopItemTypes == nameof(ShopItemTypes.noAds));
        if (row is null)
        {
            // The listeners are already cleared here, so without a row the window stays open with
            // a button that does nothing.
            Debug.LogWarning("NoAdsWindow: the shop has no no-ads row");
            return;
        }

        if (btntext is not null)
        {
            btntext.Value = "＄" + row.Price.ToString(CultureInfo.InvariantCulture);
        }

        btn?.OnClick.AddListener(() => iAPCtr?.ClickButton(row.ID, (id, success) =>
        {
            if (success)
            {
                EventCenter.Broadcast(EGameEvent.BigDiamondEffectPlay);
                // The slots are text key, amount, item id and currency; the empty amount makes
                // ShopSucceedWindow show the text.
                UIManager.Instance.OpenWindow(UIConstDefine.ShopSucceedWindow, new[] { "Shop.profitShop", string.Empty, id, string.Empty });
            }
            else
            {
                // No list is passed, as this window has none to scroll back.
                UIManager.Instance.OpenWindow(UIConstDefine.ShopFailedWindow, new ShopFailure(null, ShopFailedWindow.StoreReasonKey(IAPUtils.LastOutcome)));
            }

            Close(null);
        }));
    }

    protected override void OnClose(object? arg) => btn?.OnClick.RemoveAllListeners();
}
