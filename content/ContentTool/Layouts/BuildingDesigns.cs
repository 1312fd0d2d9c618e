/*
 * Describes each building as a method that issues drawing calls to a LayoutBuilder, and lists them
 * with their ids in All. The methods run only when BuildingDesign.Generate passes them a fresh
 * builder, whose bricks and ornament spots then go to the partitioner. Use sets the material for
 * the calls after it, so the order of calls matters. Heights are often chained: a part returns its
 * top, and the next part starts there. Many positions are literals derived from the sizes beside
 * them and have to be changed together with those.
 */
using System.Numerics;
using static ContentTool.Layouts.DesignParts;

namespace ContentTool.Layouts;

/// <summary>
/// The twelve buildings of the two worlds, smallest first. The front of every building faces -z.
/// </summary>
public static class BuildingDesigns
{
    /// <summary>
    /// ContentBuild generates the layouts in this order and hands them to the count table in the
    /// same order. Each entry holds its method as a delegate, so building the list lays no bricks.
    /// </summary>
    public static IReadOnlyList<BuildingDesign> All { get; } =
    [
        new(1, "Cottage", 1, Cottage),
        new(2, "Farmstead", 2, Farmstead),
        new(3, "Windmill", 2, Windmill),
        new(4, "Chapel", 2, Chapel),
        new(5, "Clock tower", 3, ClockTower),
        new(6, "Castle", 3, Castle),
        new(7, "Lighthouse", 3, Lighthouse),
        new(8, "Stone bridge", 3, StoneBridge),
        new(9, "Pagoda", 3, Pagoda),
        new(10, "Observatory", 3, Observatory),
        new(11, "Temple", 3, Temple),
        new(12, "Palace", 3, Palace),
    ];

    /// <summary>
    /// Gives all four keys even when a side has no openings, so a lookup by side finds an empty
    /// array instead of failing. S is the front, the side facing -z.
    /// </summary>
    private static Dictionary<string, Opening[]> Sides(Opening[]? s = null, Opening[]? n = null, Opening[]? w = null, Opening[]? e = null) => new()
    {
        ["S"] = s ?? [],
        ["N"] = n ?? [],
        ["W"] = w ?? [],
        ["E"] = e ?? [],
    };

    private static void Cottage(LayoutBuilder b)
    {
        // An opening is given as offset along the wall, width, first row, last row and material.
        // The door's offset 2.5 plus half its width of 1 gives 3, the middle of the 6-wide front,
        // so it stands at x 0.
        var top = House(b, 0, 0, 6, 5, 6, Palette.Red, Palette.RoofRed, Sides(
            s: [new Opening(0.5f, 1, 2, 3, Palette.Glass), new Opening(2.5f, 1, 0, 3, Palette.DarkWood), new Opening(4.5f, 1, 2, 3, Palette.Glass)],
            w: [new Opening(2f, 1, 2, 3, Palette.Glass)],
            e: [new Opening(2f, 1, 2, 3, Palette.Glass)]));
        // The chimney starts at the height House returned, so the house has to be laid first.
        b.Use(Palette.DarkStone).RectWalls(1.5f, 1.25f, 1, 1, top, 0, 7);
        b.Use(Palette.Stone);
        // Three path slabs at z -4, -5 and -6, in line with the door at x 0.
        for (var k = 0; k < 3; k++)
        {
            b.Add(MeshCatalog.Slab, new Vector3(0, 0.05f, -4f - k), default, new Vector3(1f, 0.4f, 0.8f));
        }

        // Ornament spots are collected apart from the bricks and reach the partitioner as a
        // separate list.
        b.OrnamentSpot(new Vector3(-3.5f, 0, -4.5f));
        b.OrnamentSpot(new Vector3(3.5f, 0, -4.5f));
        b.OrnamentSpot(new Vector3(4.5f, 0, 2.5f));
    }

