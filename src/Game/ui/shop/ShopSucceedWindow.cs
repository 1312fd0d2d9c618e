/*
 * Shows what a purchase gave: an amount with its currency icon, or a localized text if the amount
 * is empty. OnOpen picks the view from a string array, and the OK button plays the effect for the
 * currency before closing.
 */
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>The purchase result: an amount with its currency, or a text when the item has no amount.</summary>
public sealed class ShopSucceedWindow : UIWindow
{
    public Image? SucceedBg;
    public RectTransform? SucceedMask;
    public GameObject? Diamond;
    public GameObject? Gold;
    public GameObject? GoldDaimond;
    public Text? GoldDamText;
    public TMPLocalize? SucceedText;
    public Button? SucceedBtn;
    /// <summary>
    /// By position: text key, amount, item id, currency ("Diamond", "Gold" or empty). The id isn't
    /// read here.
    /// </summary>
    public string[]? str;

    protected override void OnOpen(object? arg)
    {
        str = arg as string[] ?? [string.Empty, string.Empty, string.Empty, string.Empty];
        if (SucceedMask is not null)
        {
            UIUtils.PopupUpButtomToCenter(SucceedMask, SucceedBg, 0f);
        }

        // Everything is hidden first, so nothing from an earlier opening stays visible beside the
        // new result.
        Diamond?.SetActive(false);
        Gold?.SetActive(false);
        GoldDaimond?.SetActive(false);
        SucceedText?.GameObject.SetActive(false);
        // The length checks let a shorter array through; a missing amount leads to the text view.
        var amount = str.Length > 1 ? str[1] : string.Empty;
        var currency = str.Length > 3 ? str[3] : string.Empty;
        if (string.IsNullOrEmpty(amount))
        {
            SucceedText?.GameObject.SetActive(true);
            SucceedText?.ShowWithKey(str.Length > 0 ? str[0] : "Shop.Obtain", null);
        }
        else
        {
            // With any other currency the amount appears without an icon.
            Diamond?.SetActive(currency == "Diamond");
            Gold?.SetActive(currency == "Gold");
            if (GoldDamText is not null)
            {
                GoldDamText.Value = amount;
            }

            GoldDaimond?.SetActive(true);
        }

        SucceedBtn?.OnClick.RemoveAllListeners();
        // The handler uses the local currency, so it doesn't depend on str, which OnClose empties.
        SucceedBtn?.OnClick.AddListener(() =>
        {
            if (currency == "Diamond")
            {
                EventCenter.Broadcast(EGameEvent.BigDiamondEffectPlay);
            }
            else if (currency == "Gold")
            {
                EventCenter.Broadcast(EGameEvent.BigGoldEffectPlay);
            }

            Close(null);
        });
    }

    protected override void OnClose(object? arg)
    {
        SucceedBtn?.OnClick.RemoveAllListeners();
        if (str is not null)
        {
            // This empties the very array the opener passed in, so an opener must not keep or
            // share it.
            Array.Clear(str);
        }
    }
}
