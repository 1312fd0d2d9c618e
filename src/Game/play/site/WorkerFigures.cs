using System.Numerics;
using Engine;

namespace Game.Play;

/// <summary>The colours of one worker look.</summary>
public sealed record FigureColors(Color Shirt, Color Vest, Color Trousers, Color Hat, Color Skin, Color Boots);

/// <summary>The jointed parts of a built figure, for its pose and for what it holds.</summary>
public sealed record FigureParts(Transform Body, Transform LeftArm, Transform RightArm, Transform LeftLeg, Transform RightLeg, Transform Chest);

/// <summary>
/// Builds the site's little people from simple shapes: legs and arms that swing from hip and shoulder joints, a torso
/// with a safety vest, a head and a hard hat. Each part is one vertex-coloured mesh, made once per look and shared.
/// </summary>
public static class WorkerFigures
{
    public const float HipHeight = 0.82f;
    public const float ShoulderHeight = 1.36f;

    /// <summary>The site crew: orange vest and yellow hat.</summary>
    public static readonly FigureColors Crew = new(
        new Color(0.93f, 0.93f, 0.9f), new Color(0.98f, 0.49f, 0.13f), new Color(0.23f, 0.33f, 0.55f),
        new Color(0.99f, 0.8f, 0.12f), new Color(0.96f, 0.76f, 0.6f), new Color(0.32f, 0.22f, 0.14f));

    /// <summary>The task's reward look: the engineers' blue overalls and white hat.</summary>
    public static readonly FigureColors Engineer = new(
        new Color(0.35f, 0.62f, 0.86f), new Color(0.2f, 0.42f, 0.75f), new Color(0.2f, 0.36f, 0.66f),
        new Color(0.97f, 0.97f, 0.97f), new Color(0.87f, 0.66f, 0.5f), new Color(0.2f, 0.2f, 0.22f));

    private static readonly Dictionary<(FigureColors Colors, string Part), Mesh> Meshes = new();

    public static FigureColors ColorsOf(int skin) => skin == 0 ? Crew : Engineer;

    /// <summary>A standing figure with its feet at the local origin of <paramref name="parent"/>, facing +Z.</summary>
    public static FigureParts Build(Transform parent, FigureColors colors)
    {
        var leftLeg = Joint("LeftLeg", parent, new Vector3(-0.12f, HipHeight, 0f), Part(colors, "Leg"));
        var rightLeg = Joint("RightLeg", parent, new Vector3(0.12f, HipHeight, 0f), Part(colors, "Leg"));
        var body = new GameObject("Body", parent).Transform;
        Renderer(body, "Torso", Part(colors, "Torso"));
        var leftArm = Joint("LeftArm", body, new Vector3(-0.33f, ShoulderHeight, 0f), Part(colors, "Arm"));
        var rightArm = Joint("RightArm", body, new Vector3(0.33f, ShoulderHeight, 0f), Part(colors, "Arm"));
        var chest = new GameObject("Chest", body).Transform;
        chest.LocalPosition = new Vector3(0f, 1.12f, 0.42f);
        return new FigureParts(body, leftArm, rightArm, leftLeg, rightLeg, chest);
    }

    /// <summary>A pose on <paramref name="root"/> that swings the figure's joints by its animator's state.</summary>
    public static FigurePose AddPose(GameObject root, FigureParts parts)
    {
        var pose = root.AddComponent<FigurePose>();
        pose.Body = parts.Body;
        pose.LeftArm = parts.LeftArm;
        pose.RightArm = parts.RightArm;
        pose.LeftLeg = parts.LeftLeg;
        pose.RightLeg = parts.RightLeg;
        return pose;
    }

    /// <summary>The upper half of a figure, for a passenger seen through a vehicle window.</summary>
    public static GameObject BuildSeated(Transform parent, FigureColors colors)
    {
        var seated = new GameObject("Passenger", parent);
        Renderer(seated.Transform, "Torso", Part(colors, "Torso"));
        return seated;
    }

    /// <summary>Puts a shared mesh on a new child with the vertex-colour material.</summary>
    public static MeshRenderer Renderer(Transform parent, string name, Mesh mesh)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = SiteDressing.VertexColored;
        return renderer;
    }

    private static Transform Joint(string name, Transform parent, Vector3 pivot, Mesh mesh)
    {
        var joint = new GameObject(name, parent).Transform;
        joint.LocalPosition = pivot;
        Renderer(joint, name + "Mesh", mesh);
        return joint;
    }

    private static Mesh Part(FigureColors colors, string part)
    {
        if (!Meshes.TryGetValue((colors, part), out var mesh))
        {
            mesh = BuildPart(colors, part).ToMesh("Worker" + part);
            Meshes[(colors, part)] = mesh;
        }

        return mesh;
    }

    private static MeshBuilder BuildPart(FigureColors c, string part)
    {
        var b = new MeshBuilder();
        switch (part)
        {
            case "Leg":
                // Hanging from the hip joint: trouser leg, then the boot.
                b.CurrentColor = c.Trousers;
                b.AddBox(new Vector3(0f, -0.36f, 0f), new Vector3(0.19f, 0.72f, 0.21f));
                b.CurrentColor = c.Boots;
                b.AddBox(new Vector3(0f, -0.76f, 0.04f), new Vector3(0.21f, 0.12f, 0.3f));
                break;
            case "Arm":
                b.CurrentColor = c.Shirt;
                b.AddBox(new Vector3(0f, -0.22f, 0f), new Vector3(0.14f, 0.44f, 0.15f));
                b.CurrentColor = c.Skin;
                b.AddBox(new Vector3(0f, -0.52f, 0f), new Vector3(0.12f, 0.16f, 0.13f));
                break;
            default:
                // Torso with its vest and stripes, the neck, the head and the hard hat.
                b.CurrentColor = c.Shirt;
                b.AddBeveledBox(new Vector3(0f, 1.1f, 0f), new Vector3(0.52f, 0.6f, 0.3f), 0.06f);
                b.CurrentColor = c.Vest;
                b.AddBox(new Vector3(0f, 1.08f, 0f), new Vector3(0.55f, 0.5f, 0.33f));
                b.CurrentColor = new Color(0.95f, 0.95f, 0.85f);
                b.AddBox(new Vector3(0f, 0.98f, 0f), new Vector3(0.56f, 0.05f, 0.34f));
                b.CurrentColor = c.Trousers;
                b.AddBox(new Vector3(0f, 0.8f, 0f), new Vector3(0.5f, 0.12f, 0.28f));
                b.CurrentColor = c.Skin;
                b.AddCylinder(new Vector3(0f, 1.38f, 0f), 0.08f, 0.08f, 0.1f, 8);
                b.AddSphere(new Vector3(0f, 1.62f, 0f), 0.2f, 6, 10);
                b.CurrentColor = new Color(0.15f, 0.12f, 0.1f);
                b.AddBox(new Vector3(-0.07f, 1.65f, 0.18f), new Vector3(0.04f, 0.05f, 0.02f));
                b.AddBox(new Vector3(0.07f, 1.65f, 0.18f), new Vector3(0.04f, 0.05f, 0.02f));
                b.CurrentColor = c.Hat;
                b.AddCylinder(new Vector3(0f, 1.7f, 0.02f), 0.27f, 0.27f, 0.03f, 12);
                b.CurrentTransform = Matrix4x4.CreateScale(1f, 0.75f, 1f) * Matrix4x4.CreateTranslation(0f, 1.72f, 0f);
                b.AddSphere(Vector3.Zero, 0.22f, 5, 12);
                b.CurrentTransform = Matrix4x4.Identity;
                break;
        }

        return b;
    }
}