    private static void Farmstead(LayoutBuilder b)
    {
        House(b, -3.5f, 0, 6, 5, 6, Palette.Clay, Palette.RoofRed, Sides(
            s: WithDoor(Windows(6, 2, 1, 2, 3), 6, 1, 4),
            w: Windows(5, 2, 1, 2, 3, margin: 2f),
            e: Windows(5, 2, 1, 2, 3, margin: 2f)));
        // Inside Placed the barn is drawn around its own origin, and the offset moves it into
        // place, so its coordinates here are local.
        b.Placed(new Vector3(4f, 0, 0.5f), 0, () => House(b, 0, 0, 4, 6, 5, Palette.Wood, Palette.RoofRed, Sides(
            s: [new Opening(1.5f, 2, 0, 3, Palette.DarkWood)],
            n: [new Opening(2f, 1, 2, 3, Palette.Glass)])));
        b.Use(Palette.White).RoundWall(8f, 4f, 0.25f, 10, 1.0f, 1.0f);
        // The cone's 5.25 is the silo wall's base of 0.25 plus ten rows of half a unit; a change
        // to the row count has to be carried over by hand.
        b.Use(Palette.RoofGreen).SteppedCone(8f, 4f, 5.25f, 1.3f);
        FenceAlongX(b, -7f, 12f, -5f);
        b.OrnamentSpot(new Vector3(-8f, 0, -3.5f));
        b.OrnamentSpot(new Vector3(1f, 0, -4f));
        b.OrnamentSpot(new Vector3(9f, 0, 0f));
    }

    private static void Windmill(LayoutBuilder b)
    {
        b.Use(Palette.Stone).SlabFloor(0, 0, 8, 8, 0f);
        // Openings in a round wall are given as start angle, end angle, first row and last row.
        // 270 degrees points to -z, so the doorway from 255 to 285 is centred on the front. The
        // radius narrows from 3.3 at the foot to 2.2 at the top.
        b.Use(Palette.White).RoundWall(0, 0, 0.25f, 24, 3.3f, 2.2f,
            [(255f, 285f, 0, 4), (250f, 290f, 9, 10), (70f, 110f, 14, 15), (160f, 200f, 18, 19)]);
        var top = 0.25f + 24 * LayoutBuilder.RowHeight;
        b.Use(Palette.RoofSlate).SteppedCone(0, 0, top, 2.5f, 0.3f, Palette.DarkWood);
        // The hub lies in front of the wall, whose radius near the top is about 2.2, so the arms
        // can stand clear of it.
        var hub = new Vector3(0, top - 0.5f, -2.8f);
        b.Use(Palette.DarkWood).Add(MeshCatalog.Column, hub, new Vector3(90f, 0, 0), new Vector3(1f, 1.2f, 1f));
        // The arms point to 45, 135, 225 and 315 degrees in the x-y plane, which makes a diagonal
        // cross seen from the front.
        for (var arm = 0; arm < 4; arm++)
        {
            var angle = 45f + 90f * arm;
            var direction = new Vector3(MathF.Cos(angle * MathF.PI / 180f), MathF.Sin(angle * MathF.PI / 180f), 0);
            // Has to be chosen again for each arm, because the previous round ended with marble in
            // use for the sail.
            b.Use(Palette.Wood);
            for (var k = 0; k < 6; k++)
            {
                // Six slabs, one unit apart, run from 0.9 to 5.9 units from the hub, each turned
                // by the arm's own angle so that they line up.
                b.Add(MeshCatalog.Slab, hub + direction * (0.9f + k) + new Vector3(0, 0, -0.2f), new Vector3(0, 0, angle), new Vector3(1f, 1f, 0.3f));
            }

            // The sail is 0.3 in front of the hub and the arm's slabs 0.2, so the two don't share
            // a plane.
            b.Use(Palette.Marble).Add(MeshCatalog.Pane, hub + direction * 3.6f + new Vector3(0, 0, -0.3f), new Vector3(0, 0, angle), new Vector3(4.5f, 1.4f, 0.5f));
        }

        House(b, 6.5f, 2f, 4, 5, 5, Palette.Red, Palette.RoofRed, Sides(s: [new Opening(1.5f, 1, 0, 3, Palette.DarkWood)], e: [new Opening(2f, 1, 2, 3, Palette.Glass)]));
        FenceAlongX(b, -6f, 16f, -6f);
        b.OrnamentSpot(new Vector3(-4.5f, 0, -4.5f));
        b.OrnamentSpot(new Vector3(4.5f, 0, -4.5f));
        b.OrnamentSpot(new Vector3(-5f, 0, 3f));
    }

