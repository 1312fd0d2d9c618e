/*
 * Lists the puzzle models and ties each id to its fly-in offset and the method that builds its
 * part tree. PuzzleModelFiles.Emit walks All, calls each Build, and turns the result into a JSON
 * file and an entry of the position file; the build and check commands both go through it. The
 * builders share the V shorthand and return the root part.
 */
using System.Numerics;

namespace ContentTool.Models;

/// <summary>
/// The eight puzzle models, each a base with parts fastened to it by screws. Units are the puzzle studio's: a model
/// stands on the turntable at y 0, its front facing -z or +x, about 1.5 to 2.5 units across.
/// </summary>
public static partial class PuzzleModelDesigns
{
    /// <summary>
    /// The builders are passed as methods and run only when Build is called. The id becomes both
    /// the JSON file name and the model name in the position file, so it must be unique: a second
    /// use would replace the first JSON text yet add another model entry. List order is the order
    /// of models in the position file.
    /// </summary>
    public static IReadOnlyList<PuzzleModelDesign> All { get; } =
    [
        new("Car", new Vector3(0f, 1.2f, 0f), Car),
        new("FanMaiJi", new Vector3(0f, 0.6f, -1.2f), FanMaiJi),
        new("HuaBan", new Vector3(0f, 1.2f, 0f), HuaBan),
        new("LaJiTong", new Vector3(0f, 1.2f, 0f), LaJiTong),
        new("streetli", new Vector3(0f, 1.5f, 0f), streetli),
        new("WuRenJi", new Vector3(0f, 1f, 0f), WuRenJi),
        new("ZiXingChe", new Vector3(0f, 0.6f, -0.8f), ZiXingChe),
        new("chair", new Vector3(0f, 1.2f, 0f), chair),
    ];

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// The car's front is +x, and the tree is a chain: the cabin hangs on the body, the body on the
    /// chassis.
    /// </summary>
    private static ModelPart Car()
    {
        const string tyre = "#263238";
        const string rim = "#CFD8DC";
        var chassis = new ModelPart("Chassis")
            .Box(V(0f, 0.3f, 0f), V(2.2f, 0.12f, 0.9f), "#424242")
            .CylinderZ(V(0.8f, 0.32f, 0f), 0.05f, 1.2f, "#757575")
            .CylinderZ(V(-0.8f, 0.32f, 0f), 0.05f, 1.2f, "#757575");
        foreach (var (name, x, z) in new[] { ("Wheel_FL", 0.8f, -1f), ("Wheel_RL", -0.8f, -1f), ("Wheel_FR", 0.8f, 1f), ("Wheel_RR", -0.8f, 1f) })
        {
            // Each smaller disc is deeper, so its face stands proud of the one around it: at z
            // sign 1 the faces are at 0.71, 0.7175 and 0.725. The screw sits on the last and
            // points outward along the sign.
            chassis.Part(name)
                .CylinderZ(V(x, 0.32f, z * 0.6f), 0.32f, 0.22f, tyre, 24)
                .CylinderZ(V(x, 0.32f, z * 0.6f), 0.17f, 0.235f, rim, 20)
                .CylinderZ(V(x, 0.32f, z * 0.6f), 0.07f, 0.25f, "#90A4AE", 12)
                .Screw(V(x, 0.32f, z * 0.725f), V(0f, 0f, z), CameraSide.SideHigh);
        }

        // The body's top is at 0.62 + 0.24 = 0.86, where its screws sit. The cabin covers x -0.75
        // to 0.55, so screws at 0.85 and -0.95 stay outside it.
        var body = chassis.Part("Body")
            .Rounded(V(0f, 0.62f, 0f), V(2.5f, 0.48f, 1.12f), 0.09f, "#E53935")
            .Box(V(1.26f, 0.44f, 0f), V(0.1f, 0.16f, 1.14f), "#9E9E9E")
            .Box(V(-1.26f, 0.44f, 0f), V(0.1f, 0.16f, 1.14f), "#9E9E9E")
            .Box(V(1.255f, 0.66f, 0.37f), V(0.04f, 0.11f, 0.22f), "#FFF59D")
            .Box(V(1.255f, 0.66f, -0.37f), V(0.04f, 0.11f, 0.22f), "#FFF59D")
            .Box(V(1.255f, 0.56f, 0f), V(0.03f, 0.1f, 0.42f), "#37474F")
            .Box(V(-1.255f, 0.66f, 0.38f), V(0.04f, 0.1f, 0.2f), "#B71C1C")
            .Box(V(-1.255f, 0.66f, -0.38f), V(0.04f, 0.1f, 0.2f), "#B71C1C")
            .Box(V(0f, 0.6f, 0.565f), V(2.1f, 0.06f, 0.02f), "#FFFFFF")
            .Box(V(0f, 0.6f, -0.565f), V(2.1f, 0.06f, 0.02f), "#FFFFFF")
            .Box(V(0.2f, 0.62f, -0.565f), V(0.12f, 0.04f, 0.03f), "#212121")
            .Box(V(-0.45f, 0.62f, -0.565f), V(0.12f, 0.04f, 0.03f), "#212121")
            .Screw(V(0.85f, 0.86f, 0f), Vector3.UnitY, CameraSide.TopFront)
            .Screw(V(-0.95f, 0.86f, 0f), Vector3.UnitY, CameraSide.TopFront);
        body.Part("Cabin")
            .Rounded(V(-0.1f, 1.06f, 0f), V(1.3f, 0.42f, 1.0f), 0.1f, "#EF5350")
            .Box(V(-0.1f, 1.08f, 0.505f), V(1.08f, 0.27f, 0.02f), "#B3E5FC")
            .Box(V(-0.1f, 1.08f, -0.505f), V(1.08f, 0.27f, 0.02f), "#B3E5FC")
            .Box(V(0.555f, 1.08f, 0f), V(0.02f, 0.28f, 0.86f), "#81D4FA")
            .Box(V(-0.755f, 1.08f, 0f), V(0.02f, 0.28f, 0.86f), "#81D4FA")
            .Box(V(-0.1f, 1.08f, -0.51f), V(0.05f, 0.28f, 0.03f), "#C62828")
            .Screw(V(-0.1f, 1.27f, 0f), Vector3.UnitY, CameraSide.TopFront);
        return chassis;
    }
}
