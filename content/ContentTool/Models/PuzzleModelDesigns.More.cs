/*
 * Builds four puzzle models as trees of ModelPart. Each method makes a base part without screws,
 * fastens further parts to it through Part, and returns the base, from which ToData reaches the
 * rest. Shape and Screw calls return the part they were called on, while Part returns the new
 * child, so the receiver decides where a piece belongs. Coordinates are those of the whole model
 * at every depth. The order of Screw and Part calls matters, because ToData numbers the screws in
 * that order, a part's own before those of its children.
 */
using System.Numerics;

namespace ContentTool.Models;

/// <summary>The vending machine, flower stand, litter bin and street lamp.</summary>
public static partial class PuzzleModelDesigns
{
    /// <summary>
    /// The direction out of a hole in a face that looks towards -z, the side on which these models
    /// carry their front details.
    /// </summary>
    private static readonly Vector3 Front = -Vector3.UnitZ;

    /// <summary>
    /// Window, panel and tray are siblings on the cabinet, so their screws follow the cabinet's two
    /// in the order of the Part calls: window, panel, tray.
    /// </summary>
    private static ModelPart FanMaiJi()
    {
        var plinth = new ModelPart("Plinth")
            .Box(V(0f, 0.06f, 0f), V(1.2f, 0.12f, 0.82f), "#37474F");
        var cabinet = plinth.Part("Cabinet")
            .Rounded(V(0f, 1.05f, 0f), V(1.12f, 1.86f, 0.76f), 0.05f, "#1E88E5")
            .Rounded(V(0f, 2.07f, 0f), V(1.16f, 0.26f, 0.8f), 0.05f, "#E53935")
            .Box(V(0f, 2.07f, -0.405f), V(0.9f, 0.1f, 0.02f), "#FFFFFF")
            .Box(V(0.562f, 1.05f, 0f), V(0.02f, 1.5f, 0.1f), "#90CAF9")
            .Screw(V(-0.4f, 2.2f, 0f), Vector3.UnitY, CameraSide.TopFront)
            .Screw(V(0.4f, 2.2f, 0f), Vector3.UnitY, CameraSide.TopFront);
        // The frame bars reach forward to z = -0.425 (centre -0.4, half depth 0.025), which is
        // where the window's screws sit.
        var window = cabinet.Part("Window")
            .Box(V(-0.13f, 1.22f, -0.37f), V(0.74f, 1.24f, 0.04f), "#263238")
            .Box(V(-0.13f, 1.86f, -0.4f), V(0.8f, 0.05f, 0.05f), "#ECEFF1")
            .Box(V(-0.13f, 0.58f, -0.4f), V(0.8f, 0.05f, 0.05f), "#ECEFF1")
            .Box(V(-0.52f, 1.22f, -0.4f), V(0.05f, 1.33f, 0.05f), "#ECEFF1")
            .Box(V(0.26f, 1.22f, -0.4f), V(0.05f, 1.33f, 0.05f), "#ECEFF1");
        // Twelve cans share six colours, so the colours repeat after two rows: rows 0 and 2 look
        // alike, as do rows 1 and 3.
        string[] cans = ["#F44336", "#FFEB3B", "#4CAF50", "#FF9800", "#9C27B0", "#00BCD4"];
        for (var row = 0; row < 4; row++)
        {
            var y = 0.66f + row * 0.3f;
            // The shelf's top lies at y - 0.0075, just under the cans, which stand on y.
            window.Box(V(-0.13f, y - 0.02f, -0.41f), V(0.72f, 0.025f, 0.1f), "#B0BEC5");
            for (var col = 0; col < 3; col++)
            {
                // Columns stand at x = -0.36, -0.13 and 0.1, centred on the window. Naming
                // segments leaves topRadius at its default, which makes a straight cylinder.
                window.Cylinder(V(-0.36f + col * 0.23f, y, -0.42f), 0.07f, 0.2f, cans[(row * 3 + col) % cans.Length], segments: 12);
            }
        }

        // Added after the loop on the variable window, since the chain above ended before the
        // cans. The two screws sit at opposite corners of the frame.
        window.Screw(V(-0.52f, 1.83f, -0.425f), Front, CameraSide.SideHigh)
            .Screw(V(0.26f, 0.61f, -0.425f), Front, CameraSide.SideHigh);
        // The plate starts at x = 0.29, only 0.005 beside the window frame's edge at 0.285;
        // widening either makes them overlap.
        cabinet.Part("Panel")
            .Box(V(0.41f, 1.3f, -0.39f), V(0.24f, 0.66f, 0.04f), "#CFD8DC")
            .Box(V(0.41f, 1.5f, -0.415f), V(0.05f, 0.12f, 0.02f), "#212121")
            .Box(V(0.36f, 1.3f, -0.415f), V(0.06f, 0.06f, 0.02f), "#43A047")
            .Box(V(0.46f, 1.3f, -0.415f), V(0.06f, 0.06f, 0.02f), "#E53935")
            .Box(V(0.41f, 1.16f, -0.415f), V(0.14f, 0.08f, 0.02f), "#80DEEA")
            .Screw(V(0.41f, 1.06f, -0.41f), Front, CameraSide.SideHigh);
        cabinet.Part("Tray")
            .Box(V(-0.13f, 0.36f, -0.39f), V(0.74f, 0.24f, 0.05f), "#212121")
            .Box(V(-0.13f, 0.37f, -0.42f), V(0.6f, 0.14f, 0.02f), "#546E7A")
            .Screw(V(0.2f, 0.28f, -0.42f), Front, CameraSide.SideHigh);
        return plinth;
    }