    private static void Chapel(LayoutBuilder b)
    {
        // One set of windows serves both long walls, so its length of 11 has to match the nave's
        // depth.
        var tall = Windows(11, 2.5f, 1, 2, 6, margin: 1.5f);
        var top = House(b, 0, 2, 7, 11, 10, Palette.Sand, Palette.RoofSlate, Sides(
            s: [new Opening(3f, 1, 0, 4, Palette.DarkWood)],
            w: tall,
            e: tall,
            n: [new Opening(3f, 1, 4, 7, Palette.Glass)]));
        _ = top;
        b.Use(Palette.Stone).SlabFloor(0, -5.5f, 5, 5, 0f);
        // The tower is 4 deep around z -5.5, so its back is at -3.5, just where the front of the
        // 11-deep nave around z 2 stands.
        SquareTower(b, 0, -5.5f, 4, 0.25f, 22, Palette.Sand, Sides(
            s: [new Opening(1.5f, 1, 0, 4, Palette.DarkWood), new Opening(1.5f, 1, 17, 19)],
            n: [new Opening(1.5f, 1, 17, 19)],
            w: [new Opening(1.5f, 1, 17, 19), new Opening(1.5f, 1, 8, 9, Palette.Glass)],
            e: [new Opening(1.5f, 1, 17, 19), new Opening(1.5f, 1, 8, 9, Palette.Glass)]));
        // The gold column hangs at y 9.75, level with the unfilled openings of rows 17 to 19,
        // which span 8.75 to 10.25, so it can be seen from all four sides.
        b.Use(Palette.Gold).Add(MeshCatalog.Column, new Vector3(0, 9.75f, -5.5f), default, new Vector3(1.2f, 1.4f, 1.2f));
        // Works out the tower's top again from its base and its 22 rows, so a new row count has to
        // be entered in both places.
        b.Use(Palette.RoofSlate).PyramidRoof(0, -5.5f, 4, 4, 0.25f + 22 * LayoutBuilder.RowHeight, 0.25f, Palette.Gold);
        // A churchyard fence with a gap before the door; it also widens the walk round the narrow nave.
        FenceAlongX(b, -5f, 4f, -9f);
        // The fence takes a start and a length: the two runs cover x -5 to -1 and 1 to 5, which
        // leaves a gap of two units around the door at x 0.
        FenceAlongX(b, 1f, 4f, -9f);
        b.OrnamentSpot(new Vector3(-4f, 0, -6f));
        b.OrnamentSpot(new Vector3(4f, 0, -6f));
        b.OrnamentSpot(new Vector3(5f, 0, 5f));
        b.OrnamentSpot(new Vector3(-5f, 0, 5f));
    }

    private static void ClockTower(LayoutBuilder b)
    {
        // Shared by both wings. Front and back have the same windows, so a wing looks alike from
        // either side after a half turn.
        var wing = Sides(s: Windows(5, 2, 1, 2, 4, margin: 1f), n: Windows(5, 2, 1, 2, 4, margin: 1f), w: Windows(6, 2, 1, 2, 4, margin: 1.5f));
        House(b, -5.5f, 0, 5, 6, 7, Palette.Red, Palette.RoofSlate, wing);
        // Turned round, the wing shows its W windows to the east, away from the tower, as the
        // other wing shows them to the west.
        b.Placed(new Vector3(5.5f, 0, 0), 2, () => House(b, 0, 0, 5, 6, 7, Palette.Red, Palette.RoofSlate, wing));
        b.Use(Palette.Stone).SlabFloor(0, 0, 7, 7, 0f);
        var top = SquareTower(b, 0, 0, 6, 0.25f, 32, Palette.Sand, Sides(
            s: [new Opening(2.5f, 1, 0, 5, Palette.DarkWood), new Opening(2.5f, 1, 10, 12, Palette.Glass), new Opening(2f, 2, 28, 30)],
            n: [new Opening(2.5f, 1, 10, 12, Palette.Glass), new Opening(2f, 2, 28, 30)],
            w: [new Opening(2f, 2, 28, 30)],
            e: [new Opening(2f, 2, 28, 30)]));
        var clockY = 0.25f + 22.5f * LayoutBuilder.RowHeight;
        // The tower's walls are 3 units from its centre, so 3.1 puts each clock face just outside.
        // The yaw turns the local -z axis outward: 90 for the west side, -90 for the east.
        foreach (var (pos, yaw) in new[] { (new Vector3(0, clockY, -3.1f), 0f), (new Vector3(0, clockY, 3.1f), 180f), (new Vector3(-3.1f, clockY, 0), 90f), (new Vector3(3.1f, clockY, 0), -90f) })
        {
            // Tipping the column by 90 degrees about x turns its round end outward, so a flat
            // column becomes a dial.
            b.Use(Palette.White).Add(MeshCatalog.Column, pos, new Vector3(90f, yaw, 0), new Vector3(3.4f, 0.3f, 3.4f));
            var turn = Engine.Mathf.Euler(0, yaw, 0);
            // Moves the hands out in front of the dial, along the direction this side faces.
            var outward = Vector3.Transform(-Vector3.UnitZ, turn) * 0.15f;
            b.Use(Palette.Gold).Add(MeshCatalog.Brick, pos + outward + new Vector3(0, 0.45f, 0), new Vector3(0, yaw, 0), new Vector3(0.12f, 1.8f, 0.2f));
            // The sideways shift has to be turned with the face to stay in its plane. The upright
            // hand's shift needs no turn, because yaw leaves the y axis alone.
            b.Use(Palette.Gold).Add(MeshCatalog.Brick, pos + outward + Vector3.Transform(new Vector3(0.35f, 0, 0), turn), new Vector3(0, yaw, 0), new Vector3(0.7f, 0.24f, 0.2f));
        }

        Battlements(b.Use(Palette.Sand), 0, 0, 6, 6, top, 0);
        // The 5-wide roof starts at the same height as the battlements and stays half a unit
        // inside the 6-wide tower edge on each side.
        b.Use(Palette.RoofSlate).PyramidRoof(0, 0, 5, 5, top, 0f, Palette.Gold);
        b.OrnamentSpot(new Vector3(-3.5f, 0, -5f));
        b.OrnamentSpot(new Vector3(3.5f, 0, -5f));
        b.OrnamentSpot(new Vector3(-9.5f, 0, -4f));
        b.OrnamentSpot(new Vector3(9.5f, 0, -4f));
    }

