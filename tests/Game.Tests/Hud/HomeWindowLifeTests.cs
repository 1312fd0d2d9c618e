/*
 * Checks how the home window's HUD lives across visits and which of its two roots is on show. One
 * test replays the game and expects the old bottom bar destroyed and a single new, working one in
 * its place. The other broadcasts the events that swap the main root and the temporary worker
 * root, and reads their active flags straight after each.
 */
using Engine;
using Engine.UI;
using Game.Framework;
using Game.Tests.Numbers;
using Game.UI;

namespace Game.Tests.Hud;

public sealed class HomeWindowLifeTests
{
    [Fact]
    public void Each_home_visit_builds_the_hud_anew_and_leaving_takes_it_down()
    {
        // Opened before the game starts, so an error logged during start-up, the replay or the
        // second visit fails the final Empty check.
        using var log = new LogCapture(LogLevel.Error);
        using var hud = HudRoad.Start();
        var firstBar = hud.ButtomBar;
        var firstView = hud.Road.Game.View;

        hud.Road.Home.ReplayGame();
        // AtHome alone could still describe the visit being left, so the wait also asks for a
        // different view and a visible window.
        Assert.True(hud.Road.Game.RunUntil(() => hud.Road.Game.AtHome && hud.Road.Game.View != firstView && hud.Window.IsVisible(), 30f));
        Assert.True(firstBar.IsDestroyed);
        Assert.NotSame(firstBar, hud.ButtomBar);
        // The search includes inactive objects, so a hidden leftover bar would be counted too.
        Assert.Single(UIRoot.FindUIRoot()!.GetComponentsInChildren<UIButtomBar>(true));

        // The new HUD is wired: its buttons follow the player's levels and the landed bricks float their gold.
        hud.Frames(UIButtomBar.RefreshEveryFrames);
        Assert.Equal("LV.1", hud.ButtomBar.speedButton!.lvText!.Value);
        Assert.True(hud.Road.Game.RunUntil(() => hud.Window.EarnNumTween!.InView.Count > 0, 120f));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_temporary_worker_view_and_the_puzzle_hide_the_main_hud()
    {
        using var hud = HudRoad.Start();
        var root = hud.Window.GetRoot()!.Transform;
        var main = root.Find(HomeWindow.MainRootName)!.GameObject;
        var tem = root.Find(HomeWindow.TemRootName)!.GameObject;

        EventCenter.Broadcast(EGameEvent.home_EnterTemWorkerView);
        Assert.False(main.ActiveSelf);
        Assert.True(tem.ActiveSelf);
        EventCenter.Broadcast(EGameEvent.home_ExitTemWorkerView);
        Assert.True(main.ActiveSelf);
        Assert.False(tem.ActiveSelf);
        EventCenter.Broadcast(EGameEvent.home_ShowMainPageUI, false);
        Assert.False(main.ActiveSelf);
        EventCenter.Broadcast(EGameEvent.home_ShowMainPageUI, true);
        Assert.True(main.ActiveSelf);
    }
}