    private static ModelPart HuaBan()
    {
        const string wood = "#8D6E63";
        var stand = new ModelPart("Stand");
        foreach (var (x, z) in new[] { (-0.72f, -0.36f), (0.72f, -0.36f), (-0.72f, 0.36f), (0.72f, 0.36f) })
        {
            // A height of 0.6 centred on 0.3 puts the feet of the legs at y = 0.
            stand.Box(V(x, 0.3f, z), V(0.1f, 0.6f, 0.1f), "#5D4037");
        }

        stand.Box(V(0f, 0.4f, 0f), V(1.54f, 0.06f, 0.82f), "#6D4C41");
        // The walls end at y = 0.83, where the rails begin, and the soil ends just below at 0.825.
        // Moving the walls means moving rails and flowers as well.
        var box = stand.Part("Planter")
            .Box(V(0f, 0.63f, -0.42f), V(1.6f, 0.4f, 0.06f), wood)
            .Box(V(0f, 0.63f, 0.42f), V(1.6f, 0.4f, 0.06f), wood)
            .Box(V(-0.77f, 0.63f, 0f), V(0.06f, 0.4f, 0.8f), wood)
            .Box(V(0.77f, 0.63f, 0f), V(0.06f, 0.4f, 0.8f), wood)
            .Box(V(0f, 0.56f, -0.452f), V(1.5f, 0.03f, 0.01f), "#6D4C41")
            .Box(V(0f, 0.7f, -0.452f), V(1.5f, 0.03f, 0.01f), "#6D4C41")
            .Box(V(0f, 0.8f, 0f), V(1.48f, 0.05f, 0.78f), "#4E342E")
            .Screw(V(-0.55f, 0.63f, -0.455f), Front, CameraSide.SideHigh)
            .Screw(V(0.55f, 0.63f, -0.455f), Front, CameraSide.SideHigh);
        box.Part("Rails")
            .Box(V(0f, 0.855f, -0.42f), V(1.7f, 0.05f, 0.12f), "#A1887F")
            .Box(V(0f, 0.855f, 0.42f), V(1.7f, 0.05f, 0.12f), "#A1887F")
            .Box(V(-0.8f, 0.855f, 0f), V(0.12f, 0.05f, 0.96f), "#A1887F")
            .Box(V(0.8f, 0.855f, 0f), V(0.12f, 0.05f, 0.96f), "#A1887F")
            .Screw(V(-0.75f, 0.88f, -0.42f), Vector3.UnitY, CameraSide.TopFront)
            .Screw(V(0.75f, 0.88f, -0.42f), Vector3.UnitY, CameraSide.TopFront);
        // This small patch of soil carries the screw for all the flowers: its top is at y = 0.84,
        // the height of the screw.
        var flowers = box.Part("Flowers").Box(V(0f, 0.83f, 0f), V(0.3f, 0.02f, 0.2f), "#3E2723");
        string[] petals = ["#EC407A", "#FFEE58", "#AB47BC", "#FF7043", "#F48FB1", "#FFFFFF", "#7E57C2"];
        // The count must match the petals array, which is indexed by i.
        for (var i = 0; i < 7; i++)
        {
            var x = -0.6f + i * 0.2f;
            // Alternates between a front and a back row. The middle flower (i = 3, x = 0) stands
            // at z = 0.15 and so leaves the screw at z = 0 free.
            var z = i % 2 == 0 ? -0.12f : 0.15f;
            // Varies the heights without randomness, so each build gives the same model: the
            // remainders 0, 2, 4, 1, 3, 0, 2 give 0.35, 0.47, 0.59, 0.41, 0.53, 0.35, 0.47.
            var height = 0.35f + (i * 37 % 5) * 0.06f;
            flowers.Rod(V(x, 0.82f, z), V(x, 0.82f + height, z), 0.015f, "#388E3C", 6)
                .TurnedBox(V(x + 0.05f, 0.82f + height * 0.45f, z), V(0.12f, 0.02f, 0.06f), V(0f, 0f, 25f), "#66BB6A")
                .Sphere(V(x, 0.84f + height, z), 0.085f, petals[i])
                .Sphere(V(x, 0.86f + height, z - 0.05f), 0.035f, "#FFC107");
        }

        flowers.Screw(V(0f, 0.84f, 0f), Vector3.UnitY, CameraSide.TopFront);
        return stand;
    }

