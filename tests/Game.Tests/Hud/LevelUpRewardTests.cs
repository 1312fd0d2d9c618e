/*
 * Checks the level-up reward from a full bar to the paid gold and the raised level. FillLevelBar
 * plays until the upgrade is ready and then pauses, so the reward is the only income while the
 * balances are compared. Each round opens the window from the top bar, closes it in one of several
 * ways and compares the player's gold with a separately computed sum. A theory covers the rule for
 * the full-screen ad by itself.
 */
using Engine;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.Services;
using Game.UI;

namespace Game.Tests.Hud;

public sealed class LevelUpRewardTests
{
    /// <summary>
    /// Loaded panels may include closed windows, hence the IsOpen filter; null means that none is
    /// open.
    /// </summary>
    private static UpgradeWindow? OpenWindow() =>
        UIManager.Instance.LoadedPanels.OfType<UpgradeWindow>().FirstOrDefault(static w => w.IsOpen);

    [Fact]
    public void A_full_level_bar_opens_the_reward_and_every_way_of_closing_pays_once_and_raises_the_level()
    {
        using var hud = HudRoad.Start();
        var top = hud.TopBar;
        hud.Frames(UITopBar.RefreshEveryFrames);
        Assert.Equal("Lv.1", top.level!.GetComponent<Engine.UI.Text>()!.Value);
        Assert.False(top.levelUp!.Interactable);

        // A configured ratio below 1 is raised to 1 in the expected payout, so a video is expected
        // to pay at least the plain reward.
        var ratio = ConfigModel.GetAdConfig(AdTypes.GoldReward).RewardRatio;
        (string Path, int Ratio)[] closings = [("close", 1), ("claim", 1), ("video", Math.Max(1, ratio)), ("close", 1)];
        foreach (var (path, pays) in closings)
        {
            hud.FillLevelBar();
            Assert.Equal("Level up!", top.level.GetComponent<Engine.UI.Text>()!.Value);
            Assert.True(top.levelUp.Interactable);
            Assert.True(top.levelFullLogo!.ActiveSelf);

            var level = hud.User.Level;
            // The clone keeps the expected sum apart from the player's own balance, which the
            // payout changes.
            var gold = hud.User.GetGold().Clone();
            // Read before the window closes, because the amount is worked out from the user, whose
            // level is about to rise.
            var reward = ConfigModel.GetPlayerLevelUpGold(hud.User);
            top.levelUp.Press();
            var window = OpenWindow();
            Assert.NotNull(window);
            Assert.Equal("+" + NumUtils.SimpleToNormalValue(reward), window.goldNumText!.Value);
            // A second press while the window is open must not load another one.
            top.levelUp.Press();
            Assert.Single(UIManager.Instance.LoadedPanels.OfType<UpgradeWindow>());

            switch (path)
            {
                case "close":
                    window.m_btnClose!.Press();
                    break;
                case "claim":
                    window.adFailbutton!.Press();
                    break;
                default:
                    // The harness has no ad player, so the finished video is reported by its
                    // event.
                    EventCenter.Broadcast(EGameEvent.videoAd_Showed, (int)AdTypes.GoldReward);
                    break;
            }

            Assert.Null(OpenWindow());
            // Multiple and Add change their numbers in place: gold becomes the old balance plus
            // the reward times the payout factor.
            reward.Multiple(pays);
            gold.Add(reward);
            Assert.Equal(NumUtils.ToLongIntString(gold), NumUtils.ToLongIntString(hud.User.GetGold()));
            Assert.Equal(level + 1, hud.User.Level);
            Assert.Equal(0f, hud.Rules.UserUpgradeTimer);

            // A video reported after the window closed pays nothing more.
            EventCenter.Broadcast(EGameEvent.videoAd_Showed, (int)AdTypes.GoldReward);
            Assert.Equal(NumUtils.ToLongIntString(gold), NumUtils.ToLongIntString(hud.User.GetGold()));
            hud.Frames(UITopBar.RefreshEveryFrames);
            Assert.Equal($"Lv.{level + 1}", top.level.GetComponent<Engine.UI.Text>()!.Value);
            Assert.False(top.levelUp.Interactable);
        }
    }

    /// <summary>
    /// The cases fit a count that starts at level 1: with frequency 3, (4 - 1), (7 - 1) and (10 -
    /// 1) are multiples of 3. Level 1 itself shows no ad, and frequency 0 turns the ad off.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 4, 7, 10 }, new[] { 1, 2, 3, 5, 6 })]
    [InlineData(0, new int[0], new[] { 1, 2, 4, 7 })]
    [InlineData(1, new[] { 2, 3, 4, 5 }, new[] { 1 })]
    public void The_plain_claim_shows_the_mainland_full_screen_ad_every_few_levels(int frequency, int[] shown, int[] notShown)
    {
        Assert.All(shown, level => Assert.True(UpgradeWindow.MainlandFullAdDue(level, frequency)));
        Assert.All(notShown, level => Assert.False(UpgradeWindow.MainlandFullAdDue(level, frequency)));
    }
}
