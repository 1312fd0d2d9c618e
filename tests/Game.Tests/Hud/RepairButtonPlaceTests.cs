/*
 * Checks that KeepClear moves the repair button out of the HUD's right column and otherwise leaves
 * it where it is. Each case puts the button's centre on a world point with PlaceCentre, calls
 * KeepClear and measures the world bounds again. The second test adds a panel that sticks out of
 * the column, first visible and then scaled to nothing. World bounds are used throughout because
 * the button and the column have different parents to measure from.
 */
using System.Numerics;
using Engine.UI;
using Game.UI;

namespace Game.Tests.Hud;

public sealed class RepairButtonPlaceTests
{
    [Fact]
    public void The_repair_button_slides_off_the_right_column_and_stays_put_elsewhere()
    {
        using var hud = HudRoad.Start();
        var root = hud.Window.GetRoot()!.Transform;
        var repair = root.GameObject.GetComponentInChildren<NingluosiUI>(includeInactive: true)!;
        var bar = root.Find(HudLayout.RightBar)!.GameObject.GetComponent<RectTransform>()!;
        var offer = root.Find(HudLayout.AdBuff)!.GameObject.GetComponent<RectTransform>()!;
        Assert.Same(bar, repair.keepClearOf);
        var button = repair.m_rect!;

        // Over the timed offer at the foot of the column, and over the column's first button.
        foreach (var over in new[] { offer.WorldBounds(), root.Find(HudLayout.BuildingSelectButton)!.GameObject.GetComponent<RectTransform>()!.WorldBounds() })
        {
            // KeepClear works from the button's current position, so each round places it afresh.
            PlaceCentre(repair, over.Center);
            repair.KeepClear();
            var placed = button.WorldBounds();
            Assert.True(placed.XMax <= bar.WorldBounds().XMin, $"the repair button ({placed}) still covers the right column ({bar.WorldBounds()})");
            // The button may only slide sideways; its height has to stay within half a unit.
            Assert.InRange(placed.Center.Y, over.Center.Y - 0.5f, over.Center.Y + 0.5f);
        }

        // Mid-site, and under the column's foot: nothing to keep clear of.
        var column = bar.WorldBounds();
        // The first point is level with the column but 200 units to its left; the second shares
        // its X but lies 150 units past its YMax. Overlap on one axis alone must not move the
        // button.
        foreach (var free in new[] { new Vector2(column.XMin - 200f, column.Center.Y), new Vector2(column.Center.X, column.YMax + 150f) })
        {
            PlaceCentre(repair, free);
            repair.KeepClear();
            var centre = button.WorldBounds().Center;
            Assert.InRange(Vector2.Distance(centre, free), 0f, 0.5f);
        }
    }

    [Fact]
    public void The_repair_button_also_clears_a_slot_panel_wider_than_the_column()
    {
        using var hud = HudRoad.Start();
        var root = hud.Window.GetRoot()!.Transform;
        var repair = root.GameObject.GetComponentInChildren<NingluosiUI>(includeInactive: true)!;
        var column = root.Find(HudLayout.RightBar)!.GameObject.GetComponent<RectTransform>()!.WorldBounds();

        // An opened timed offer reaches left of the column it stands in.
        var panel = UIFactory.Rect("WidePanel", root.Find(HudLayout.AdBuff)!, 250f, 280f);
        var wide = panel.WorldBounds();
        // Guards the set-up: if the panel stayed inside the column, clearing the column would be
        // enough and the test would prove nothing about the panel.
        Assert.True(wide.XMin < column.XMin, "the fixture panel does not reach out of the column");

        // Centred 40 units left of the column and level with the panel, so it is the panel's edge
        // that decides how far the button must go.
        PlaceCentre(repair, new Vector2(column.XMin - 40f, wide.Center.Y));
        repair.KeepClear();
        var placed = repair.m_rect!.WorldBounds();
        Assert.True(placed.XMax <= wide.XMin, $"the repair button ({placed}) still covers the offer panel ({wide})");

        // Hidden (scaled away), the panel leaves the button where it was.
        panel.Transform.LocalScale = System.Numerics.Vector3.Zero;
        PlaceCentre(repair, new Vector2(column.XMin - 50f, wide.Center.Y));
        var before = repair.m_rect.WorldBounds().Center;
        repair.KeepClear();
        Assert.InRange(Vector2.Distance(repair.m_rect.WorldBounds().Center, before), 0f, 0.5f);
    }

    /// <summary>
    /// Moves the button by the gap between its centre and the target, so its anchors and pivot need
    /// not be known. The gap is in world units and is divided by the parent's scale: a parent 1000
    /// wide locally and 500 in the world has scale 0.5, so a gap of 100 becomes 200. It needs a
    /// parent of non-zero width, scaled alike on both axes.
    /// </summary>
    private static void PlaceCentre(NingluosiUI repair, Vector2 world)
    {
        var rect = repair.m_rect!;
        var parent = repair.m_parent!;
        var pixelsPerUnit = parent.WorldBounds().Width / parent.Rect.Width;
        rect.AnchoredPosition += (world - rect.WorldBounds().Center) / pixelsPerUnit;
    }
}
