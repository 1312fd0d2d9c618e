using Engine;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.Services;
using Game.Tests.Home;

namespace Game.Tests.SiteAds;

/// <summary>
/// The real game headless on the first building, with the desktop's ad player switched on (its videos load in a
/// second and play five seconds of real time) and the player past the tutorial's offer step.
/// </summary>
internal sealed class SiteAdsRoad : IDisposable
{
    private SiteAdsRoad(HomeRoad road) => Road = road;

    public HomeRoad Road { get; }

    public HeadlessHost Host => Road.Game.Host;

    public List<int> Showed { get; } = [];

    public BrickCarSpawn Spawner => GameObject.Find("BrickCarSpawn")!.GetComponent<BrickCarSpawn>()!;

    public static SiteAdsRoad Start(int tutorialStep = 4, bool brickCar = false, DesktopAdFailure failure = DesktopAdFailure.none, Action? arrange = null)
    {
        var road = new SiteAdsRoad(HomeRoad.Start(new MemoryKeyValueStore(), arrange));
        road.Road.User.NewHandIndex = tutorialStep;
        ConfigModel.BMSConfig.ADBrickCar = brickCar ? 1 : 0;
        DesktopAdSdk.Instance.Failure = failure;
        Configs.ChannelID.adPlayer[nameof(ChannelID.AdPlayers.auto)] = new MediationAdPlayer();
        ConfigModel.BMSConfig.AdChannel = nameof(ChannelID.AdPlayers.auto);
        AdManager.Instance.Init("auto");
        EventCenter.AddListener<int>(EGameEvent.videoAd_Showed, road.Showed.Add);
        return road;
    }

    public void Run(float seconds, float frame = 0.05f) => Host.Run((int)MathF.Round(seconds / frame), frame);

    public bool RunUntil(Func<bool> condition, float seconds, float frame = 0.05f) => Host.RunUntil(condition, frame, (int)(seconds / frame));

    public void Dispose()
    {
        UMManager.IsPlayingAds = false;
        DesktopAdSdk.Reset();
        MediationAdPlayer.Reset();
        Configs.ChannelID.adPlayer.Clear();
        Road.Dispose();
    }
}
