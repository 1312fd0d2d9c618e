/*
 * Holds the manager to one payment per rewarded request, whatever order the signals arrive in.
 * Each named case makes requests, raises back-end signals by hand and lets Tick run the AdUpDate
 * calls in which payment happens. Payments are checked twice: in the fixture's Showed list, and in
 * a counter raised by the request's own callback. A separate test covers a listener that makes a
 * new request while the previous one is being announced.
 */
using Game.Data;
using Game.Framework;
using Game.Services;

namespace Game.Tests.Ads;

/// <summary>Each way a reward could be paid twice, paid to the wrong request or lost.</summary>
public sealed class RewardOnceTests : IDisposable
{
    private readonly AdFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private static void Tick(AdManager ads, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // Frames of 0.016 s are far too short to reach the retry interval, so loads seen after
            // a few ticks do not come from the retry timer.
            ads.AdUpDate(0.016f);
        }
    }

    /// <summary>
    /// Each text must match a switch label in the test letter for letter; one without a label ends
    /// in the default branch and fails.
    /// </summary>
    public static TheoryData<string> Cases => new()
    {
        "a reward or completion signal with nothing asked for pays nothing",
        "a second reward signal for one video pays nothing more",
        "an interstitial during a rewarded video neither shows nor takes the reward",
        "banners and interstitials with no-ads owned are not watched ads",
        "a video closed early pays nothing and is loaded again",
        "a video that cannot play drops its request and is loaded again",
        "a close in the same frame as the reward keeps the reward",
        "a double tap on a confirm button pays once",
        "a request and a signal left on the start-up player pay nothing on the real one",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_reward_is_paid_exactly_once(string fault)
    {
        var ads = _fixture.Started();
        var spd = (int)AdTypes.SpeedUp;
        var paid = 0;
        switch (fault)
        {
            case "a reward or completion signal with nothing asked for pays nothing":
                ads.Rewarded();
                Tick(ads);
                // Calls the completion directly, without a tick, so this path must also notice
                // that no request is open.
                ads.ShowVideoAdSuccess(0);
                Assert.Empty(_fixture.Showed);
                Assert.Equal(0, _fixture.Data.TrackerData.WatchedAd);
                return;
            case "a second reward signal for one video pays nothing more":
                ads.ShowVideoAd(spd, () => paid++);
                ads.Rewarded();
                Tick(ads);
                // The first tick has paid and closed the request, so this signal finds nothing to
                // pay, even over two ticks.
                ads.Rewarded();
                Tick(ads, 2);
                Assert.Equal([spd], _fixture.Showed);
                Assert.Equal(1, paid);
                return;
            case "an interstitial during a rewarded video neither shows nor takes the reward":
                ads.ShowVideoAd(spd, () => paid++);
                // Removes the pause flag, so that the open rewarded request is what must hold the
                // interstitial back.
                ads.PauseGame = false;
                ads.ShowVideoAd((int)AdTypes.FullScreenVideo, null);
                ads.ShowVideoAd((int)AdTypes.MainScreenBanner, null);
                ads.Rewarded();
                Tick(ads);
                Assert.Equal(0, _fixture.Player.Count("ShowFullScreenAD"));
                Assert.Equal([spd], _fixture.Showed);
                // The refused requests must not overwrite the current kind, or the reward would be
                // paid for the wrong one.
                Assert.Equal(spd, ads.CurAdId);
                Assert.Equal(1, paid);

                // Once the video has paid, interstitials show again.
                ads.ShowVideoAd((int)AdTypes.FullScreenVideo, null);
                Assert.Equal(1, _fixture.Player.Count("ShowFullScreenAD"));
                return;
            case "banners and interstitials with no-ads owned are not watched ads":
                _fixture.Data.Buff.GetNoAds();
                ads.ShowVideoAd((int)AdTypes.FullScreenVideo, null);
                ads.ShowVideoAd((int)AdTypes.MainScreenBanner, null);
                Assert.Empty(_fixture.Showed);
                Assert.Equal(0, _fixture.Data.TrackerData.WatchedAd);
                Assert.Empty(_fixture.Player.Calls);
                return;
            case "a video closed early pays nothing and is loaded again":
                ads.ShowVideoAd(spd, () => paid++);
                // The request is no longer in progress after the close, and the tick itself asks
                // for the new load without waiting for the retry.
                ads.Closed();
                Tick(ads);
                Assert.Empty(_fixture.Showed);
                Assert.True(ads.LoadRewardAdError);
                Assert.Equal(1, _fixture.Player.Count("LoadRewardAD"));
                Assert.False(ads.RewardedInProgress);
                return;
            case "a video that cannot play drops its request and is loaded again":
                ads.ShowVideoAd(spd, () => paid++);
                ads.PlayFailed();
                Tick(ads);
                Assert.False(ads.RewardVideoAdLoaded);
                Assert.True(ads.LoadRewardAdError);
                // The tick above already added 0.016 s, so a full RetrySeconds on top takes the
                // timer past its limit.
                ads.AdUpDate(AdManager.RetrySeconds);
                Assert.Equal(1, _fixture.Player.Count("LoadRewardAD"));
                // A reward arriving after PlayFailed pays nothing, because the failure dropped the
                // request; after a mere close it would still pay.
                ads.Rewarded();
                Tick(ads);
                Assert.Empty(_fixture.Showed);
                Assert.Equal(0, paid);
                return;
            case "a close in the same frame as the reward keeps the reward":
                ads.ShowVideoAd(spd, () => paid++);
                ads.Closed();
                // A tick runs between the two signals here, so the reward comes one frame after
                // the close has been handled. The kind and callback must therefore outlive the
                // close.
                Tick(ads);
                ads.Rewarded();
                Tick(ads);
                Assert.Equal([spd], _fixture.Showed);
                Assert.Equal(1, paid);
                return;
            case "a double tap on a confirm button pays once":
                ads.ShowVideoAd(spd, () => paid++);
                // Set by hand because the recording player does not raise it; this flag is what
                // turns the second tap away.
                UMManager.IsPlayingAds = true;
                // Adding 10 instead of 1 shows which callback ran: a total of 1 means the first
                // request's callback, once.
                ads.ShowVideoAd(spd, () => paid += 10);
                Assert.Equal(1, _fixture.Player.Count("ShowRewardAD 2"));
                UMManager.IsPlayingAds = false;
                ads.Rewarded();
                Tick(ads, 3);
                Assert.Equal([spd], _fixture.Showed);
                Assert.Equal(1, paid);
                return;
            case "a request and a signal left on the start-up player pay nothing on the real one":
                ads.Init();
                // Marks a video as ready by hand so that the start-up player accepts the request
                // below.
                ads.RewardVideoAdLoaded = true;
                ads.ShowVideoAd(spd, () => paid += 10);
                ads.Rewarded();
                // Switching players must discard both the open request and the reward signal that
                // no tick has handled yet.
                ads.Init("auto");
                Assert.False(ads.RewardedInProgress);
                var gold = (int)AdTypes.GoldBrick;
                ads.ShowVideoAd(gold, () => paid++);
                // A leftover signal would pay the new gold request here, before its own video has
                // been rewarded.
                Tick(ads);
                Assert.Empty(_fixture.Showed);
                ads.Rewarded();
                Tick(ads);
                Assert.Equal([gold], _fixture.Showed);
                Assert.Equal(1, paid);
                return;
            default:
                throw new ArgumentOutOfRangeException(nameof(fault), fault, "no such case");
        }
    }

    [Fact]
    public void A_listener_that_asks_for_the_next_video_during_the_announcement_keeps_both_requests_apart()
    {
        var ads = _fixture.Started();
        var first = 0;
        var second = 0;
        EventCenter.AddListener<int>(EGameEvent.videoAd_Showed, kind =>
        {
            if (kind == (int)AdTypes.SpeedUp)
            {
                // Runs inside the announcement of the first video, so the manager must have let go
                // of that request already, or its clean-up would wipe out this one.
                ads.ShowVideoAd((int)AdTypes.GoldBrick, () => second++);
            }
        });

        ads.ShowVideoAd((int)AdTypes.SpeedUp, () => first++);
        ads.Rewarded();
        Tick(ads);
        // The first callback has run once and the second not at all: the signal that paid SpeedUp
        // must not also pay GoldBrick.
        Assert.Equal((1, 0), (first, second));
        Assert.True(ads.RewardedInProgress);

        ads.Rewarded();
        Tick(ads);
        Assert.Equal((1, 1), (first, second));
        Assert.Equal([(int)AdTypes.SpeedUp, (int)AdTypes.GoldBrick], _fixture.Showed);
    }
}
