/*
 * Checks the ad manager's rules for paying, retrying, pausing and choosing a player. Tests make a
 * request with ShowVideoAd or ShowFullAd, raise the back-end's signals by hand and move time on
 * with AdUpDate, whose argument is the elapsed seconds. Signals such as Rewarded and Closed are
 * only noted when raised; their effects come on a later AdUpDate. Results are read from the
 * fixture's logs and the manager's flags. The last two tests cover AdObj, which counts the views
 * needed for a reward.
 */
using Game.Data;
using Game.Play;
using Game.Services;

namespace Game.Tests.Ads;

public sealed class AdManagerTests : IDisposable
{
    private readonly AdFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_watched_video_is_announced_once_with_its_kind_on_the_next_tick()
    {
        var ads = _fixture.Started();

        ads.ShowVideoAd((int)AdTypes.SpeedUp, null);
        Assert.Equal(["ShowRewardAD 2"], _fixture.Player.Calls);
        // Rewarded only leaves a mark; the payment waits for AdUpDate, which is why Showed is
        // still empty on the next line.
        ads.Rewarded();
        Assert.Empty(_fixture.Showed);

        ads.AdUpDate(0.016f);
        // The second tick proves that the first one used up the signal: Showed and WatchedAd stay
        // at one entry.
        ads.AdUpDate(0.016f);

        Assert.Equal([(int)AdTypes.SpeedUp], _fixture.Showed);
        Assert.Equal(["Click_SpeedUp", "RewardAdPlayFinish", "Finish_SpeedUp"], _fixture.Counter.Events);
        Assert.Equal(1, _fixture.Data.TrackerData.WatchedAd);
    }

    [Fact]
    public void A_close_in_the_same_frame_as_the_reward_pays_once_then_marks_the_video_failed_and_reloads()
    {
        var ads = _fixture.Started();
        var completions = 0;
        ads.ShowVideoAd((int)AdTypes.FreeDiamond, () => completions++);

        // Closed comes before Rewarded with no tick between them, so the same tick finds both
        // marks and must pay before it handles the close.
        ads.Closed();
        ads.Rewarded();
        ads.AdUpDate(0.016f);
        ads.AdUpDate(0.016f);

        Assert.Equal([(int)AdTypes.FreeDiamond], _fixture.Showed);
        Assert.Equal(1, completions);
        Assert.True(ads.LoadRewardAdError);
        Assert.Equal(1, _fixture.Player.Count("LoadRewardAD"));

        // Until the next retry tick a request only shows the failure message, even with a video loaded again.
        ads.LoadRewardVideoAdScc();
        ads.ShowVideoAd((int)AdTypes.SpeedUp, null);
        Assert.Equal(0, _fixture.Player.Count("ShowRewardAD 2"));
    }

    [Fact]
    public void Failed_loads_are_retried_only_once_more_than_eight_seconds_have_passed()
    {
        var ads = _fixture.Started(videoReady: false);
        ads.OnLoadRewardAdError();
        ads.OnLoadFullAdError();

        // 4 + 4 = 8 s is not yet more than eight, so nothing is retried; the next 0.5 s makes 8.5
        // and starts the loads.
        ads.AdUpDate(4f);
        ads.AdUpDate(4f);
        Assert.Empty(_fixture.Player.Calls);

        ads.AdUpDate(0.5f);
        Assert.Equal(["LoadRewardAD", "LoadFullScreenAD", "LoadBanner"], _fixture.Player.Calls);
        Assert.False(ads.LoadRewardAdError);
        Assert.False(ads.LoadFullAdError);

        _fixture.Player.Calls.Clear();
        // Both error flags are cleared by now, so this retry asks for the banner alone.
        ads.AdUpDate(8.5f);
        Assert.Equal(["LoadBanner"], _fixture.Player.Calls);
    }

    [Fact]
    public void The_rewarded_video_is_checked_after_more_than_thirty_seconds()
    {
        var ads = _fixture.Started();
        ads.AdUpDate(30f);
        // Counts one call instead of comparing the whole list, because 30 s also passes the retry
        // limit and adds loads of its own.
        Assert.Equal(0, _fixture.Player.Count("CheckRewardAD"));
        ads.AdUpDate(0.1f);
        Assert.Equal(1, _fixture.Player.Count("CheckRewardAD"));
    }

