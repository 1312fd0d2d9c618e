using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.Services;

namespace Game.Tests.Ads;

public sealed class MediationAdPlayerTests : IDisposable
{
    private const string Rewarded = MediationAdPlayer.mPlacementId_rewardvideo_all;
    private const string Banner = MediationAdPlayer.mPlacementId_native_all;

    private readonly AdFixture _fixture = new();
    private readonly MediationAdPlayer _player = new();

    public MediationAdPlayerTests()
    {
        DesktopAdSdk.Reset();
        MediationAdPlayer.Reset();
        MediationAdPlayer.ApplicationKey = static () => "5c1e9a07d3b84f6e2a90c7d15b3e8f42";
        // Takes the place of the recording player that the fixture, already built by its field
        // initializer, put under this name.
        Configs.ChannelID.adPlayer[nameof(ChannelID.AdPlayers.auto)] = _player;
        AdFixture.Ads.Init();
        AdFixture.Ads.Init("auto");
    }

    private static DesktopAdSdk Sdk => DesktopAdSdk.Instance;

    public void Dispose()
    {
        BannerPlaceholder.Hide();
        DesktopAdSdk.Reset();
        MediationAdPlayer.Reset();
        // ApplicationKey is a static delegate, so the build's own lookup must be put back for
        // later tests.
        MediationAdPlayer.ApplicationKey = static () => BuildFlavour.Current.AdAppKey;
        _fixture.Dispose();
    }

    /// <summary>Frames of the main loop's ad tick and the SDK's real-time tick.</summary>
    private void Play(float seconds, float frame = 0.1f)
    {
        // Runs whole frames, rounding up: Play(2.05f) makes 21 frames of 0.1 s, or 2.1 s. The
        // small tolerance keeps float error in t from adding a frame when the time is an exact
        // multiple.
        for (var t = 0f; t < seconds - 1e-4f; t += frame)
        {
            _fixture.Host.Step(frame);
            // Time.DeltaTime is read after Step so that it belongs to the frame just run.
            AdFixture.Ads.AdUpDate(Time.DeltaTime);
        }
    }

    [Fact]
    public void The_stand_in_video_speaks_the_players_language()
    {
        Localization.Instance.LoadLanguage("zh");
        try
        {
            var overlay = RewardedVideoOverlay.Open();
            Assert.Equal("5 秒后获得奖励", overlay.CountdownText);
            Assert.Equal("关闭", overlay.CloseButton!.GetComponentInChildren<Text>()!.Value);
            overlay.Close();
        }
        finally
        {
            // Localization is a singleton and other tests here expect English texts such as
            // "Reward in 5 s", so the language goes back even when a check fails.
            Localization.Instance.LoadLanguage("en");
        }
    }

    [Fact]
    public void A_video_loads_plays_over_a_paused_game_and_is_announced_once_when_its_countdown_ends()
    {
        var ads = AdFixture.Ads;
        Assert.False(ads.RewardVideoAdLoaded);
        Play(DesktopAdSdk.LoadSeconds + 0.1f);
        Assert.True(ads.RewardVideoAdLoaded);

        ads.ShowVideoAd((int)AdTypes.SuperMan, null);
        Assert.True(UMManager.IsPlayingAds);
        Assert.True(GameStatus.GamePause);
        Assert.Equal(0f, Time.TimeScale);
        var overlay = Sdk.Playing!.Overlay!;
        Assert.Equal("Reward in 5 s", overlay.CountdownText);
        // A hit at the screen's centre shows that the overlay catches pointer input meant for the
        // game beneath.
        Assert.True(EventSystem.IsPointerOverUI(new Vector2(Screen.Width / 2f, Screen.Height / 2f)));
        Assert.Null(overlay.GameObject.GetComponentInChildren<EventSystem>());

        // 2.1 s have run, so 2.9 s remain and are shown rounded up as 3.
        Play(2.05f);
        Assert.Equal("Reward in 3 s", overlay.CountdownText);
        Assert.Empty(_fixture.Showed);

        // Adds 3.1 s for about 5.2 s in all, just past the five-second countdown.
        Play(3.1f);
        Assert.Equal([(int)AdTypes.SuperMan], _fixture.Showed);
        Assert.False(UMManager.IsPlayingAds);
        Assert.False(GameStatus.GamePause);
        Assert.Null(Sdk.Playing);
        Assert.False(EngineObject.IsAlive(overlay));
        Assert.Equal(MediationAdPlayer.GetScenario((int)AdTypes.SuperMan), Sdk.LastShowExtras);

        // Marked failed after the close: loaded again now and usable again after the next retry tick.
        Assert.True(ads.LoadRewardAdError);
        Play(AdManager.RetrySeconds);
        Assert.False(ads.LoadRewardAdError);
        Assert.True(ads.RewardVideoAdLoaded);
        Assert.Equal([(int)AdTypes.SuperMan], _fixture.Showed);
    }

