/*
 * Checks that the HUD's layout paths, slots and windows fit together. The first test fills a slot
 * with a widget that counts its Wire and Unwire calls, then follows it through one home visit. The
 * second prepares the game's start-up wiring and looks up a template for each window the HUD can
 * open.
 */
using Engine;
using Game.Framework;
using Game.UI;

namespace Game.Tests.Hud;

public sealed class HudSlotTests
{
    /// <summary>
    /// Counts the calls instead of keeping a flag, so wiring or unwiring twice would show.
    /// </summary>
    private sealed class CountingWidget : Component, IHudWidget
    {
        public int Wired;
        public int Unwired;

        public void Wire() => Wired++;

        public void Unwire() => Unwired++;
    }

    [Fact]
    public void Every_widget_of_the_hud_has_its_node_and_a_filled_slot_is_wired_with_the_hud()
    {
        CountingWidget? widget = null;
        // The slot is filled in the arrange callback, after the HUD wiring is installed and before
        // the home window is fetched. The captured widget stays null if the factory is never run.
        using var hud = HudRoad.Start(() => HudSlots.Fill(HudLayout.ToolBuildButton, node => widget = node.GameObject.AddComponent<CountingWidget>()));
        var root = hud.Window.GetRoot()!.Transform;
        string[] paths =
        [
            HudLayout.TopBar, HudLayout.SettingButton, HudLayout.SettingWidget, HudLayout.OfflineWidget, HudLayout.DoubleEarning,
            HudLayout.BuildingSelectButton, HudLayout.ButtomBar, HudLayout.NumTweens, HudLayout.BigGold, HudLayout.BigDiamond,
            HudLayout.CaiDai, HudLayout.NoAdsButton, HudLayout.VelmorButton, HudLayout.NewHandHelp, HudLayout.CommentWidget,
            HudLayout.NewHandGift, HudLayout.NormalNewHand, .. HudLayout.Slots,
        ];
        Assert.All(paths, path => Assert.True(root.Find(path) is not null, "no HUD node at " + path));
        Assert.NotNull(widget);
        Assert.Equal((1, 0), (widget.Wired, widget.Unwired));

        // Leaving home must unwire the widget once without wiring it again.
        EventCenter.Broadcast(EGameEvent.home_Exit);
        Assert.Equal((1, 1), (widget.Wired, widget.Unwired));
        // Filling a path that is not a slot throws at once instead of being ignored.
        Assert.Throws<ArgumentException>(() => HudSlots.Fill("Maingame/Nowhere", _ => { }));
    }

    [Fact]
    public void Every_window_the_hud_opens_is_part_of_the_running_game_and_each_visit_gets_its_settings()
    {
        GameTestHost.Create();
        Boot.GameBoot.Prepare();
        HudTemplates.Register();
        // Only the presence of the template is checked, under the window root plus the name; no
        // window is opened here.
        Assert.All(HudWindows.Opened, name => Assert.True(Resources.HasTemplate(UIRes.UIWindowRoot + name), "the game has no window " + name));
        Assert.IsType<CSettingController>(Play.HomeHooks.CreateSettingController(new Data.GameSetting()));
        GameTestHost.Create();
    }
}