    private static void Castle(LayoutBuilder b)
    {
        const float size = 13f;
        b.Use(Palette.DarkStone).RectWalls(0, 0, size, size, 0.25f, 0, 8, Sides(s: [new Opening(5.5f, 2, 0, 5, Palette.DarkWood)]));
        // The walls fill rows 0 to 8, so the battlements start at row 9, counted from the same
        // base height.
        Battlements(b.Use(Palette.DarkStone), 0, 0, size, size, 0.25f, 9);
        // The corners are half of size, 6.5, written as literals; a new size needs new values here
        // and a new gate offset.
        foreach (var (x, z) in new[] { (-6.5f, -6.5f), (6.5f, -6.5f), (-6.5f, 6.5f), (6.5f, 6.5f) })
        {
            RoundTower(b, x, z, 1.75f, 15, Palette.Stone, Palette.RoofBlue);
        }

        b.Use(Palette.Stone).SlabFloor(0, 2, 6, 6, 0f);
        var keepTop = SquareTower(b, 0, 2, 5, 0.25f, 18, Palette.Stone, Sides(
            s: [new Opening(2f, 1, 0, 4, Palette.DarkWood), new Opening(2f, 1, 10, 12, Palette.Glass)],
            n: [new Opening(2f, 1, 10, 12, Palette.Glass)],
            w: [new Opening(2f, 1, 10, 12, Palette.Glass)],
            e: [new Opening(2f, 1, 10, 12, Palette.Glass)]));
        b.Use(Palette.RoofBlue).PyramidRoof(0, 2, 5, 5, keepTop, 0.5f, Palette.Gold);
        b.OrnamentSpot(new Vector3(-3f, 0, -9f));
        b.OrnamentSpot(new Vector3(3f, 0, -9f));
        b.OrnamentSpot(new Vector3(-4f, 0, -3f));
        b.OrnamentSpot(new Vector3(4f, 0, -3f));
    }

