/*
 * Turns a press on a shop item into a payment and then a grant. ClickButton finds the row and the
 * player's record by id, joins the caller's action and SuccessBuyItem into one finish action, and
 * hands it to the payment path of the row's section. Diamonds settle within the call, while
 * watched videos and the store report through a callback. SuccessBuyItem parses the section again
 * and applies the reward. RestorePays skips finish and calls SuccessBuyItem itself once the store
 * confirms.
 */
using Engine;
using Game.Data;
using Game.Framework;

namespace Game.Services;

/// <summary>Buy requests, their payment and their grant, and the restore of the no-ads purchase.</summary>
public sealed partial class IAPCtr
{
    public const string WaitTextKey = "msg.pleasewait";
    public const string RestoreSuccessKey = "Setting.restoresuccess";
    public const string RestoreFailedKey = "Setting.restorefailed";

    /// <summary>
    /// The buy request. Every result reaches <paramref name="onBuyFinish"/> first and the grant second; a video not
    /// watched reports nothing. Always false.
    /// </summary>
    public bool ClickButton(string _iid, Action<string, bool>? onBuyFinish)
    {
        UMManager.Instance.CallUm("ClickShop_" + _iid);
        Action<string, bool> finish = (id, success) =>
        {
            onBuyFinish?.Invoke(id, success);
            SuccessBuyItem(id, success);
        };
        // Stored before the checks, so even a request that fails at once replaces it. The payment
        // paths capture their own finish, so a newer request cannot redirect an older answer.
        OnBuyFinsih = finish;
        if (!ItemConfigs.TryGetValue(_iid, out var row) || !ItemDatas.TryGetValue(_iid, out var record)
            || !Enum.TryParse<ShopItemTypes>(row.ShopItemTypes, out var section))
        {
            Debug.LogError($"IAPCtr: the item '{_iid}' has no row, no record or an unknown section; nothing is bought");
            finish(_iid, false);
            return false;
        }

        switch (section)
        {
            case ShopItemTypes.freeDiamond:
                PayByVideos(row, record, finish);
                break;
            case ShopItemTypes.diamondShop or ShopItemTypes.noAds:
                PayInStore(row.ID, finish);
                break;
            // Besides the two diamond sections, this takes numeric text such as "7", which
            // TryParse accepts though no member has that value; CanGrant then refuses it before
            // any diamonds go.
            default:
                PayWithDiamonds(row, section, finish);
                break;
        }

        return false;
    }

    /// <summary>Counts the result and, on success, grants what the item gives.</summary>
    public void SuccessBuyItem(string _iid, bool success)
    {
        var eventName = "BuyResult_" + _iid + "_" + (success ? "True" : "False");
        UMManager.Instance.CallUm(eventName);
        if (!success || !ItemConfigs.TryGetValue(_iid, out var row) || !Enum.TryParse<ShopItemTypes>(row.ShopItemTypes, out var section))
        {
            return;
        }

        UMManager.Instance.ReportAfPurchaseEvent(eventName, (float)row.Price);
        switch (section)
        {
            case ShopItemTypes.freeDiamond:
                GrantFreeDiamonds(row);
                break;
            case ShopItemTypes.diamondShop:
                Buff.DiamondChange(Whole(row.ItemNum));
                // A diamond pack whose Msg is exactly "trueAD" grants no-ads as well, so editing
                // that field changes what the buyer gets.
                if (row.Msg == "trueAD")
                {
                    Buff.GetNoAds();
                }

                break;
            case ShopItemTypes.profitShop or ShopItemTypes.speedShop:
                GrantForDiamonds(row);
                break;
            case ShopItemTypes.noAds:
                Buff.GetNoAds();
                break;
        }
    }

    /// <summary>Restores the no-ads purchase from the store; the player hears how it went either way.</summary>
    public void RestorePays()
    {
        if (Buff.NoAds)
        {
            ShowToast(RestoreSuccessKey);
            return;
        }

        UIManager.Instance.OpenWindow(UIConstDefine.FullMsgWindow, Localization.Instance.GetValue(WaitTextKey));
        var id = ItemConfigs.Values.FirstOrDefault(r => r.ItemType == nameof(ItemType.noAds))?.ID ?? string.Empty;
        IAPUtils.Restore(id, (answered, success) =>
        {
            UIManager.Instance.CloseWindow(UIConstDefine.FullMsgWindow);
            if (success)
            {
                SuccessBuyItem(answered, true);
            }

            ShowToast(success ? RestoreSuccessKey : RestoreFailedKey);
        });
    }

    /// <summary>The player's level-up gold times <paramref name="itemNum"/>, in display form.</summary>
    public string GetGoldString(double itemNum) => NumUtils.SimpleToNormalValue(LevelUpGoldTimes(itemNum));

    public bool ClickBuyNoAds()
    {
        Debug.Log("buy--noads");
        return false;
    }

    /// <summary>
    /// Rounds down, so a price of 4.99 costs 4 and one of 0.5 counts as free.
    /// </summary>
    private static int Whole(double value) => (int)Math.Floor(value);

    private static void ShowToast(string key) => UIManager.Instance.OpenWindow(UIConstDefine.MsgWindow, Localization.Instance.GetValue(key));

