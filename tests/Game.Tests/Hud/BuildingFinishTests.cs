/*
 * Broadcasts a building's finish while the canteen view is open and checks that the HUD returns to
 * the main view, starts the confetti and swaps the upgrade buttons for the next-building button.
 */
using Engine;
using Game.Framework;
using Game.UI;

namespace Game.Tests.Hud;

public sealed class BuildingFinishTests
{
    [Fact]
    public void A_finished_building_clears_the_bars_rains_confetti_and_slides_in_the_next_building_button()
    {
        using var hud = HudRoad.Start();
        var root = hud.Window.GetRoot()!.Transform;
        EventCenter.Broadcast(EGameEvent.home_EnterTemWorkerView);
        var confetti = root.Find(HudLayout.CaiDai)!.GameObject.GetComponent<CaiDaiEffect>()!.effect!;

        EventCenter.Broadcast(EGameEvent.home_BuildFinish);
        Assert.True(root.Find(HomeWindow.MainRootName)!.GameObject.ActiveSelf);
        Assert.False(hud.TopBar.levelUp!.GameObject.ActiveInHierarchy);
        Assert.True(hud.Road.Game.RunUntil(() => confetti.ActiveSelf, 2f));
        // 15 steps of 0.1 s give the slide 1.5 s to end before the resting positions are read.
        hud.Road.Game.Host.Run(15, 0.1f);
        Assert.Equal(300f, hud.ButtomBar.nextButtonTrans!.AnchoredPosition.X, 1);
        Assert.True(hud.ButtomBar.buttons!.WorldBounds().YMax <= 0.5f, "the upgrade buttons still peek out at the bottom");
        Assert.False(hud.ButtomBar.JumpNewSection!.GameObject.ActiveSelf);
    }
}