    private static ModelPart LaJiTong()
    {
        var foot = new ModelPart("Foot").Cylinder(V(0f, 0f, 0f), 0.46f, 0.08f, "#37474F", 0.44f, 24);
        // The body stands on the foot at 0.08 and ends at 1.18, where the lid begins. The two dark
        // bands stand out from it and hold the screws at mid-height, 0.25 and 0.95.
        var can = foot.Part("Can")
            .Cylinder(V(0f, 0.08f, 0f), 0.4f, 1.1f, "#43A047", 0.44f, 24)
            .Cylinder(V(0f, 0.2f, 0f), 0.425f, 0.1f, "#2E7D32", segments: 24)
            .Cylinder(V(0f, 0.9f, 0f), 0.445f, 0.1f, "#2E7D32", segments: 24)
            .Box(V(0f, 0.58f, -0.425f), V(0.3f, 0.3f, 0.02f), "#FFFFFF")
            .TurnedBox(V(-0.05f, 0.6f, -0.437f), V(0.16f, 0.04f, 0.01f), V(0f, 0f, 60f), "#2E7D32")
            .TurnedBox(V(0.05f, 0.6f, -0.437f), V(0.16f, 0.04f, 0.01f), V(0f, 0f, -60f), "#2E7D32")
            .Box(V(0f, 0.53f, -0.437f), V(0.16f, 0.04f, 0.01f), "#2E7D32")
            .Screw(V(0f, 0.25f, -0.43f), Front, CameraSide.SideHigh)
            .Screw(V(0f, 0.95f, -0.45f), Front, CameraSide.SideHigh);
        // The upper cylinder narrows from 0.46 to 0.3, so its side slopes; the screw leans
        // outwards with it, away from the axis, instead of pointing straight up.
        can.Part("Lid")
            .Cylinder(V(0f, 1.18f, 0f), 0.48f, 0.08f, "#66BB6A", 0.48f, 24)
            .Cylinder(V(0f, 1.26f, 0f), 0.46f, 0.1f, "#81C784", 0.3f, 24)
            .Box(V(0f, 1.39f, 0f), V(0.3f, 0.05f, 0.08f), "#1B5E20")
            .Box(V(-0.13f, 1.36f, 0f), V(0.04f, 0.06f, 0.06f), "#1B5E20")
            .Box(V(0.13f, 1.36f, 0f), V(0.04f, 0.06f, 0.06f), "#1B5E20")
            .Screw(V(-0.3f, 1.32f, -0.1f), Vector3.Normalize(V(-0.45f, 1f, -0.15f)), CameraSide.TopFront);
        can.Part("Pedal")
            .Box(V(0f, 0.1f, -0.52f), V(0.32f, 0.05f, 0.16f), "#90A4AE")
            .Box(V(0f, 0.1f, -0.45f), V(0.06f, 0.05f, 0.06f), "#607D8B")
            .Screw(V(0f, 0.125f, -0.54f), Vector3.UnitY, CameraSide.TopFront);
        // The sign mirrors position and screw direction. The screw at 0.51 lies on the handle's
        // outer face (0.47 plus half of 0.08), and the -x handle gets its screw number first.
        foreach (var side in new[] { -1f, 1f })
        {
            can.Part(side < 0 ? "Handle_L" : "Handle_R")
                .Box(V(side * 0.47f, 0.95f, 0f), V(0.08f, 0.08f, 0.34f), "#1B5E20")
                .Screw(V(side * 0.51f, 0.95f, 0f), V(side, 0f, 0f), new CameraSide(Game.Sidegames.Direction.Right, 0.6f, 0f));
        }

        return foot;
    }

