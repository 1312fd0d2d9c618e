/*
 * Checks the bottom upgrade bar and the top bar against a real HUD started through HudRoad. The
 * tests set the player's gold, workers or bricks, pause the game so those numbers hold still, run
 * some frames for the HUD to refresh, and compare the widgets with values from ConfigModel and the
 * building data. Expected prices are read from the configuration, so the tests follow changes in
 * the content except where a guard says otherwise.
 */
using Game.Data;
using Game.Play;
using Game.UI;

namespace Game.Tests.Hud;

public sealed class UpgradeBarTests
{
    [Fact]
    public void Buttons_show_level_and_cost_and_grey_out_until_the_gold_covers_the_cost()
    {
        using var hud = HudRoad.Start();
        GameStatus.Pause(GameStatus.AdHolder);
        var bar = hud.ButtomBar;
        var speedCost = ConfigModel.GetSpeedConfig(0).SUpgradeNeedGold;
        var earnCost = ConfigModel.GetEarnConfig(0).EUpgradeNeedGold;
        var workerCost = ConfigModel.GetWorkerConfig(hud.User.WorkerBuffLevel).WUpgradeNeedGold;
        // With exactly the speed cost in hand, the earn button can only stay off if its price is
        // higher, so content that breaks this order fails here with a clear message.
        Assert.True(speedCost.CompareTo(earnCost) < 0, "the content's first speed level must be the cheapest for this test");

        // Exactly the speed cost: that button alone is on.
        hud.User.SetGold(speedCost.Clone());
        hud.Frames(5);
        Assert.True(bar.speedButton!.IsOn);
        Assert.False(bar.speedButton.imageMask!.GameObject.ActiveSelf);
        Assert.False(bar.earnButton!.IsOn);
        Assert.True(bar.earnButton.imageMask!.GameObject.ActiveSelf);
        Assert.False(bar.workerButton!.IsOn);
        // Levels count from 0 in the player data and from 1 on the button: level 0 reads LV.1, and
        // after one purchase level 1 reads LV.2 with the price from GetSpeedConfig(1).
        Assert.Equal("LV.1", bar.speedButton.lvText!.Value);
        Assert.Equal(NumUtils.SimpleToNormalValue(speedCost), bar.speedButton.goldText!.Value);
        Assert.Equal(NumUtils.SimpleToNormalValue(earnCost), bar.earnButton.goldText!.Value);
        Assert.Equal(NumUtils.SimpleToNormalValue(workerCost), bar.workerButton.goldText!.Value);

        // The press pays, raises the level, and the button shows the next level's cost, greyed again at once.
        bar.speedButton.button!.Press();
        Assert.Equal(1, hud.User.SpeedBuffLevel);
        Assert.Equal("0", NumUtils.SimpleToNormalValue(hud.User.GetGold()));
        Assert.Equal("LV.2", bar.speedButton.lvText.Value);
        Assert.Equal(NumUtils.SimpleToNormalValue(ConfigModel.GetSpeedConfig(1).SUpgradeNeedGold), bar.speedButton.goldText.Value);
        // No frame has run since the press, so the press itself must redraw the button; waiting
        // for the periodic refresh would leave it lit with no gold left.
        Assert.False(bar.speedButton.IsOn);

        // Gold earned later turns every button on by the next refresh, not before.
        hud.User.AddGold(new BigNumber(100_000_000));
        hud.Frames(1);
        // Whether this single frame is a refresh frame depends on how many frames ran before, so
        // the expected state is worked out from the frame count instead of being fixed.
        var refreshed = Engine.Time.FrameCount % UIButtomBar.RefreshEveryFrames == 0;
        Assert.Equal(refreshed, bar.earnButton.IsOn);
        // Any run of RefreshEveryFrames consecutive frames holds one whose number divides evenly,
        // so a refresh must have happened by the end of it.
        hud.Frames(UIButtomBar.RefreshEveryFrames);
        Assert.True(bar.speedButton.IsOn && bar.earnButton.IsOn && bar.workerButton.IsOn);

        var workers = hud.User.TotalWorkerCount;
        bar.workerButton.button!.Press();
        Assert.Equal(workers + 1, hud.User.TotalWorkerCount);
        Assert.Equal("LV.2", bar.workerButton.lvText!.Value);
    }