    private static void Lighthouse(LayoutBuilder b)
    {
        // A slab is a quarter unit thick, so the factor 2 makes this base half a unit high, which
        // is the y0 the tower starts from.
        b.Use(Palette.DarkStone).SlabFloor(0, 0, 13, 13, 0f, 2f);
        const float y0 = 0.5f;
        const int rows = 50;
        // Integer division groups the rows by five: rows 0 to 4 are white, 5 to 9 red, and so on,
        // for ten bands over 50 rows. The material comes from this function and not from the last
        // Use.
        b.RoundWall(0, 0, y0, rows, 3.6f, 2.2f, [(260f, 280f, 0, 4), (85f, 95f, 14, 15), (265f, 275f, 26, 27)], materialOfRow: row => row / 5 % 2 == 0 ? Palette.White : Palette.Red);
        var top = y0 + rows * LayoutBuilder.RowHeight;
        b.Use(Palette.DarkStone).SlabFloor(0, 0, 6, 6, top, 0.6f);
        // The gallery slab is 0.6 of a quarter unit thick, so the lantern and the railing both
        // start 0.15 above top. Five rows of glass take up the 2.5 that the cone's height adds.
        b.Use(Palette.Glass).RoundWall(0, 0, top + 0.15f, 5, 1.4f, 1.4f);
        b.Use(Palette.DarkStone).RoundWall(0, 0, top + 0.15f, 2, 2.7f, 2.7f);
        b.Use(Palette.RoofRed).SteppedCone(0, 0, top + 0.15f + 2.5f, 1.9f, 0.3f, Palette.Gold);
        House(b, 0, 9.5f, 8, 5, 7, Palette.White, Palette.RoofRed, Sides(
            s: WithDoor(Windows(8, 2, 1, 2, 4), 8, 1, 5),
            n: Windows(8, 2, 1, 2, 4)));
        House(b, 9f, -2f, 4, 5, 5, Palette.Wood, Palette.RoofBlue, Sides(w: [new Opening(1.5f, 2, 0, 3, Palette.DarkWood)]));
        Opening[] gate = [new Opening(5.5f, 2f, 0, 1)];
        // The wall is two rows high and the gate covers both, so the opening cuts it through
        // completely.
        b.Use(Palette.Stone).RectWalls(0, 0, 13, 13, 0.5f, 0, 1, Sides(s: gate));
        b.Use(Palette.Wood).SlabFloor(-9.5f, -2f, 3, 12, 0.3f, 0.8f);
        // Gives posts at z -7.5 to 2.5 in steps of 2, six on each side; the next value, 4.5, is
        // past the limit. The deck spans x -11 to -8, so the posts stand a quarter unit outside
        // its edges.
        for (var z = -7.5f; z <= 3.5f; z += 2f)
        {
            b.Use(Palette.DarkWood).ColumnStack(-11.25f, z, 0f, 3);
            b.Use(Palette.DarkWood).ColumnStack(-7.75f, z, 0f, 3);
        }

        b.OrnamentSpot(new Vector3(-4.5f, 0.5f, -5f));
        b.OrnamentSpot(new Vector3(4.5f, 0.5f, -5f));
        b.OrnamentSpot(new Vector3(5f, 0.5f, 5f));
        b.OrnamentSpot(new Vector3(-5f, 0.5f, 5f));
    }

