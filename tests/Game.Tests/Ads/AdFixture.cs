/*
 * Supplies the world in which the ad tests run: player data, a headless host, ad configuration,
 * analytics and an ad back-end that only logs its calls. The constructor fills the static
 * configuration and singletons, Started then moves the ad manager on to the recording player, and
 * tests compare the logs in Player, Counter and Showed. Much of this state is static, so Dispose
 * has to put it back before another test starts.
 */
using Engine;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.Services;
using Game.Tests.Analytics;
using Game.Tests.PlayerData;

namespace Game.Tests.Ads;

/// <summary>An ad back-end that remembers what it was asked and answers loads as told.</summary>
internal sealed class RecordingAdPlayer : IADPlayer
{
    /// <summary>
    /// Calls are kept in order with their arguments, such as "ShowRewardAD 2", so one list
    /// comparison checks both order and content.
    /// </summary>
    public List<string> Calls { get; } = [];

    public bool LoadAnswer { get; set; }

    public int Count(string call) => Calls.Count(c => c == call);

    public void Init(bool showSplash) => Calls.Add($"Init {showSplash}");

    public bool LoadRewardAD()
    {
        Calls.Add("LoadRewardAD");
        return LoadAnswer;
    }

    public void ShowRewardAD(int id) => Calls.Add($"ShowRewardAD {id}");

    public void CheckRewardAD() => Calls.Add("CheckRewardAD");

    public void LoadFullScreenAD() => Calls.Add("LoadFullScreenAD");

    public void ShowFullScreenAD() => Calls.Add("ShowFullScreenAD");

    public void ShowSplash() => Calls.Add("ShowSplash");

    public void LoadBanner() => Calls.Add("LoadBanner");

    public void ShowBanner() => Calls.Add("ShowBanner");

    public void HideBanner() => Calls.Add("HideBanner");
}

/// <summary>
/// A started player with ad rows for every kind (banner, interstitial or rewarded by the kind's use, three views per
/// reward for <see cref="AdTypes.Ornament"/>), analytics on over a recording counter, and the announcements of watched
/// videos collected.
/// </summary>
internal sealed class AdFixture : IDisposable
{
    private readonly PlayerDataFixture _data = new();

    public AdFixture()
    {
        Data = _data.Start();
        Host = HeadlessHost.Create();
        GameStatus.Reset();
        Time.TimeScale = 1f;
        ConfigModel.AdConfigDic.Clear();
        foreach (var kind in Enum.GetValues<AdTypes>())
        {
            // A kind not named here falls to type 2, so a new AdTypes member is set up as a
            // rewarded video.
            var type = kind switch
            {
                AdTypes.MainScreenBanner => 0,
                AdTypes.FullScreenVideo => 1,
                _ => 2,
            };
            ConfigModel.AdConfigDic[(int)kind] = new AdConfigData { AdID = (int)kind, AdType = type, AdTimes = kind == AdTypes.Ornament ? 3 : 1 };
        }

        // With this configuration the banner may show; the banner test swaps in a parameterless
        // one to switch it off.
        ConfigModel.InitBMSConfig(new BMSConfigData(0));
        var channelID = new ChannelID();
        channelID.trackers.Add(Counter);
        channelID.trackers.Add(new VelmorTracker());
        channelID.adPlayer[nameof(ChannelID.AdPlayers.auto)] = Player;
        Configs.Publish(new Channel(), channelID, new SwitchConfig(), new GameSwiths());
        // The recording library must be in place before InitUmManager starts analytics on the next
        // line.
        libNativeZepSDK.Library = new RecordingZepLibrary();
        UMManager.Instance.InitUmManager();
        // Drops whatever start-up recorded, so tests can compare the whole event list.
        Counter.Events.Clear();
        EventCenter.AddListener<int>(EGameEvent.videoAd_Showed, Showed.Add);
    }

    public GameData Data { get; }

    public HeadlessHost Host { get; }

    public RecordingAdPlayer Player { get; } = new();

    public RecordingTracker Counter { get; } = new();

    public List<int> Showed { get; } = [];

    public static AdManager Ads => AdManager.Instance;

    /// <summary>The manager switched to the recording player, its first loads done and forgotten.</summary>
    public AdManager Started(bool videoReady = true)
    {
        // Set before the Init calls, because the first load reads this answer; false leaves the
        // manager without a ready video.
        Player.LoadAnswer = videoReady;
        Ads.Init();
        Ads.Init("auto");
        Player.Calls.Clear();
        return Ads;
    }

    public PlayerDataFixture Store => _data;

    public void Dispose()
    {
        // Listeners go first, so nothing below can still reach a finished test's handlers.
        EventCenter.ResetForTests();
        GameStatus.Reset();
        Time.TimeScale = 1f;
        UMManager.IsPlayingAds = false;
        libNativeZepSDK.Library = new DesktopZepLibrary();
        ConfigModel.Clear();
        Configs.Publish(new Channel(), new ChannelID(), new SwitchConfig(), new GameSwiths());
        _data.Dispose();
    }
}