    [Fact]
    public void At_the_buildings_worker_limit_the_worker_button_says_max_instead_of_a_price()
    {
        using var hud = HudRoad.Start();
        GameStatus.Pause(GameStatus.AdHolder);
        var bar = hud.ButtomBar;
        // The limit belongs to the building the road is working on, so it is looked up by that
        // building's ID rather than written as a number.
        var limit = ConfigModel.BuildingsConfig.First(b => b.ID == hud.Road.Rules.Building.BuildingID).MaxWorkers;
        hud.User.AddGold(new BigNumber(1_000_000_000));

        hud.User.ChangeWorkerCount(limit);
        // The large sum of gold added above rules out the price as the reason for a grey button,
        // which leaves the worker limit. One frame beyond a full refresh period lets the bar
        // notice the new count.
        hud.Frames(UIButtomBar.RefreshEveryFrames + 1);

        Assert.False(bar.workerButton!.IsOn);
        Assert.Equal("MAX", bar.workerButton.goldText!.Value);
    }

    [Fact]
    public void The_banner_stand_in_reserves_its_strip_and_the_bottom_bar_stands_above_it()
    {
        using var hud = HudRoad.Start();
        var bar = Engine.UI.RectTransform.Of(hud.ButtomBar.GameObject);
        // The resting height is measured before the banner shows, so the test checks the shift by
        // the banner's height and the return to the same place, not an absolute position.
        var resting = bar.AnchoredPosition.Y;

        Game.Services.BannerPlaceholder.Show();
        hud.Frames(2);
        Assert.Equal(resting + Game.Services.BannerPlaceholder.Height, bar.AnchoredPosition.Y, 2);
        var strip = Engine.GameObject.Find("AdBanner")!.Transform.Find("Strip")!;
        var label = Engine.UI.RectTransform.Of(strip.Find("Text")!.GameObject).WorldBounds();
        var band = Engine.UI.RectTransform.Of(strip.GameObject).WorldBounds();
        // Bounds are in world units with the window's bottom edge at 0; half a unit of slack
        // absorbs rounding in the layout.
        Assert.True(band.YMin >= -0.5f, $"the strip reaches below the window ({band})");
        Assert.True(label.YMin >= band.YMin - 0.5f && label.YMax <= band.YMax + 0.5f, $"the label {label} is not inside the strip {band}");

        Game.Services.BannerPlaceholder.Hide();
        hud.Frames(2);
        Assert.Equal(resting, bar.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void The_top_bar_shows_the_gold_and_the_building_progress()
    {
        using var hud = HudRoad.Start();
        // Waits up to 60 s of game time for three laid bricks, so the progress is not trivially
        // zero. The pause comes after this, because a paused road would lay none.
        hud.Road.Game.RunUntil(() => hud.Rules.Building.FinishBrickCount >= 3, 60f);
        GameStatus.Pause(GameStatus.AdHolder);
        hud.Frames(15);
        var building = hud.Rules.Building;
        Assert.Equal(NumUtils.SimpleToNormalValue(hud.User.GetGold()), hud.TopBar.goldNum!.Value);
        Assert.Equal($"{building.FinishBrickCount}/{building.TotalBrickCount}", hud.TopBar.buildingProcess!.text!.Value);
        Assert.Equal(BuildingProcess.Fraction(building), hud.TopBar.buildingProcess.loading!.FillAmount, 5);
    }

    /// <summary>
    /// The fill is laid / total + 0.02, capped at 1: 1 of 100 gives 0.03, 50 gives 0.52, and 99
    /// would give 1.01 and is cut to 1. A total of 0 skips the division and reads as full, as does
    /// a finished building whatever its count.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 1f)]
    [InlineData(1, 100, false, 0.03f)]
    [InlineData(0, 100, false, 0.02f)]
    [InlineData(50, 100, false, 0.52f)]
    [InlineData(99, 100, false, 1f)]
    [InlineData(10, 100, true, 1f)]
    public void The_progress_bar_fills_with_the_laid_share_plus_a_sliver(int laid, int total, bool finished, float fill)
    {
        var building = new BuildingData(1, false) { FinishBrickCount = laid, TotalBrickCount = total, BuildingFinish = finished };
        Assert.Equal(fill, BuildingProcess.Fraction(building), 5);
    }
}
