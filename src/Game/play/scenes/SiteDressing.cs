/*
 * Builds the static scenery of a site from its SiteGeometry. AddEnvironment calls one mesh method
 * per kind of scenery; each fills a MeshBuilder in world coordinates, and Add hangs the finished
 * mesh under a common root with the shared VertexColored material. A single Random, seeded from
 * the building id, passes through ground, trees and hills in that order, so a building gets the
 * same setting each time, and an added or moved draw changes what comes after it. AddTemplateProps
 * stands apart and puts only the foundation under the template's root.
 */
using System.Numerics;
using Engine;

namespace Game.Play;

/// <summary>
/// The look of a building site around the bricks: grass and hills, the dirt yard, the road, a fence, trees, a tower
/// crane and the site hut. Each kind is baked into one vertex-coloured mesh, so the whole setting costs a few draws.
/// </summary>
public static class SiteDressing
{
    /// <summary>
    /// Lies 0.15 below the y = 0 plane on which SiteGeometry places its points. Flat layers are
    /// stacked over it at small distinct offsets (yard 0.04, walkway patch 0.05, road 0.06, lane
    /// marks 0.07) so that overlapping surfaces don't flicker; a new layer needs an offset of its
    /// own.
    /// </summary>
    public const float GroundLevel = -0.15f;

    /// <summary>Large flat surfaces are lit at their corners, so they are cut into tiles about this wide.</summary>
    private const float LitTile = 6f;

    private static readonly Color Grass = new(0.42f, 0.63f, 0.29f);
    private static readonly Color Dirt = new(0.72f, 0.59f, 0.42f);
    private static readonly Color Concrete = new(0.64f, 0.63f, 0.60f);
    private static readonly Color Asphalt = new(0.33f, 0.34f, 0.37f);
    private static readonly Color CraneYellow = new(0.97f, 0.74f, 0.16f);

    /// <summary>A white material whose colour comes from the mesh's vertex colours.</summary>
    public static Material VertexColored { get; } = new("VertexColored", Color.White) { Smoothness = 0.08f };

    /// <summary>The concrete foundation under the building, part of the building template.</summary>
    public static void AddTemplateProps(Transform root, BuildingStructure structure, SiteGeometry site)
    {
        var b = new MeshBuilder { CurrentColor = Concrete };
        var size = structure.Size;
        var centre = structure.Center;
        // The 0.3 high box is centred at -0.15, so its top is flush with y = 0 and its lower half
        // is buried in the ground. It sticks out 0.6 past the building on each side.
        b.AddBeveledBox(new Vector3(centre.X, -0.15f, centre.Z), new Vector3(size.X + 1.2f, 0.3f, size.Z + 1.2f), 0.12f);
        Add(root, "Foundation", b);
    }

    /// <summary>Everything around the building in its scene.</summary>
    public static GameObject AddEnvironment(BuildingStructure structure, SiteGeometry site)
    {
        var root = new GameObject("Environment");
        // Building 3, for example, gives the seed 23774.
        var random = new Random(structure.BuildingID * 7919 + 17);
        Add(root.Transform, "Ground", GroundMesh(site, random));
        Add(root.Transform, "Road", RoadMesh(site));
        Add(root.Transform, "Fence", FenceMesh(site));
        Add(root.Transform, "Trees", TreesMesh(site, random));
        // Hills are spheres partly sunk in the ground, so their mesh is built here first and
        // trimmed before it is added.
        Add(root.Transform, "Hills", AboveGround(HillsMesh(site, random).ToMesh("Hills")));
        Add(root.Transform, "Crane", CraneMesh(site));
        Add(root.Transform, "Yard", YardPropsMesh(site));
        return root;
    }

    private static void Add(Transform parent, string name, MeshBuilder builder) => Add(parent, name, builder.ToMesh(name));

