/*
 * Starts the headless game with the HUD, site ad and puzzle wiring installed, waits for the broken
 * ornament to reach the puzzle point, then taps screen positions projected from its world
 * position. Taps enter through the HUD's SceneInputReceiver, whose TargetTaps count separates a
 * tap taken by a scene object from one that falls through to the ground. The wiring goes in
 * through the arrange callback, and Dispose takes the HUD wiring out before the road is torn down.
 */
using System.Numerics;
using Engine;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.Sidegames;
using Game.UI;

namespace Game.Tests.SiteAds;

/// <summary>The broken ornament at the puzzle point, tapped on the site as a player would, through the HUD's touch surface.</summary>
public sealed class PuzzleEntryTapTests : IDisposable
{
    private readonly SiteAdsRoad _road;
    private readonly HomeWindow _window;

    public PuzzleEntryTapTests()
    {
        _road = SiteAdsRoad.Start(arrange: static () =>
        {
            HudWiring.Install();
            SiteAdsHudWiring.Install();
            PuzzleWiring.Install();
        });

        // The start-up's host reset drops templates registered before it; the entry's hook stays.
        PuzzleEntryTemplates.Register();
        PuzzleHudTemplates.Register();
        _window = (HomeWindow)WindowManager.Instance.GetWindow(EWindowType.EWT_HomeWindow)!;
    }

    public void Dispose()
    {
        HudWiring.Uninstall();
        _road.Dispose();
    }

    private SceneInputReceiver SceneInput => _window.Find(HudLayout.SceneInput)!.GameObject.GetComponent<SceneInputReceiver>()!;

    /// <summary>
    /// Projects through the main camera and drops the depth, so the result follows the camera's
    /// current pose and is good only until the camera moves.
    /// </summary>
    private static Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private static bool RepairWindowOpen() =>
        UIManager.Instance.LoadedPanels.OfType<LuosiWindow>().Any(static w => w.GameObject.ActiveInHierarchy);

    [Fact]
    public void A_tap_on_the_broken_ornament_opens_its_repair_window_and_a_tap_beside_it_only_gives_the_tap_buff()
    {
        var home = HomeController.Instance;
        var rows = home.BdOrnamentConfigData!;
        var index = rows.FindIndex(static r => r.UnlockType != OrnamentData.FreeUnlockType);
        Assert.True(index >= 0, "the first building has no ornament to repair");
        // One index addresses both the config row and the saved ornament, so the two lists have to
        // stay in the same order.
        home.BdOrnamentData![index].Popup = true;

        var point = SceneManager.LoadedScenes.SelectMany(static s => s.Roots).SelectMany(static r => r.GetComponentsInChildren<LuosiPoint>()).Single();
        Assert.True(_road.RunUntil(() => point.obj is not null, 30f), "the broken ornament never arrived at the puzzle point");
        var ornament = point.obj!.Transform.Position;
        Assert.Equal(SceneTapTags.Luosi, point.obj.Tag);

        // A little to the side of the ornament the ground takes the tap: no window, only the buff.
        var beside = ScreenOf(ornament) + new Vector2(0f, 120f);
        // The 120 is added after projection, so it is a screen distance that does not shrink with
        // the camera's distance.
        SceneInput.Tap(beside);
        Assert.Equal(0, SceneInput.TargetTaps);
        Assert.False(RepairWindowOpen());
        Assert.True(_road.Road.Rules.ClickBuff);

        var rig = GameObject.Find("CameraRig")!.GetComponent<CameraDraw>()!;
        // Here 0.6 is added in world space before projecting, which aims above the ornament's
        // origin. The count goes from 0 to 1 because the first tap left it alone.
        SceneInput.Tap(ScreenOf(ornament + new Vector3(0f, 0.6f, 0f)));
        Assert.Equal(1, SceneInput.TargetTaps);
        Assert.True(RepairWindowOpen(), "the tap on the broken ornament did not open the repair window");
        Assert.True(rig.lockInput, "the camera did not move to look at the ornament");
    }
}
