using Game.Data;
using Game.Play;
using Game.Services;
using Game.Tests.Ads;
using Game.Tests.Content;

namespace Game.Tests.Shop;

/// <summary>The shipped shop rows over a started player, the recording ad player with a video loaded, and a store that answers as told.</summary>
internal sealed class ShopFixture : IDisposable
{
    private readonly ContentRoot _content = new();
    private readonly AdFixture _ads = new();

    public ShopFixture(StoreOutcome outcome)
    {
        Store = new DesktopStore(outcome);
        IAPUtils.Install(Store);
        _ads.Started();
        Records = ConfigModel.ShopItemConfigs.Select(r => new ShopItemData(r.ID)).ToList();
        Shop = new IAPCtr(ConfigModel.ShopItemConfigs, Records, Buff, User);
        _ads.Counter.Events.Clear();
    }

    public DesktopStore Store { get; }

    public List<ShopItemData> Records { get; }

    public IAPCtr Shop { get; }

    public BuffData Buff => _ads.Data.Buff;

    public UserData User => _ads.Data.MainUserData;

    public RecordingAdPlayer Player => _ads.Player;

    public IReadOnlyList<string> Counted => _ads.Counter.Events;

    public ShopItemData Record(string id) => Records.Single(r => r.ID == id);

    /// <summary>The player sits through the video that is playing.</summary>
    public void WatchVideo()
    {
        AdManager.Instance.Rewarded();
        AdManager.Instance.AdUpDate(0.02f);
    }

    /// <summary>Frames pass for the shop (and the store behind it).</summary>
    public void Wait(float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.1f)
        {
            Shop.Update(0.1f);
        }
    }

    public BuildGame HomeVisit()
    {
        var game = new BuildGame(User, new BuildingData(10, false), Buff);
        Shop.SetGame(game);
        return game;
    }

    public void Dispose()
    {
        IAPUtils.Reset();
        _ads.Dispose();
        _content.Dispose();
    }
}
