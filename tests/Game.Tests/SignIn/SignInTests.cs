/*
 * Plays the daily sign-in with a clock the tests can set. WithClock starts the HUD, clears the
 * player's count of claims and runs the test body; inside, SignInCtr tells whether a claim is due
 * and opens the window, and closing that window makes the claim. SigninDay and SigninDays on the
 * user carry the state from one controller to the next, which is why a new SignInCtr may be made
 * for each day.
 */
using Engine;
using Game.Data;
using Game.Framework;
using Game.Services;
using Game.Tests.Hud;
using Game.Tests.Utilities;
using Game.UI;

namespace Game.Tests.SignIn;

public sealed class SignInTests
{
    /// <summary>
    /// One minute before midnight, so two minutes later is another calendar day.
    /// </summary>
    private static readonly DateTime Start = new(2025, 3, 1, 23, 59, 0);

    private static SignInWindowBase? OpenWindow() =>
        UIManager.Instance.LoadedPanels.OfType<SignInWindowBase>().FirstOrDefault(static w => w.IsOpen);

    private static void WithClock(Action<HudRoad, FixedClock> play)
    {
        var clock = new FixedClock(Start);
        // Utils.Clock is static and shared with other tests, so it is put back even when this one
        // fails.
        try
        {
            using var hud = HudRoad.Start(() => Utils.Clock = clock);
            ShopWiring.Install();
            var user = hud.User;
            // Today's date with zero days claimed still leaves the first claim due.
            user.SigninDay = Utils.GetSystemDay();
            user.SigninDays = 0;
            play(hud, clock);
        }
        finally
        {
            Utils.Clock = TimeProvider.System;
        }
    }

    /// <summary>Opens the window as the controller would and closes it by every path at once: one claim only.</summary>
    private static void OpenAndCloseEveryWay(SignInCtr ctr)
    {
        ctr.Open();
        // Fetched while open, because OpenWindow skips closed windows and the later calls still
        // need the object.
        var window = OpenWindow();
        Assert.NotNull(window);
        window.OnBtnClose();
        window.GetReward(1);
        window.Close(null);
        window.OnBtnClose();
    }

    [Fact]
    public void One_claim_per_calendar_day_for_seven_days_and_never_two_for_one_close()
    {
        WithClock((hud, clock) =>
        {
            var user = hud.User;
            for (var day = 0; day < 7; day++)
            {
                // 23:59 on the first day, 00:01 on the next: calendar days, not 24 hours.
                clock.LocalNow = day == 0 ? Start : Start.Date.AddDays(day).AddMinutes(day == 1 ? 1 : 600);
                var ctr = new SignInCtr(user);
                Assert.True(SignInCtr.ClaimDue(user), $"day {day + 1} is not due");
                OpenAndCloseEveryWay(ctr);
                Assert.Equal(day + 1, user.SigninDays);
                Assert.False(SignInCtr.ClaimDue(user), $"day {day + 1} is due twice");
                Assert.False(ctr.Showing);
            }

            clock.LocalNow = Start.AddDays(10);
            Assert.False(SignInCtr.ClaimDue(user));
            Assert.Equal(7, PlayerprefsDataService.GetData<UserData>("UserData0")!.SigninDays);
        });
    }

    [Fact]
    public void A_clock_moved_back_still_allows_a_claim_and_a_watched_video_doubles_it_once()
    {
        WithClock((hud, clock) =>
        {
            var user = hud.User;
            OpenAndCloseEveryWay(new SignInCtr(user));
            // 27 February lies before the day of the last claim; a day that merely differs is
            // enough.
            clock.LocalNow = Start.AddDays(-2);
            Assert.True(SignInCtr.ClaimDue(user));

            var gold = user.GetGold().Clone();
            // One claim is made already, so index 1 is the reward in turn. Expected is twice that
            // plus the gold held; the second broadcast must add nothing.
            var expected = NumUtils.Parse(ConfigModel.GetSigninConfigData(1).RewardNum);
            expected.Multiple(2f);
            expected.Add(gold);
            new SignInCtr(user).Open();
            EventCenter.Broadcast(EGameEvent.videoAd_Showed, (int)AdTypes.DoubleSignin);
            EventCenter.Broadcast(EGameEvent.videoAd_Showed, (int)AdTypes.DoubleSignin);

            Assert.Null(OpenWindow());
            Assert.Equal(2, user.SigninDays);
            Assert.Equal(0, expected.CompareTo(user.GetGold()));
        });
    }

    [Fact]
    public void The_window_waits_for_the_tutorial_and_then_opens_about_a_minute_after_the_check()
    {
        WithClock((hud, _) =>
        {
            var user = hud.User;
            var ctr = new SignInCtr(user);
            user.NewHandIndex = 2;
            for (var t = 0f; t < 120f; t += 0.5f)
            {
                ctr.Update(0.5f);
            }

            Assert.Null(OpenWindow());
            // The 120 seconds run so far mustn't count: the window opens about 60 seconds after
            // this step is reached, not at once.
            user.NewHandIndex = 3;
            var opened = -1f;
            for (var t = 0f; t < 120f && opened < 0f; t += 0.5f)
            {
                ctr.Update(0.5f);
                opened = OpenWindow() is null ? -1f : t;
            }

            Assert.InRange(opened, 59f, 62f);
        });
    }
}
