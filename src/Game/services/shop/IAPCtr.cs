using Engine;
using Game.Data;
using Game.Framework;

namespace Game.Services;

/// <summary>
/// The shop's controller for the run: the item rows and the player's per-item records, the purchases record, the buy
/// requests (paid by videos, diamonds or the store) with their grants, the restore of the no-ads purchase, and the
/// one-second step that counts the item cool-downs down and stamps the time the shop last ran, so that cool-downs also
/// run while the game is closed.
/// </summary>
public sealed partial class IAPCtr
{
    private const float StepInterval = 1f;

    private float timer;

    /// <summary>
    /// Keys the rows and records by item id (a second row or record with the same id is left out with a log line), then
    /// takes the time since the shop last ran off every running cool-down.
    /// </summary>
    public IAPCtr(IEnumerable<ShopItemConfig> rows, IEnumerable<ShopItemData> records, BuffData buff, UserData user)
    {
        foreach (var row in rows)
        {
            if (!ItemConfigs.TryAdd(row.ID, row))
            {
                Debug.LogError($"IAPCtr: the shop has a second row with id '{row.ID}'; it is left out");
            }
        }

        foreach (var record in records)
        {
            if (record.ID is null || !ItemDatas.TryAdd(record.ID, record))
            {
                Debug.LogError($"IAPCtr: the shop record '{record.ID}' has no id or a second record shares it; it is left out");
            }
        }

        Buff = buff;
        User = user;
        IAPUtils.Init();
        var closedFor = buff.GetSecondsSinceQuit();
        foreach (var record in ItemDatas.Values.Where(r => r.CD > 0))
        {
            record.SetCD(record.CD - closedFor);
        }
    }

    public Dictionary<string, ShopItemConfig> ItemConfigs { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, ShopItemData> ItemDatas { get; } = new(StringComparer.Ordinal);

    /// <summary>Diamonds, the no-ads grant and the bought speed buffs.</summary>
    public BuffData Buff { get; }

    public UserData User { get; }

    /// <summary>The build rules of the home visit, or null outside one.</summary>
    public IShopGame? BuildingGame { get; private set; }

    /// <summary>The result action of the purchase in progress: the caller's action, then the grant.</summary>
    public Action<string, bool>? OnBuyFinsih { get; private set; }

    /// <summary>The free-diamond item whose video is playing.</summary>
    public string iid { get; private set; } = string.Empty;

    public void SetGame(IShopGame? game) => BuildingGame = game;

    /// <summary>The one-second step, called every frame with the frame time; the remainder carries over.</summary>
    public void Update(float delay)
    {
        // The store answers on the main thread, so it gets its share of every frame.
        IAPUtils.Update(delay);
        timer += delay;
        if (timer <= StepInterval)
        {
            return;
        }

        timer -= StepInterval;
        Buff.UpdateQuiteTime(Utils.GetSystemTime());
        foreach (var record in ItemDatas.Values.Where(r => r.CD > 0))
        {
            record.SetCD(record.CD - 1);
        }
    }
}
