/*
 * Checks that ornament types have drawings and that a badge swaps between them. Both tests start
 * the HUD with the ornament templates installed, and the first then gathers types from the
 * building rows and the puzzle models.
 */
using Engine.UI;
using Game.Data;
using Game.Sidegames;
using Game.Tests.Hud;
using Game.UI;

namespace Game.Tests.Puzzle;

public sealed class OrnamentIconTests
{
    [Fact]
    public void Every_ornament_of_every_building_and_every_puzzle_model_has_a_drawing()
    {
        using var hud = HudRoad.Start(OrnamentTemplates.Install);
        var types = ConfigModel.BuildingsConfig.SelectMany(b => OrnamentRows.Of(b.ID)).Select(r => r.Type).ToHashSet();
        Assert.NotEmpty(types);
        // Comparing with an empty list makes a failure name the types that lack a drawing.
        Assert.Equal([], types.Concat(PuzzleResources.ModelIds).Where(t => !OrnamentIcons.Has(t)).ToArray());
    }

    [Fact]
    public void A_badge_shows_only_the_picture_of_the_ornament_on_it()
    {
        using var hud = HudRoad.Start(OrnamentTemplates.Install);
        var badge = UIFactory.Image("Logo", null, BuiltinSprites.Circle, Engine.Color.White, 220f, 220f);

        var lamp = OrnamentIcons.Show(badge, "streetli");
        var car = OrnamentIcons.Show(badge, "Car");
        // Showing the first type again must return the object already made, which is why the badge
        // ends with two children after three calls.
        Assert.Same(lamp, OrnamentIcons.Show(badge, "streetli"));

        Assert.True(lamp.ActiveSelf);
        Assert.False(car.ActiveSelf);
        Assert.NotEmpty(lamp.GetComponentsInChildren<Image>(true));
        Assert.Equal(2, badge.Transform.ChildCount);
    }
}