    private static void StoneBridge(LayoutBuilder b)
    {
        const float length = 32f;
        const float x0 = -length / 2;
        const float deckY = 7f;
        const int rows = 14;
        const float spring = 3f;
        const float radius = 3f;
        const int cutwaterRows = 7;
        float[] arches = [-10.5f, 0f, 10.5f];

        // Tells whether the wall keeps its brick at a point, which must lie outside the opening of
        // every arch. Above the spring line the opening is a half circle; below it only the
        // distance in x counts. The radius is 3.55, so at x 0 a point at height 6 is open (3 above
        // the spring) and one at 6.6 is solid. The extra 0.55 leaves room for the ring of arch
        // bricks.
        bool Solid(Vector2 p) => arches.All(cx =>
        {
            var dx = p.X - cx;
            var dy = p.Y - spring;
            var outer = radius + 0.55f;
            return Math.Abs(dx) > outer || (dy > 0 ? dx * dx + dy * dy > outer * outer : Math.Abs(dx) > outer);
        });

        foreach (var z in new[] { -2.75f, -1.75f, -0.75f, 0.75f, 1.75f, 2.75f })
        {
            // The exact float match works because z comes from the same literals. Only the two
            // outer walls get the lighter stone.
            b.Use(z is -2.75f or 2.75f ? Palette.Stone : Palette.DarkStone).MaskedWallAlongX(x0, length, z, 0f, rows, Solid);
        }

        b.Use(Palette.Sand);
        foreach (var cx in arches)
        {
            b.Arch(cx, spring, -3f, 3f, radius);
        }

        // Cutwaters before the piers on both faces, stepping in to a point, rising a little above where the arches spring.
        b.Use(Palette.Stone);
        // Each pier lies midway between two arch centres: -5.25 is half of -10.5. Moving an arch
        // means moving these too.
        foreach (var pier in new[] { -5.25f, 5.25f })
        {
            foreach (var face in new[] { -1f, 1f })
            {
                foreach (var (step, width) in new[] { (0, 3f), (1, 2f), (2, 1f) })
                {
                    // Starting half a width to the left keeps each layer centred on the pier,
                    // while the layers narrow from 3 to 1 and move out to 3.25, 3.75 and 4.25 from
                    // the bridge's middle line.
                    b.Wall(new Vector2(pier - width / 2f, face * (3.25f + 0.5f * step)), false, width, 0f, 0, cutwaterRows - 1);
                }
            }
        }

        b.Use(Palette.DarkStone).SlabFloor(0, 0, length, 6, deckY);
        b.Use(Palette.Stone);
        // Runs from x -12 to 12 and leaves 4 units free at each end, just the width of the gate
        // towers centred at -14 and 14.
        b.Wall(new Vector2(x0 + 4f, -2.75f), false, length - 8f, deckY + 0.25f, 0, 1);
        b.Wall(new Vector2(x0 + 4f, 2.75f), false, length - 8f, deckY + 0.25f, 0, 1);
        foreach (var x in new[] { -8f, 0f, 8f })
        {
            // The lamp's foot is the deck's quarter-unit thickness plus two parapet rows above
            // deckY, so it stands on the parapet.
            Lamp(b, x, deckY + 1.25f, -2.75f);
            Lamp(b, x, deckY + 1.25f, 2.75f);
        }

        foreach (var cx in new[] { x0 + 2f, -x0 - 2f })
        {
            // The road runs along x, so the gates are in the W and E walls and not in the front.
            var gate = new Opening(1f, 2f, 0, 5);
            var top = SquareTower(b, cx, 0, 4, deckY + 0.25f, 12, Palette.Sand, Sides(w: [gate], e: [gate], s: [new Opening(1.5f, 1, 7, 9, Palette.Glass)], n: [new Opening(1.5f, 1, 7, 9, Palette.Glass)]));
            b.Use(Palette.RoofRed).PyramidRoof(cx, 0, 4, 4, top, 0.5f, Palette.Gold);
        }

        for (var step = 0; step < 4; step++)
        {
            // Each stair is one thick slab from the ground up. deckY / 0.25 is the thickness
            // factor that would reach the deck, 28; dividing by 4.5 and not 4 keeps the top stair
            // lower, at about 6.2, and the outermost is about 1.6 high.
            b.Use(Palette.Stone).SlabFloor(x0 - 0.5f - step, 0, 1, 6, 0f, deckY / 0.25f * (4 - step) / 4.5f);
            b.Use(Palette.Stone).SlabFloor(-x0 + 0.5f + step, 0, 1, 6, 0f, deckY / 0.25f * (4 - step) / 4.5f);
        }

        b.OrnamentSpot(new Vector3(-18f, 0, -5f));
        b.OrnamentSpot(new Vector3(18f, 0, -5f));
        b.OrnamentSpot(new Vector3(-5f, deckY + 0.25f, 0));
        b.OrnamentSpot(new Vector3(5f, deckY + 0.25f, 0));
    }