    [Fact]
    public void A_request_without_a_ready_video_shows_nothing_but_still_counts_the_click()
    {
        var ads = _fixture.Started(videoReady: false);

        ads.ShowVideoAd((int)AdTypes.GoldBrick, null);
        // The tick shows that the refused request left nothing behind that could be paid later.
        ads.AdUpDate(0.016f);

        Assert.Empty(_fixture.Player.Calls);
        Assert.Empty(_fixture.Showed);
        Assert.Equal(["Click_GoldBrick"], _fixture.Counter.Events);
    }

    [Theory]
    [InlineData(AdTypes.SpeedUp, true)]
    [InlineData(AdTypes.FullScreenVideo, false)]
    [InlineData(AdTypes.MainScreenBanner, false)]
    [InlineData(AdTypes.FreeDiamond, true)]
    public void The_no_ads_build_switch_pays_every_rewarded_request_at_once_and_shows_nothing_else(AdTypes kind, bool pays)
    {
        var ads = _fixture.Started();
        // Replaces just the switch configuration and passes the other published objects through,
        // so the recording player stays registered.
        Configs.Publish(Configs.ChannelConfig, Configs.ChannelID, new SwitchConfig { NoAds = true }, Configs.GameSwiths);
        var completions = 0;

        ads.ShowVideoAd((int)kind, () => completions++);

        // Checked without any AdUpDate: with NoAds the reward is paid inside ShowVideoAd itself.
        Assert.Equal(pays ? [(int)kind] : [], _fixture.Showed);
        Assert.Equal(pays ? 1 : 0, completions);
        Assert.Equal(pays ? 1 : 0, _fixture.Data.TrackerData.WatchedAd);
        Assert.Empty(_fixture.Player.Calls);
    }

    [Fact]
    public void An_owned_no_ads_purchase_completes_every_kind_but_the_free_diamonds_which_still_play()
    {
        var ads = _fixture.Started();
        // Unlike the build switch, an owned purchase leaves FreeDiamond as a real video, logged as
        // "ShowRewardAD 25"; the banner is skipped without being announced.
        _fixture.Data.Buff.GetNoAds();

        ads.ShowVideoAd((int)AdTypes.MainScreenBanner, null);
        ads.ShowVideoAd((int)AdTypes.DoubleOutput, null);
        ads.ShowVideoAd((int)AdTypes.FreeDiamond, null);

        Assert.Equal([(int)AdTypes.DoubleOutput], _fixture.Showed);
        Assert.Equal(["ShowRewardAD 25"], _fixture.Player.Calls);
    }

    [Fact]
    public void The_banner_shows_once_until_hidden_and_never_while_the_remote_switch_is_off()
    {
        var ads = _fixture.Started();
        var banner = (int)AdTypes.MainScreenBanner;

        ads.ShowVideoAd(banner, null);
        // Ignored because the banner already counts as shown; HideBanner has to clear that before
        // the next request gets through.
        ads.ShowVideoAd(banner, null);
        ads.HideBanner();
        ads.ShowVideoAd(banner, null);
        Assert.Equal(["ShowBanner", "HideBanner", "ShowBanner"], _fixture.Player.Calls);

        ads.HideBanner();
        _fixture.Player.Calls.Clear();
        ConfigModel.InitBMSConfig(new BMSConfigData());
        ads.ShowVideoAd(banner, null);
        Assert.Empty(_fixture.Player.Calls);
        Assert.False(ads.BannerShowed);
    }

    [Fact]
    public void Overseas_interstitials_wait_two_minutes_between_accepted_requests()
    {
        var ads = _fixture.Started();

        // Overseas requests fall at 120, 120.5, 121, 240 and 241 s. Two minutes must lie between
        // accepted ones, so at most one passes near each mark, and the final count of 2 also
        // covers the mainland request at 121 s.
        ads.AdUpDate(120f);
        ads.ShowFullAd(Channel.Countrys.overSeas);
        ads.AdUpDate(0.5f);
        ads.ShowFullAd(Channel.Countrys.overSeas);
        ads.AdUpDate(0.5f);
        ads.ShowFullAd(Channel.Countrys.overSeas);
        ads.ShowFullAd(Channel.Countrys.cn);
        ads.AdUpDate(119f);
        ads.ShowFullAd(Channel.Countrys.overSeas);
        ads.AdUpDate(1f);
        ads.ShowFullAd(Channel.Countrys.overSeas);

        Assert.Equal(2, _fixture.Player.Count("ShowFullScreenAD"));
    }