    [Theory]
    [InlineData(DesktopAdFailure.noFill)]
    [InlineData(DesktopAdFailure.playFail)]
    [InlineData(DesktopAdFailure.closeEarly)]
    [InlineData(DesktopAdFailure.none)]
    public void Each_failure_of_the_stand_in_pays_nothing_resumes_the_game_and_loads_again(DesktopAdFailure failure)
    {
        var ads = AdFixture.Ads;
        Sdk.Failure = failure;
        Play(DesktopAdSdk.LoadSeconds + 0.1f);
        // noFill fails at loading, so the request below finds no video; the other cases load and
        // go wrong only during the show.
        Assert.Equal(failure != DesktopAdFailure.noFill, ads.RewardVideoAdLoaded);
        var messages = 0;
        EventCenter.AddListener(EGameEvent.home_AdMsg, () => messages++);

        ads.ShowVideoAd((int)AdTypes.SpeedUp, null);
        if (failure == DesktopAdFailure.none)
        {
            // The player gives up with the overlay's close button.
            Play(1f);
            Sdk.Playing!.Overlay!.CloseButton!.OnClick.Invoke();
        }

        // Waits longer than a full video, so a reward paid late by mistake would still be noticed.
        Play(DesktopAdSdk.VideoSeconds + 0.5f);
        Assert.Empty(_fixture.Showed);
        Assert.False(GameStatus.GamePause);
        Assert.False(UMManager.IsPlayingAds);
        Assert.Null(Sdk.Playing);
        // A request through the manager raises no home_AdMsg, even for noFill; the player's own
        // ShowRewardAD does when no video is ready.
        Assert.Equal(0, messages);

        // Every branch ends with the video marked failed and a new load on the retry tick.
        Sdk.Failure = DesktopAdFailure.none;
        // The failure is lifted first so that the retried load can succeed; the wait covers the
        // retry interval, the load delay and a few frames to spare.
        Play(AdManager.RetrySeconds + DesktopAdSdk.LoadSeconds + 0.3f);
        Assert.True(ads.RewardVideoAdLoaded);
        Assert.False(ads.LoadRewardAdError);
    }

    /// <summary>
    /// Case and outer spaces do not matter. "7" is worth a row because .NET enum parsing accepts
    /// bare numbers, so an undefined value would otherwise slip through.
    /// </summary>
    [Theory]
    [InlineData("closeEarly", DesktopAdFailure.closeEarly)]
    [InlineData(" NOFILL ", DesktopAdFailure.noFill)]
    [InlineData("", DesktopAdFailure.none)]
    [InlineData("sometimes", DesktopAdFailure.none)]
    [InlineData("7", DesktopAdFailure.none)]
    public void The_failure_setting_reads_its_names_and_falls_back_to_none(string text, DesktopAdFailure expected) =>
        Assert.Equal(expected, DesktopAdFailureSetting.Parse(text));

    [Fact]
    public void Showing_without_a_ready_video_asks_for_the_failure_message_and_plays_nothing()
    {
        var messages = 0;
        EventCenter.AddListener(EGameEvent.home_AdMsg, () => messages++);

        // Calls the player directly, passing over the manager's own ready check.
        _player.ShowRewardAD((int)AdTypes.SpeedUp);

        Assert.Equal(1, messages);
        Assert.Null(Sdk.Playing);
        Assert.False(UMManager.IsPlayingAds);
    }

