/*
 * Plays the host platform's part by calling the receiver's callbacks directly and checking what
 * reaches the game. Permission answers end in a static delegate or an error event, while ad
 * answers pass through the ad manager to the fixture's recording player, counter and list of
 * announced videos. The fixture is built before the receiver, so the configuration and the
 * singletons are in place when the component is added.
 */
using Engine;
using Game.Framework;
using Game.Play;
using Game.Services;

namespace Game.Tests.Ads;

public sealed class AdCallBackReceiverTests : IDisposable
{
    private readonly AdFixture _fixture = new();
    private readonly AdCallBackReceiver _receiver;
    private int _granted;

    public AdCallBackReceiverTests()
    {
        _receiver = new GameObject(GameEntry.ObjectName).AddComponent<AdCallBackReceiver>();
        // The delegate is static and would go on counting into this instance, so Dispose swaps in
        // an empty one.
        AdCallBackReceiver.PermissionSuccess = () => _granted++;
    }

    public void Dispose()
    {
        AdCallBackReceiver.PermissionSuccess = static () => { };
        _fixture.Dispose();
    }

    [Theory]
    [InlineData("NO", true)]
    [InlineData("no", false)]
    [InlineData("", false)]
    [InlineData("OK", false)]
    public void Only_the_exact_answer_NO_refuses_the_permission(string answer, bool refused)
    {
        var errors = 0;
        EventCenter.AddListener(EGameEvent.Android_PremissionError, () => errors++);

        _receiver.PermissionCallBack(answer);

        // Each answer raises exactly one of the two outcomes: "no" in lower case gives 0 errors
        // and 1 grant.
        Assert.Equal(refused ? 1 : 0, errors);
        Assert.Equal(refused ? 0 : 1, _granted);
    }

    [Fact]
    public void A_host_video_completion_announces_the_requested_kind_resumes_the_game_and_reloads()
    {
        var ads = _fixture.Started();
        ads.ShowVideoAd((int)AdTypes.BrickCar, null);
        _receiver.RewardADShow();
        Assert.True(GameStatus.GamePause);

        // No AdUpDate follows: this callback announces the video and asks for the next load within
        // the call itself.
        _receiver.AdSuccessCallBack(string.Empty);

        Assert.Equal([(int)AdTypes.BrickCar], _fixture.Showed);
        Assert.False(GameStatus.GamePause);
        Assert.Equal(["ShowRewardAD 17", "LoadRewardAD"], _fixture.Player.Calls);
    }

    [Fact]
    public void Host_load_answers_set_the_flags_and_count_the_successes()
    {
        // With the first load answered false, the loaded flags below can be credited to the host's
        // answers.
        var ads = _fixture.Started(videoReady: false);

        _receiver.PullRewardAdSuccess(string.Empty);
        _receiver.AdPullFullScreenAdSuccess(string.Empty);
        Assert.True(ads.RewardVideoAdLoaded);
        Assert.True(ads.FullScreenVideoAdLoaded);

        _receiver.LoadRewardAdError(string.Empty);
        _receiver.LoadFullAdError(string.Empty);
        Assert.False(ads.RewardVideoAdLoaded);
        Assert.True(ads.LoadRewardAdError);
        Assert.False(ads.FullScreenVideoAdLoaded);
        Assert.True(ads.LoadFullAdError);
        Assert.Equal(["PullRewardVideoAdSucess", "PullFullScreenAdSucess"], _fixture.Counter.Events);
    }
}