    private static void Add(Transform parent, string name, Mesh mesh)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = VertexColored;
    }

    /// <summary>The mesh without the triangles that lie wholly below the ground, which nothing can see.</summary>
    private static Mesh AboveGround(Mesh mesh)
    {
        var v = mesh.Vertices;
        var kept = new List<int>(mesh.Triangles.Length);
        var t = mesh.Triangles;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            // One corner above the ground is enough to keep a triangle, so those that cut through
            // the surface stay and leave no gap. Only the index list shrinks; the vertices keep
            // their places, which keeps the remaining indices valid.
            if (v[t[i]].Y > GroundLevel || v[t[i + 1]].Y > GroundLevel || v[t[i + 2]].Y > GroundLevel)
            {
                kept.AddRange([t[i], t[i + 1], t[i + 2]]);
            }
        }

        mesh.Triangles = kept.ToArray();
        return mesh;
    }

    private static Color Tint(Color c, Random random, float amount)
    {
        // One random draw gives a factor from 1 - amount to 1 + amount. All three channels share
        // it, so the brightness varies and the hue holds, unless a channel is clamped at 1.
        var f = 1f + ((float)random.NextDouble() * 2f - 1f) * amount;
        return new Color(Math.Clamp(c.R * f, 0f, 1f), Math.Clamp(c.G * f, 0f, 1f), Math.Clamp(c.B * f, 0f, 1f));
    }

    private static MeshBuilder GroundMesh(SiteGeometry site, Random random)
    {
        var b = new MeshBuilder();
        const int tiles = 30;
        const float tile = 14f;
        // The ground is 30 * 14 = 420 wide and deep. It is pushed 40 towards +Z, the way the
        // camera looks, so it runs from 170 in front of the centre to 250 behind it.
        var origin = new Vector3(site.Center.X - tiles * tile / 2f, GroundLevel, site.Center.Z - tiles * tile / 2f + 40f);
        for (var x = 0; x < tiles; x++)
        {
            for (var z = 0; z < tiles; z++)
            {
                b.CurrentColor = Tint(Grass, random, 0.07f);
                b.AddPlane(origin + new Vector3((x + 0.5f) * tile, 0f, (z + 0.5f) * tile), new Vector2(tile, tile));
            }
        }

        // The yard: bare earth from the road up to behind the building.
        var yardMin = new Vector2(site.Walkway.Min.X - 4f, site.RoadZ + 2.5f);
        // The perimeter's Y is world Z. The yard starts 2.5 from the road's centre line, just
        // under the edge of the 5.5 wide asphalt, so no grass shows between them.
        var yardMax = new Vector2(site.Walkway.Max.X + 4f, site.Walkway.Max.Y + 4f);
        b.CurrentColor = Dirt;
        b.AddTiledPlane(new Vector3((yardMin.X + yardMax.X) / 2f, GroundLevel + 0.04f, (yardMin.Y + yardMax.Y) / 2f), yardMax - yardMin, LitTile);
        b.CurrentColor = Tint(Dirt, random, 0.1f) * new Color(0.94f, 0.94f, 0.94f);
        // A slightly different earth tone under the lanes: it reaches 1.5 past the walkway on each
        // side, enough to cover the outer lane at 1.3.
        b.AddTiledPlane(new Vector3(site.Center.X, GroundLevel + 0.05f, site.Center.Z), new Vector2(site.Walkway.Max.X - site.Walkway.Min.X + 3f, site.Walkway.Max.Y - site.Walkway.Min.Y + 3f), LitTile);
        return b;
    }

    private static MeshBuilder RoadMesh(SiteGeometry site)
    {
        var b = new MeshBuilder();
        var length = SiteGeometry.RoadHalfLength * 2f + 40f;
        var z = site.RoadZ;
        b.CurrentColor = Asphalt;
        b.AddTiledPlane(new Vector3(site.Center.X, GroundLevel + 0.06f, z), new Vector2(length, 5.5f), LitTile);
        b.CurrentColor = new Color(0.86f, 0.86f, 0.84f);
        // The kerb is 0.3 wide and centred 2.9 out, so its inner face meets the asphalt's edge at
        // 2.75.
        b.AddBox(new Vector3(site.Center.X, GroundLevel + 0.1f, z + 2.9f), new Vector3(length, 0.2f, 0.3f));
        b.AddBox(new Vector3(site.Center.X, GroundLevel + 0.1f, z - 2.9f), new Vector3(length, 0.2f, 0.3f));
        b.CurrentColor = new Color(0.98f, 0.95f, 0.85f);
        // Lane marks 2 long, one every 4, leave gaps as long as the marks.
        for (var x = -length / 2f; x < length / 2f; x += 4f)
        {
            b.AddPlane(new Vector3(site.Center.X + x, GroundLevel + 0.07f, z), new Vector2(2f, 0.18f));
        }

        return b;
    }

    private static MeshBuilder FenceMesh(SiteGeometry site)
    {
        var b = new MeshBuilder();
        var fence = site.Walkway.Grown(SiteGeometry.OuterLane + 2.6f);
        // Keeps the front of the fence at least 3.5 behind the road's centre line. With the
        // walkway's front at z = 0, the road is at -11, the limit at -7.5 and the grown edge at
        // -3.9, so the edge stands.
        var min = new Vector2(fence.Min.X, MathF.Max(fence.Min.Y, site.RoadZ + 3.5f));
        var ring = new SitePerimeter(min, fence.Max);
        // The gate spans all the heaps and the worker stop with 3 to spare at both ends, so the
        // ways between road and heaps stay open.
        var gateA = site.Heaps.Min(static h => h.X) - 3f;
        var gateB = MathF.Max(site.Heaps.Max(static h => h.X), site.WorkerStop.X) + 3f;
        for (var s = 0f; s < ring.Length; s += 2f)
        {
            var p = ring.PointAt(s);
            // PointAt wraps round, so the last panel reaches the starting corner or passes it, and
            // the ring closes.
            var next = ring.PointAt(s + 2f);
            var atFront = MathF.Abs(p.Y - min.Y) < 0.01f && MathF.Abs(next.Y - min.Y) < 0.01f;
            // Only the panel's first post is tested against the gate, so the opening comes out in
            // whole panels.
            if (atFront && p.X > gateA && p.X < gateB)
            {
                continue;
            }

            b.CurrentColor = new Color(0.93f, 0.93f, 0.9f);
            b.AddBox(new Vector3(p.X, GroundLevel + 0.6f, p.Y), new Vector3(0.16f, 1.2f, 0.16f));
            var mid = (p + next) / 2f;
            var along = next - p;
            // The rails are modelled along Z, so yaw is measured from +Z: a panel running along +X
            // gives 90 degrees.
            var yaw = MathF.Atan2(along.X, along.Y) * Mathf.Rad2Deg;
            var rail = Matrix4x4.CreateRotationY(yaw * Mathf.Deg2Rad);
            // Rotation comes first and translation second; the other order would swing the rail
            // round the world origin.
            b.CurrentTransform = rail * Matrix4x4.CreateTranslation(mid.X, GroundLevel + 0.8f, mid.Y);
            b.CurrentColor = (int)(s / 2f) % 2 == 0 ? new Color(0.95f, 0.45f, 0.2f) : new Color(0.96f, 0.95f, 0.92f);
            b.AddBox(Vector3.Zero, new Vector3(0.06f, 0.22f, along.Length()));
            b.AddBox(new Vector3(0f, -0.4f, 0f), new Vector3(0.06f, 0.12f, along.Length()));
            // The next post is given in world coordinates and must not inherit this panel's
            // transform.
            b.CurrentTransform = Matrix4x4.Identity;
        }

        return b;
    }

    private static MeshBuilder TreesMesh(SiteGeometry site, Random random)
    {
        var b = new MeshBuilder();
        var keepOut = site.Walkway.Grown(8f);
        var placed = 0;
        // The cap on attempts ends the loop even where little room is free; such a site simply
        // gets fewer than 70 trees.
        for (var attempt = 0; attempt < 400 && placed < 70; attempt++)
        {
            var x = site.Center.X + ((float)random.NextDouble() * 2f - 1f) * 80f;
            var z = site.Center.Z + (float)random.NextDouble() * 110f - 30f;
            // Keeps trees out of the whole strip from the road to behind the building, not just
            // off the walkway. Trees may still stand in front of the road.
            var inYard = x > keepOut.Min.X && x < keepOut.Max.X && z > site.RoadZ - 4f && z < keepOut.Max.Y;
            var onRoad = MathF.Abs(z - site.RoadZ) < 5f;
            if (inYard || onRoad)
            {
                continue;
            }

            var scale = 0.8f + (float)random.NextDouble() * 0.9f;
            var basePoint = new Vector3(x, GroundLevel, z);
            // The camera looks down on the site, so the undersides of trunks and crowns are never seen.
            b.CurrentColor = new Color(0.45f, 0.32f, 0.2f);
            b.AddCylinder(basePoint, 0.22f * scale, 0.16f * scale, 1.4f * scale, 6, bottomCap: false);
            b.CurrentColor = Tint(new Color(0.27f, 0.55f, 0.27f), random, 0.15f);
            // About one tree in three gets a round crown, the others two overlapping cones. Both
            // crowns start below the trunk's top at 1.4 * scale, so no gap shows.
            if (random.Next(3) == 0)
            {
                b.AddSphere(basePoint + new Vector3(0f, 2.3f * scale, 0f), 1.3f * scale, 5, 8);
            }
            else
            {
                b.AddCylinder(basePoint + new Vector3(0f, 1.1f * scale, 0f), 1.3f * scale, 0f, 2.2f * scale, 8, smooth: false, bottomCap: false);
                b.AddCylinder(basePoint + new Vector3(0f, 2.1f * scale, 0f), 1.0f * scale, 0f, 1.8f * scale, 8, smooth: false, bottomCap: false);
            }

            placed++;
        }

        return b;
    }

    private static MeshBuilder HillsMesh(SiteGeometry site, Random random)
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 9; i++)
        {
            var x = site.Center.X + (i - 4) * 45f + (float)random.NextDouble() * 20f;
            var z = site.Center.Z + 150f + (float)random.NextDouble() * 50f;
            var r = 35f + (float)random.NextDouble() * 30f;
            b.CurrentColor = Tint(new Color(0.42f, 0.62f, 0.38f), random, 0.1f);
            // Flattens the sphere to 0.45 of its height, then sinks it by a tenth of its radius: r
            // = 50 rises 22.5 - 5 = 17.5 above the ground.
            b.CurrentTransform = Matrix4x4.CreateScale(1f, 0.45f, 1f) * Matrix4x4.CreateTranslation(x, GroundLevel - r * 0.1f, z);
            b.AddSphere(Vector3.Zero, r, 6, 12);
        }

        b.CurrentTransform = Matrix4x4.Identity;
        return b;
    }

    private static MeshBuilder CraneMesh(SiteGeometry site)
    {
        var b = new MeshBuilder { CurrentColor = CraneYellow };
        // Behind the back right corner of the walkway, so the jib, which runs towards -X, and its
        // hook hang behind the building.
        var basePoint = new Vector3(site.Walkway.Max.X + 1f, GroundLevel, site.Walkway.Max.Y + 9f);
        var height = site.Height + 5f;
        const float w = 1.1f;
        for (var c = 0; c < 4; c++)
        {
            // The two bits of c pick the signs of X and Z: 1 is right front, 2 is left back.
            var offset = new Vector3((c & 1) == 0 ? -w / 2f : w / 2f, 0f, (c & 2) == 0 ? -w / 2f : w / 2f);
            b.AddBox(basePoint + offset + new Vector3(0f, height / 2f, 0f), new Vector3(0.14f, height, 0.14f));
        }

        for (var y = 1f; y < height; y += 1.4f)
        {
            b.AddBox(basePoint + new Vector3(0f, y, -w / 2f), new Vector3(w, 0.1f, 0.1f));
            b.AddBox(basePoint + new Vector3(0f, y, w / 2f), new Vector3(w, 0.1f, 0.1f));
            // The side braces sit half a step (0.7) above the front and back ones, which gives the
            // mast its staggered lattice.
            b.AddBox(basePoint + new Vector3(-w / 2f, y + 0.7f, 0f), new Vector3(0.1f, 0.1f, w));
            b.AddBox(basePoint + new Vector3(w / 2f, y + 0.7f, 0f), new Vector3(0.1f, 0.1f, w));
        }

        var top = basePoint + new Vector3(0f, height, 0f);
        var jibLength = MathF.Max(12f, (site.Walkway.Max.X - site.Walkway.Min.X) * 0.7f);
        // The jib ends 1 to the right of the mast's axis, where the counter-jib below begins. A
        // length of 14 spans -13 to 1, and the counter-jib 1 to 7.
        b.AddBox(top + new Vector3(-jibLength / 2f + 1f, 0.4f, 0f), new Vector3(jibLength, 0.7f, 0.8f));
        b.AddBox(top + new Vector3(4f, 0.4f, 0f), new Vector3(6f, 0.6f, 0.8f));
        b.CurrentColor = new Color(0.45f, 0.46f, 0.5f);
        b.AddBox(top + new Vector3(6.2f, -0.3f, 0f), new Vector3(1.8f, 1.3f, 1.3f));
        b.AddCylinder(top + new Vector3(0f, 0.75f, 0f), 0.1f, 0.05f, 3.2f, 4);
        b.CurrentColor = new Color(0.95f, 0.95f, 0.95f);
        b.AddBox(top + new Vector3(0.9f, -0.7f, 0f), new Vector3(1.2f, 1.2f, 1.2f));
        b.CurrentColor = new Color(0.2f, 0.2f, 0.22f);
        var hook = top + new Vector3(-jibLength * 0.55f, 0f, 0f);
        // The cable runs from the mast's top height down 6, where the hook block's upper face
        // begins.
        b.AddBox(hook + new Vector3(0f, -3f, 0f), new Vector3(0.05f, 6f, 0.05f));
        b.CurrentColor = CraneYellow;
        b.AddBox(hook + new Vector3(0f, -6.2f, 0f), new Vector3(0.5f, 0.4f, 0.3f));
        return b;
    }

    private static MeshBuilder YardPropsMesh(SiteGeometry site)
    {
        var b = new MeshBuilder();
        var hut = new Vector3(site.Walkway.Min.X - 5f, GroundLevel, site.Walkway.Max.Y - 2f);
        b.CurrentColor = new Color(0.25f, 0.5f, 0.78f);
        b.AddBox(hut + new Vector3(0f, 1.3f, 0f), new Vector3(3f, 2.6f, 6f));
        b.CurrentColor = new Color(0.92f, 0.92f, 0.9f);
        b.AddBox(hut + new Vector3(0f, 2.7f, 0f), new Vector3(3.2f, 0.2f, 6.2f));
        b.CurrentColor = new Color(0.75f, 0.88f, 0.96f);
        // The panes are centred 1.52 out while the wall is at 1.5, so they stand slightly proud of
        // it on the side facing the building.
        b.AddBox(hut + new Vector3(1.52f, 1.6f, -1.2f), new Vector3(0.05f, 0.9f, 1.4f));
        b.AddBox(hut + new Vector3(1.52f, 1.6f, 1.2f), new Vector3(0.05f, 0.9f, 1.4f));

        // Stacks of planks and bags of cement by the heaps.
        var stack = new Vector3(site.Walkway.Max.X + 2.5f, GroundLevel, site.Walkway.Min.Y - 2f);
        for (var i = 0; i < 5; i++)
        {
            b.CurrentColor = i % 2 == 0 ? new Color(0.82f, 0.64f, 0.4f) : new Color(0.76f, 0.58f, 0.35f);
            // Planks 0.2 thick are set 0.22 apart, which leaves a thin gap between layers.
            b.AddBox(stack + new Vector3(0f, 0.12f + i * 0.22f, 0f), new Vector3(3.4f, 0.2f, 1.2f));
        }

        b.CurrentColor = new Color(0.86f, 0.84f, 0.78f);
        for (var i = 0; i < 4; i++)
        {
            // Two bags per layer: i % 2 picks the side and the whole-number i / 2 the layer, so
            // bag 3 is the upper right one.
            b.AddBeveledBox(stack + new Vector3(-0.6f + (i % 2) * 1.2f, 1.35f + (i / 2) * 0.36f, 0f), new Vector3(1f, 0.34f, 0.7f), 0.1f);
        }

        // The row stands just past the kerb's outer edge at 3.05, from 4 left of the worker stop.
        var cone = new Vector3(site.WorkerStop.X - 4f, GroundLevel, site.RoadZ + 3.4f);
        for (var i = 0; i < 3; i++)
        {
            b.CurrentColor = new Color(0.98f, 0.45f, 0.12f);
            b.AddCylinder(cone + new Vector3(i * 1.6f, 0f, 0f), 0.28f, 0.04f, 0.8f, 8);
            b.CurrentColor = Color.White;
            // The band is a little wider than the cone at its height (0.19 against 0.175 at its
            // foot), so it isn't hidden inside.
            b.AddCylinder(cone + new Vector3(i * 1.6f, 0.35f, 0f), 0.19f, 0.15f, 0.14f, 8);
        }

        return b;
    }
}