    [Fact]
    public void Mainland_interstitials_skip_the_first_request_after_each_completed_ad()
    {
        var ads = _fixture.Started();
        // The channel's own country has to be cn as well as the argument given to ShowFullAd.
        Configs.Publish(new Channel { Country = Channel.Countrys.cn }, Configs.ChannelID, Configs.Switch, Configs.GameSwiths);

        ads.ShowFullAd(Channel.Countrys.cn);
        ads.ShowVideoAd((int)AdTypes.SpeedUp, null);
        ads.Rewarded();
        ads.AdUpDate(0.016f);
        // Forgets the calls so far, so the list holds just the two requests after the completed
        // video: the first is skipped, the second shows.
        _fixture.Player.Calls.Clear();
        ads.ShowFullAd(Channel.Countrys.cn);
        ads.ShowFullAd(Channel.Countrys.cn);

        Assert.Equal(["ShowFullScreenAD"], _fixture.Player.Calls);
    }

    [Fact]
    public void Switching_on_takes_the_player_named_by_the_remote_channel_or_else_the_first_registered()
    {
        var named = new RecordingAdPlayer();
        Configs.ChannelID.adPlayer["ulh"] = named;

        // The argument does not decide: the fixture's remote configuration leads to the player
        // registered as "ulh".
        AdFixture.Ads.Init("ignored");
        Assert.Equal([$"Init {RuntimeConfig.ShowSplashAd}", "LoadRewardAD", "LoadFullScreenAD"], named.Calls);
        Assert.Same(named, AdFixture.Ads.Player);

        ConfigModel.InitBMSConfig(new BMSConfigData { AdChannel = "nobody" });
        // "nobody" is not registered, so the first registered player is taken, even though the
        // argument names an existing one.
        AdFixture.Ads.Init("ulh");
        Assert.Same(_fixture.Player, AdFixture.Ads.Player);
    }

    [Fact]
    public void Ads_pause_the_game_while_they_play_and_an_idle_interstitial_does_not()
    {
        var ads = _fixture.Started();
        ads.OnAdShow();
        Assert.True(GameStatus.GamePause);
        ads.OnADClose();
        Assert.False(GameStatus.GamePause);

        // Clearing PauseGame spares one interstitial only: OnFullAdShow sets it back to true, so
        // the second call pauses again.
        ads.PauseGame = false;
        ads.OnFullAdShow();
        Assert.False(GameStatus.GamePause);
        Assert.True(ads.FullAdShowing);
        Assert.True(ads.PauseGame);
        ads.OnFullAdShow();
        Assert.True(GameStatus.GamePause);
        Assert.Equal(["FullADShow", "FullADShow"], _fixture.Counter.Events);
    }

    [Fact]
    public void Every_third_view_pays_and_the_count_is_kept_across_offers_and_restarts()
    {
        var first = AdObj.For(AdTypes.Ornament);
        var results = new List<bool> { first.AdShowed() };
        // A new AdObj for the same kind continues the stored count, so this is view 2 of 3, not a
        // first view.
        var second = AdObj.For(AdTypes.Ornament);
        results.Add(second.AdShowed());

        _fixture.Store.Restart();
        var afterRestart = AdObj.For(AdTypes.Ornament);
        // View 3 reaches AdTimes and pays, which restarts the count; the fourth view then leaves
        // WatchTime at 1.
        results.Add(afterRestart.AdShowed());
        results.Add(afterRestart.AdShowed());

        Assert.Equal([false, false, true, false], results);
        Assert.Equal(1, PlayerprefsDataService.GetData<AdData>(PlayerprefsDataService.GetTablekey(afterRestart.AdData))!.WatchTime);
    }

    [Fact]
    public void A_view_of_a_one_view_kind_always_pays()
    {
        var offer = AdObj.For(AdTypes.DoubleOutput);
        Assert.True(offer.AdShowed());
        Assert.True(offer.AdShowed());
        // With AdTimes at 1 each view completes a round, so the count is back at 0 after both.
        Assert.Equal(0, offer.AdData.WatchTime);
    }
}