    /// <summary>
    /// Multiple changes the number in place, so it works on a clone and leaves the one from
    /// ConfigModel as it was. Both the displayed amount and the grant come from here.
    /// </summary>
    private BigNumber LevelUpGoldTimes(double itemNum)
    {
        var gold = ConfigModel.GetPlayerLevelUpGold(User).Clone();
        gold.Multiple((float)itemNum);
        return gold;
    }

    /// <summary>
    /// With a price of 3 and no videos watched yet, the first two raise WatchAdTimes to 1 and 2 and
    /// finish with false; the third finishes with true, and GrantFreeDiamonds takes the 3 off
    /// again.
    /// </summary>
    private void PayByVideos(ShopItemConfig row, ShopItemData record, Action<string, bool> finish)
    {
        var price = Whole(row.Price);
        if (record.CD > 0)
        {
            // Still cooling down: no video is asked for, it could pay nothing.
            finish(row.ID, false);
            return;
        }

        if (price == 0)
        {
            finish(row.ID, true);
            return;
        }

        iid = row.ID;
        var asked = row.ID;
        AdManager.Instance.ShowVideoAd((int)AdTypes.FreeDiamond, () =>
        {
            // If another item was asked for meanwhile, or this callback already ran and cleared
            // iid, the reward is dropped without calling finish.
            if (iid != asked)
            {
                return;
            }

            iid = string.Empty;
            record.SetAdTimes(record.WatchAdTimes + 1);
            finish(asked, record.WatchAdTimes >= price);
        });
    }

    private void PayWithDiamonds(ShopItemConfig row, ShopItemTypes section, Action<string, bool> finish)
    {
        var price = Whole(row.Price);
        // Checked before the charge, because GrantForDiamonds gives no sign when it could not
        // deliver.
        if (!CanGrant(row, section))
        {
            Debug.LogWarning($"IAPCtr: '{row.ID}' ({row.ItemType}) cannot be granted here; the diamonds are kept");
            finish(row.ID, false);
            return;
        }

        if (Buff.Diamond < price)
        {
            finish(row.ID, false);
            return;
        }

        Buff.DiamondChange(-price);
        finish(row.ID, true);
    }

    private bool CanGrant(ShopItemConfig row, ShopItemTypes section)
    {
        if (!Enum.TryParse<ItemType>(row.ItemType, out var type))
        {
            return false;
        }

        // The type test binds before &&, so all three timed buffs need a BuildingGame, while gold
        // can be bought outside a home visit.
        return section switch
        {
            ShopItemTypes.profitShop => type == ItemType.gold
                || (type is ItemType.SpeedUp or ItemType.SuperMan or ItemType.GoldBrick && BuildingGame is not null),
            ShopItemTypes.speedShop => type is ItemType.mulBuff2 or ItemType.mulBuff3 or ItemType.mulBuff4 or ItemType.mulBuff5,
            _ => false,
        };
    }

    private void PayInStore(string id, Action<string, bool> finish)
    {
        // Stays open until an answer comes; IAPUtils turns 15 seconds of silence into a failure,
        // so the callback that closes it still runs.
        UIManager.Instance.OpenWindow(UIConstDefine.FullMsgWindow, Localization.Instance.GetValue(WaitTextKey));
        IAPUtils.BuyProduct(id, (answered, success) =>
        {
            UIManager.Instance.CloseWindow(UIConstDefine.FullMsgWindow);
            finish(answered, success);
        });
    }

    private void GrantFreeDiamonds(ShopItemConfig row)
    {
        var record = ItemDatas[row.ID];
        var price = Whole(row.Price);
        // SuccessBuyItem can be called without PayByVideos, so the count is checked here too.
        // Videos above the price carry over: 4 watched at a price of 3 leave 1.
        if (record.WatchAdTimes < price)
        {
            return;
        }

        record.SetAdTimes(record.WatchAdTimes - price);
        record.SetCD(Whole(row.CD));
        Buff.DiamondChange(Whole(row.ItemNum));
    }

    private void GrantForDiamonds(ShopItemConfig row)
    {
        if (!Enum.TryParse<ItemType>(row.ItemType, out var type))
        {
            return;
        }

        var seconds = Whole(row.ItemNum);
        switch (type)
        {
            case ItemType.SpeedUp or ItemType.SuperMan or ItemType.GoldBrick:
                // The row's text must also name an AdTypes member, or Parse throws. How long the
                // buff lasts comes from the ad's config, not from ItemNum.
                var kind = Enum.Parse<AdTypes>(row.ItemType);
                BuildingGame?.AdSpecialBuffOn(kind, ConfigModel.GetAdConfig((int)kind).BuffLastTime);
                break;
            case ItemType.gold:
                // Uses ItemNum unrounded: 1.5 gives one and a half times the level-up gold, where
                // seconds would hold 1.
                User.AddGold(LevelUpGoldTimes(row.ItemNum));
                break;
            case ItemType.mulBuff2:
                Buff.ChangeMulbuff2Time(seconds);
                break;
            case ItemType.mulBuff3:
                Buff.ChangeMulbuff3Time(seconds);
                break;
            case ItemType.mulBuff4:
                Buff.ChangeMulbuff4Time(seconds);
                break;
            case ItemType.mulBuff5:
                Buff.ChangeMulbuff5Time(seconds);
                break;
        }

    }
}