    private static void Pagoda(LayoutBuilder b)
    {
        b.Use(Palette.Stone).SlabFloor(0, 0, 15, 15, 0f);
        b.Use(Palette.Stone).SlabFloor(0, 0, 13, 13, 0.25f);
        var y = 0.5f;
        var size = 10.5f;
        // y and size carry over from tier to tier: the widths are 10.5, 9, 7.5, 6, 4.5 and 3, and
        // each tier stands on the roof of the one below.
        for (var tier = 0; tier < 6; tier++)
        {
            var rows = tier == 0 ? 8 : 6;
            // Half the width less half the opening keeps the door centred while the tiers shrink.
            var door = new Opening(size / 2 - 0.5f, 1, 0, 3, tier == 0 ? Palette.DarkWood : Palette.Glass);
            var window = new Opening(size / 2 - 0.5f, 1, 1, 3, Palette.Glass);
            var top = SquareTower(b, 0, 0, size, y, rows, Palette.Red, Sides(s: [door], n: [window], w: [window], e: [window]));
            b.Use(Palette.RoofGreen).SlabFloor(0, 0, size + 3, size + 3, top);
            if (tier < 2)
            {
                b.Use(Palette.DarkWood).RectWalls(0, 0, size - 2, size - 2, y, 0, rows - 1);
            }

            // The roof slab reaches size / 2 + 1.5 from the centre, so the gold corner pieces sit
            // a quarter unit inside its corners.
            var eave = size / 2 + 1.25f;
            b.Use(Palette.Gold);
            foreach (var (x, z) in new[] { (-eave, -eave), (eave, -eave), (-eave, eave), (eave, eave) })
            {
                b.Add(MeshCatalog.HalfBrick, new Vector3(x, top + 0.5f, z));
            }

            b.Use(Palette.RoofGreen).RectWalls(0, 0, size + 1, size + 1, top + 0.25f, 0, 0);
            // The roof slab takes 0.25 and the single ring row on it 0.5.
            y = top + 0.75f;
            size -= 1.5f;
        }

        // After the last tier size has dropped to 1.5, so adding 1.5 gives a roof as wide as that
        // tier, 3.
        b.Use(Palette.RoofGreen).PyramidRoof(0, 0, size + 1.5f, size + 1.5f, y, 0f);
        b.Use(Palette.Gold);
        for (var k = 0; k < 6; k++)
        {
            b.Add(MeshCatalog.Column, new Vector3(0, y + 2.5f + 0.5f * k, 0), default, new Vector3(0.6f - 0.05f * k, 1f, 0.6f - 0.05f * k));
        }

        b.OrnamentSpot(new Vector3(-5f, 0.5f, -7.5f));
        b.OrnamentSpot(new Vector3(5f, 0.5f, -7.5f));
        b.OrnamentSpot(new Vector3(-7.5f, 0.5f, 4f));
        b.OrnamentSpot(new Vector3(7.5f, 0.5f, 4f));
    }

    private static void Observatory(LayoutBuilder b)
    {
        b.Use(Palette.Stone).SlabFloor(0, 0, 17, 17, 0f);
        var arched = Windows(14, 3, 1, 2, 7, margin: 1.5f);
        // The same window array goes to the other three walls, so this relies on WithDoor leaving
        // its input unchanged.
        var top = SquareTower(b, 0, 0, 14, 0.25f, 14, Palette.Marble, Sides(s: WithDoor(arched, 14, 2, 7), n: arched, w: arched, e: arched));
        b.Use(Palette.Stone).SlabFloor(0, 0, 14, 14, top, 0.8f);
        // The slab below is 0.8 of a quarter unit thick, hence the 0.2. The eight rows then add
        // the 4 units that the dome's height uses.
        b.Use(Palette.Marble).RoundWall(0, 0, top + 0.2f, 8, 5.4f, 5.4f, [(0f, 8f, 2, 5), (90f, 98f, 2, 5), (180f, 188f, 2, 5), (270f, 278f, 2, 5)]);
        b.Use(Palette.RoofBlue).Dome(0, 0, top + 0.2f + 4f, 5.4f, Palette.Gold);
        foreach (var (x, z) in new[] { (-7f, -7f), (7f, -7f), (-7f, 7f), (7f, 7f) })
        {
            RoundTower(b, x, z, 1.5f, 26, Palette.Marble, Palette.RoofBlue);
        }

        b.OrnamentSpot(new Vector3(-4f, 0.25f, -9.5f));
        b.OrnamentSpot(new Vector3(4f, 0.25f, -9.5f));
        b.OrnamentSpot(new Vector3(-10f, 0.25f, 0));
        b.OrnamentSpot(new Vector3(10f, 0.25f, 0));
    }