    private static ModelPart streetli()
    {
        var foundation = new ModelPart("Foundation")
            .Box(V(0f, 0.1f, 0f), V(0.8f, 0.2f, 0.8f), "#9E9E9E")
            .Box(V(0f, 0.205f, 0f), V(0.7f, 0.01f, 0.7f), "#BDBDBD");
        // The sections are stacked: 0.2 + 0.12 = 0.32, + 0.5 = 0.82, + 2.3 = 3.12, and each shaft
        // section starts with the radius at which the one below ends. The screws sit on the ledge
        // of the foot, between the shaft's radius of 0.09 and the foot's top radius of 0.17.
        var pole = foundation.Part("Pole")
            .Cylinder(V(0f, 0.2f, 0f), 0.2f, 0.12f, "#263238", 0.17f, 16)
            .Cylinder(V(0f, 0.32f, 0f), 0.09f, 0.5f, "#37474F", 0.075f, 14)
            .Cylinder(V(0f, 0.82f, 0f), 0.075f, 2.3f, "#37474F", 0.06f, 14)
            .Cylinder(V(0f, 1.3f, 0f), 0.09f, 0.06f, "#FFC107", segments: 14)
            .Sphere(V(0f, 3.15f, 0f), 0.08f, "#263238")
            .Screw(V(-0.14f, 0.32f, -0.05f), Vector3.UnitY, CameraSide.TopFront)
            .Screw(V(0.14f, 0.32f, -0.05f), Vector3.UnitY, CameraSide.TopFront);
        pole.Part("Sign")
            .Box(V(0.26f, 2.05f, -0.08f), V(0.42f, 0.6f, 0.03f), "#1565C0")
            .Box(V(0.26f, 2.12f, -0.097f), V(0.3f, 0.06f, 0.01f), "#FFFFFF")
            .Box(V(0.26f, 1.98f, -0.097f), V(0.3f, 0.06f, 0.01f), "#FFFFFF")
            .Box(V(0.03f, 2.05f, -0.04f), V(0.06f, 0.5f, 0.06f), "#263238")
            .Screw(V(0.26f, 2.3f, -0.096f), Front, CameraSide.SideHigh);
        // The second rod is a brace that rises from the pole to the arm. Rod takes its direction
        // from its two end points, so they must differ.
        var arm = pole.Part("Arm")
            .Box(V(0f, 3.0f, 0f), V(0.18f, 0.16f, 0.18f), "#263238")
            .Rod(V(0.05f, 3.02f, 0f), V(0.9f, 3.02f, 0f), 0.035f, "#37474F")
            .Rod(V(0.05f, 2.7f, 0f), V(0.6f, 3.0f, 0f), 0.025f, "#37474F")
            .Screw(V(0f, 3.0f, -0.092f), Front, CameraSide.SideHigh);
        // Fastened to the arm and not to the pole, so its screw comes after the arm's and is the
        // model's last. At x = 1.05 it is clear of the rod, which ends inside the housing at 0.9.
        arm.Part("Lamp")
            .Rounded(V(0.92f, 2.98f, 0f), V(0.46f, 0.12f, 0.3f), 0.03f, "#263238")
            .Box(V(0.92f, 2.905f, 0f), V(0.38f, 0.04f, 0.22f), "#FFF59D")
            .Sphere(V(0.92f, 2.9f, 0f), 0.08f, "#FFF9C4")
            .Screw(V(1.05f, 3.04f, 0f), Vector3.UnitY, CameraSide.TopFront);
        return foundation;
    }
}
