/*
 * Builds the forge's models in code: each shape method fills a new MeshBuilder with coloured
 * planes, boxes or cylinders, and Add turns a builder into an object under a parent. CurrentColor
 * and CurrentTransform stay in force on a builder until set again, so the order of statements
 * decides how a shape looks. Particles stands apart and returns a configured effect, and Glow is
 * one material shared by its users.
 */
using System.Numerics;
using Engine;
using Game.Play;

namespace Game.Sidegames;

/// <summary>The forge's shapes: the workshop, the furnace, anvils, the smith's hammer and the glowing work piece.</summary>
internal static class ForgeArt
{
    public static readonly Color Iron = new(0.27f, 0.28f, 0.31f);
    public static readonly Color Wood = new(0.55f, 0.36f, 0.2f);
    public static readonly Color Ember = new(1f, 0.55f, 0.12f);

    /// <summary>Lit from inside: glowing metal and the furnace's mouth keep their colour in the shade.</summary>
    public static Material Glow { get; } = MakeGlow();

    public static void Add(Transform parent, string name, MeshBuilder builder, Material? material = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<MeshFilter>().SharedMesh = builder.ToMesh(name);
        go.AddComponent<MeshRenderer>().SharedMaterial = material ?? SiteDressing.VertexColored;
    }

    public static MeshBuilder Workshop()
    {
        var b = new MeshBuilder();
        // The fixed seed gives the same shades on each build. Floor and wall draw from one
        // sequence, so adding or removing a tile shifts the shades of the whole wall.
        var random = new Random(11);
        // Flagstone floor in a loose checker of warm greys.
        for (var x = -7; x < 7; x++)
        {
            for (var z = -8; z < 5; z++)
            {
                var f = 0.9f + (float)random.NextDouble() * 0.16f;
                // The & test also holds for negative sums, where % 2 would give -1: x = -7 and z =
                // -8 give -15, and -15 & 1 is 1, the darker grey.
                b.CurrentColor = ((x + z) & 1) == 0 ? new Color(0.55f * f, 0.5f * f, 0.45f * f) : new Color(0.5f * f, 0.46f * f, 0.42f * f);
                b.AddPlane(new Vector3(x + 0.5f, 0f, z + 0.5f), new Vector2(0.96f, 0.96f));
            }
        }

        b.CurrentColor = new Color(0.3f, 0.27f, 0.25f);
        // Lies 0.01 below the flagstones and shows through the 0.04 gaps between them.
        b.AddPlane(new Vector3(0f, -0.01f, -1.5f), new Vector2(16f, 14f));

        // The back wall in brick courses, with timber posts and a beam.
        for (var row = 0; row < 14; row++)
        {
            // Odd courses move by 0.35, half the 0.7 brick pitch, so the upright joints of
            // neighbouring courses do not line up.
            var shift = (row & 1) * 0.35f;
            for (var col = -10; col < 10; col++)
            {
                var f = 0.85f + (float)random.NextDouble() * 0.25f;
                b.CurrentColor = new Color(0.62f * f, 0.3f * f, 0.2f * f);
                b.AddBox(new Vector3(col * 0.7f + shift, 0.16f + row * 0.34f, 4.2f), new Vector3(0.66f, 0.3f, 0.3f));
            }
        }

        b.CurrentColor = Wood;
        foreach (var x in new[] { -5.6f, 5.6f })
        {
            b.AddBox(new Vector3(x, 2.4f, 3.9f), new Vector3(0.4f, 4.8f, 0.4f));
        }

        b.AddBox(new Vector3(0f, 4.6f, 3.9f), new Vector3(11.6f, 0.4f, 0.45f));
        // A rack of finished handles on the wall.
        b.CurrentColor = new Color(0.45f, 0.3f, 0.17f);
        b.AddBox(new Vector3(3.2f, 2.9f, 4f), new Vector3(2.4f, 0.12f, 0.2f));
        for (var i = 0; i < 5; i++)
        {
            // Set again each round, because the head below leaves the colour at Iron.
            b.CurrentColor = Wood;
            b.AddBox(new Vector3(2.3f + i * 0.45f, 2.55f, 3.95f), new Vector3(0.07f, 0.8f, 0.07f));
            b.CurrentColor = Iron;
            b.AddBox(new Vector3(2.3f + i * 0.45f, 2.12f, 3.95f), new Vector3(0.2f, 0.14f, 0.1f));
        }

        return b;
    }

    public static MeshBuilder Furnace()
    {
        var b = new MeshBuilder { CurrentColor = new Color(0.42f, 0.4f, 0.38f) };
        b.AddBeveledBox(new Vector3(0f, 0.9f, 0f), new Vector3(2.2f, 1.8f, 1.4f), 0.12f);
        b.CurrentColor = new Color(0.35f, 0.33f, 0.32f);
        // The parts stack: the body ends at 1.8, the hood rises 0.9 from there to 2.7, and the
        // chimney starts at 2.7 with the hood's top radius of 0.4.
        b.AddCylinder(new Vector3(0f, 1.8f, 0.1f), 0.7f, 0.4f, 0.9f, 10);
        b.AddCylinder(new Vector3(0f, 2.7f, 0.1f), 0.4f, 0.4f, 2.2f, 10);
        b.CurrentColor = new Color(0.2f, 0.18f, 0.17f);
        b.AddBox(new Vector3(0f, 0.9f, -0.69f), new Vector3(1.2f, 0.85f, 0.05f));
        return b;
    }