    private static void Temple(LayoutBuilder b)
    {
        b.Use(Palette.Stone).SlabFloor(0, 0, 17, 25, 0f);
        b.Use(Palette.Marble).SlabFloor(0, 0, 15, 23, 0.25f);
        b.Use(Palette.Marble).SlabFloor(0, 0, 14, 22, 0.5f);
        const float floor = 0.75f;
        const int drums = 14;
        var columnTop = floor + drums * LayoutBuilder.RowHeight + 0.25f;
        var xs = Enumerable.Range(0, 7).Select(i => -6f + 2f * i).ToArray();
        var zs = Enumerable.Range(0, 11).Select(i => -10f + 2f * i).ToArray();
        b.Use(Palette.Marble);
        foreach (var x in xs)
        {
            b.ColumnStack(x, zs[0], floor, drums, Palette.White);
            b.ColumnStack(x, zs[^1], floor, drums, Palette.White);
        }

        // Skips the first and last z, whose rows already hold the corner columns; otherwise the
        // corners would be laid twice. That gives 14 columns in the end rows and 18 along the
        // sides.
        foreach (var z in zs[1..^1])
        {
            b.ColumnStack(xs[0], z, floor, drums, Palette.White);
            b.ColumnStack(xs[^1], z, floor, drums, Palette.White);
        }

        Block(b, 0, 0, 7, 14, floor, 14, Palette.Sand, Sides(s: [new Opening(2.5f, 2, 0, 7, Palette.Gold)]));
        b.Use(Palette.White).RectWalls(0, 0, 12.5f, 20.5f, columnTop, 0, 2);
        // The three wall rows above the columns are 1.5 high, so the gables and the roof both
        // start on top of them.
        var roofBase = columnTop + 1.5f;
        b.Use(Palette.Marble).GableEndsAlongZ(0, 0, 12.5f, 20.5f, roofBase);
        b.Use(Palette.RoofRed).GableRoofAlongZ(0, 0, 12.5f, 20.5f, roofBase, 0.75f, Palette.White);
        b.OrnamentSpot(new Vector3(-5f, 0, -13.5f));
        b.OrnamentSpot(new Vector3(5f, 0, -13.5f));
        b.OrnamentSpot(new Vector3(-9.5f, 0, 0));
        b.OrnamentSpot(new Vector3(9.5f, 0, 0));
    }

    private static void Palace(LayoutBuilder b)
    {
        const float size = 22f;
        b.Use(Palette.Sand).RectWalls(0, 0, size, size, 0.25f, 0, 9, Sides(s: [new Opening(10f, 2, 0, 6, Palette.DarkWood)]));
        Battlements(b.Use(Palette.Sand), 0, 0, size, size, 0.25f, 10);
        foreach (var (x, z) in new[] { (-11f, -11f), (11f, -11f), (-11f, 11f), (11f, 11f) })
        {
            RoundTower(b, x, z, 2.25f, 18, Palette.Stone, Palette.RoofRed);
        }

        foreach (var x in new[] { -2f, 2f })
        {
            RoundTower(b, x, -11f, 1.25f, 18, Palette.Stone, Palette.RoofRed);
        }

        // One unit larger than the hall each way, so a ledge of half a unit shows around its foot.
        b.Use(Palette.Stone).SlabFloor(0, 3, 11, 9, 0f);
        var hall = Windows(10, 2, 1, 3, 6, margin: 1f);
        var keepTop = Block(b, 0, 3, 10, 8, 0.25f, 16, Palette.Marble, Sides(s: WithDoor(hall, 10, 2, 6), n: hall, w: Windows(8, 2, 1, 3, 6), e: Windows(8, 2, 1, 3, 6)));
        Battlements(b.Use(Palette.Marble), 0, 3, 10, 8, keepTop, 0);
        b.Use(Palette.RoofRed).PyramidRoof(0, 3, 7, 5, keepTop, 0f, Palette.Gold);
        // These are the hall's own corners: 5 either side of x 0, and 4 either side of z 3.
        foreach (var (x, z) in new[] { (-5f, -1f), (5f, -1f), (-5f, 7f), (5f, 7f) })
        {
            RoundTower(b, x, z, 1.25f, 22, Palette.Marble, Palette.RoofBlue);
        }

        b.OrnamentSpot(new Vector3(-5f, 0, -13.5f));
        b.OrnamentSpot(new Vector3(5f, 0, -13.5f));
        b.OrnamentSpot(new Vector3(-7f, 0, -6f));
        b.OrnamentSpot(new Vector3(7f, 0, -6f));
    }

    /// <summary>
    /// Lays four walls without floor or roof and returns the height just above them, for the caller
    /// to build on. rows is a count while RectWalls takes the last row's index, so 16 rows fill 0
    /// to 15. The wall material stays in use afterwards.
    /// </summary>
    private static float Block(LayoutBuilder b, float cx, float cz, float w, float d, float y0, int rows, string wall, IReadOnlyDictionary<string, Opening[]> openings)
    {
        b.Use(wall).RectWalls(cx, cz, w, d, y0, 0, rows - 1, openings);
        return y0 + rows * LayoutBuilder.RowHeight;
    }
}