    [Fact]
    public void The_listener_and_the_network_settings_are_registered_once_however_often_videos_load()
    {
        // The constructor's Init has already loaded once, so these are further loads, yet the
        // listener count must stay at 1.
        _player.LoadRewardAD();
        _player.LoadRewardAD();

        Assert.Equal(1, Sdk.RewardedListenerSets);
        Assert.Equal("placement_custom", Sdk.CustomData[Rewarded]["placement_custom_key"]);
        var settings = Sdk.NetworkSettings[Rewarded];
        Assert.Equal(13, settings.Count);
        Assert.Equal("{}", settings["2"]);
        Assert.Equal("{\"orientation\":1,\"isSoundEnable\":true,\"isBackButtonImmediatelyEnable\":false}", settings["13"]);
        // Parsed instead of compared as text, so the check does not depend on how the non-ASCII
        // name is escaped.
        using var reward = JsonDocument.Parse(settings["15"]);
        Assert.Equal("金币", reward.RootElement.GetProperty("rewardName").GetString());
        Assert.Equal(1, reward.RootElement.GetProperty("rewardCount").GetInt32());
    }

    [Theory]
    [InlineData(AdTypes.DoubleOutput, true)]
    [InlineData(AdTypes.TemMulWorker, true)]
    [InlineData(AdTypes.FullScreenVideo, false)]
    [InlineData(AdTypes.NewHandGift, false)]
    [InlineData(AdTypes.FreeDiamond, false)]
    public void Scenario_ids_exist_for_the_offered_kinds_only(AdTypes kind, bool hasScenario)
    {
        // Kinds without a scenario still have the "Scenario" entry, with an empty text, so this
        // lookup works for each row.
        var scenario = MediationAdPlayer.GetScenario((int)kind)["Scenario"];
        Assert.Equal(hasScenario ? 14 : 0, scenario.Length);
    }

    [Fact]
    public void One_banner_loads_at_a_time_and_a_hidden_banner_loads_again()
    {
        _player.ShowBanner();
        Assert.Null(Sdk.ShownBanner);

        _player.LoadBanner();
        // The second request arrives while the first is still loading and must not start another.
        _player.LoadBanner();
        Assert.True(MediationAdPlayer.BannerLoading);
        Play(DesktopAdSdk.LoadSeconds + 0.1f);
        Assert.True(MediationAdPlayer.BannerLoad);
        Assert.False(MediationAdPlayer.BannerLoading);

        // A loaded banner that is not yet hidden makes this request do nothing, so BannerLoading
        // stays false.
        _player.LoadBanner();
        Assert.False(MediationAdPlayer.BannerLoading);
        _player.ShowBanner();
        Assert.Equal(Banner, Sdk.ShownBanner);
        Assert.True(BannerPlaceholder.IsShown);

        _player.HideBanner();
        Assert.False(BannerPlaceholder.IsShown);
        // Hiding gave up the loaded banner, so this request starts a real load, still on the
        // listener registered the first time.
        _player.LoadBanner();
        Assert.True(MediationAdPlayer.BannerLoading);
        Assert.Equal(1, Sdk.BannerListenerSets);
    }

    [Fact]
    public void A_banner_request_before_the_banner_loaded_still_counts_as_shown_until_hidden()
    {
        var ads = AdFixture.Ads;
        // The manager sets BannerShowed although the player had nothing to show, and that flag
        // blocks the second request below even once the banner has loaded.
        ads.ShowVideoAd((int)AdTypes.MainScreenBanner, null);
        Assert.True(ads.BannerShowed);
        Assert.Null(Sdk.ShownBanner);

        Play(AdManager.RetrySeconds + DesktopAdSdk.LoadSeconds + 0.3f);
        ads.ShowVideoAd((int)AdTypes.MainScreenBanner, null);
        Assert.Null(Sdk.ShownBanner);

        ads.HideBanner();
        // After the hide the banner has to load again, which happens on a retry tick, so the full
        // wait is repeated.
        Play(AdManager.RetrySeconds + DesktopAdSdk.LoadSeconds + 0.3f);
        ads.ShowVideoAd((int)AdTypes.MainScreenBanner, null);
        Assert.Equal(Banner, Sdk.ShownBanner);
    }
}