    /// <summary>
    /// A separate mesh, so it can take another material than the furnace, but both need the same
    /// origin. The furnace's dark panel has its face at z -0.715, the mouth at -0.74 and the
    /// brighter strip at -0.77, so each layer stays visible in front of the one before.
    /// </summary>
    public static MeshBuilder FurnaceMouth()
    {
        var b = new MeshBuilder { CurrentColor = new Color(0.85f, 0.3f, 0.05f) };
        b.AddBox(new Vector3(0f, 0.85f, -0.72f), new Vector3(1f, 0.6f, 0.04f));
        b.CurrentColor = new Color(1f, 0.62f, 0.15f);
        b.AddBox(new Vector3(0f, 0.72f, -0.75f), new Vector3(0.8f, 0.22f, 0.04f));
        return b;
    }

    public static MeshBuilder Anvil()
    {
        var b = new MeshBuilder { CurrentColor = Wood };
        b.AddCylinder(new Vector3(0f, 0f, 0f), 0.38f, 0.34f, 0.45f, 10);
        b.CurrentColor = Iron;
        b.AddBox(new Vector3(0f, 0.52f, 0f), new Vector3(0.34f, 0.16f, 0.28f));
        b.AddBeveledBox(new Vector3(0f, 0.68f, 0f), new Vector3(0.8f, 0.16f, 0.36f), 0.04f);
        // The quarter turn lays the upright cylinder along -X, and the move then puts its wide end
        // on the side of the 0.8 wide top, so the horn runs from x -0.4 to -0.7. The turn must
        // come first: in the other order the offset would be turned too and land at (-0.7, -0.4).
        b.CurrentTransform = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-0.4f, 0.7f, 0f);
        b.AddCylinder(Vector3.Zero, 0.08f, 0.02f, 0.3f, 8);
        b.CurrentTransform = Matrix4x4.Identity;
        return b;
    }

    /// <summary>The hammer in the smith's right hand, pointing along the hand's forward axis.</summary>
    public static MeshBuilder Hammer()
    {
        var b = new MeshBuilder { CurrentColor = Wood };
        b.AddBox(new Vector3(0f, 0f, 0.22f), new Vector3(0.06f, 0.06f, 0.5f));
        b.CurrentColor = Iron;
        b.AddBeveledBox(new Vector3(0f, 0f, 0.46f), new Vector3(0.14f, 0.26f, 0.14f), 0.02f);
        return b;
    }

    /// <summary>Tongs in the left hand.</summary>
    public static MeshBuilder Tongs()
    {
        var b = new MeshBuilder { CurrentColor = Iron };
        b.AddBox(new Vector3(-0.03f, 0f, 0.25f), new Vector3(0.03f, 0.03f, 0.5f));
        b.AddBox(new Vector3(0.03f, 0f, 0.25f), new Vector3(0.03f, 0.03f, 0.5f));
        return b;
    }

    /// <summary>One of the glowing bits on the anvil that light up stroke by stroke.</summary>
    public static MeshBuilder WorkPiece(float length)
    {
        var b = new MeshBuilder { CurrentColor = Ember };
        b.AddBox(Vector3.Zero, new Vector3(length, 0.05f, 0.12f));
        return b;
    }

    public static MeshBuilder Brick()
    {
        var b = new MeshBuilder { CurrentColor = new Color(0.74f, 0.33f, 0.22f) };
        b.AddBeveledBox(Vector3.Zero, new Vector3(0.62f, 0.3f, 0.3f), 0.03f);
        return b;
    }

    /// <summary>A switched-off particle effect: a burst, or a steady stream while it is switched on.</summary>
    public static ParticleSystem Particles(Transform parent, string name, Vector3 at, bool loop, Color start, Color end, int seed)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        var ps = go.AddComponent<ParticleSystem>();
        ps.Loop = loop;
        // A stream starts with its object; a burst does not start by itself, so the caller has to
        // play it.
        ps.PlayOnAwake = loop;
        ps.Duration = loop ? 0.5f : 0.2f;
        ps.BurstCount = loop ? 2 : 14;
        ps.EmissionRate = loop ? 26f : 0f;
        ps.StartLifetime = loop ? 0.9f : 0.45f;
        ps.StartSpeed = loop ? 1.4f : 3.2f;
        ps.StartSize = loop ? 0.45f : 0.09f;
        ps.EndSizeFactor = loop ? 0.3f : 0.5f;
        ps.SpreadAngle = loop ? 25f : 75f;
        ps.Gravity = loop ? new Vector3(0f, 0.8f, 0f) : new Vector3(0f, -6f, 0f);
        ps.StartColor = start;
        ps.EndColor = end;
        ps.SetSeed(seed);
        return ps;
    }

    /// <summary>
    /// Runs once, when Glow is initialised; a later change to that material shows on every object
    /// that uses it.
    /// </summary>
    private static Material MakeGlow()
    {
        var glow = new Material("ForgeGlow", Color.White) { EmissionColor = new Color(0.55f, 0.22f, 0.04f), Smoothness = 0.1f };
        glow.EnableKeyword(Material.EmissionKeyword);
        return glow;
    }
}
