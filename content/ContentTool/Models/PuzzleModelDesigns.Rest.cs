/*
 * Builds the shapes, part trees and screw spots of three puzzle models. Each method makes a root
 * ModelPart, adds shapes to it, hangs named children on it with Part and returns the root; the
 * calls change the part they are made on, so their results can be dropped. Children are placed
 * from the same model origin as the root, not by offsets from it. The methods run when
 * PuzzleModelFiles.Emit calls Build on the entries of All, so an edit that alters the emitted text
 * makes the check command report differences until build is run.
 */
using System.Numerics;

namespace ContentTool.Models;

/// <summary>The drone, the bicycle and the chair.</summary>
public static partial class PuzzleModelDesigns
{
    private static ModelPart WuRenJi()
    {
        // Boxes take a centre and a full size. The hull spans y 0.44 to 0.66, so struts ending at
        // 0.46 sink 0.02 into it and leave no gap.
        var body = new ModelPart("Body")
            .Rounded(V(0f, 0.55f, 0f), V(0.62f, 0.22f, 0.62f), 0.06f, "#ECEFF1")
            .Box(V(-0.28f, 0.04f, 0f), V(0.05f, 0.05f, 0.9f), "#424242")
            .Box(V(0.28f, 0.04f, 0f), V(0.05f, 0.05f, 0.9f), "#424242")
            .Rod(V(-0.28f, 0.05f, -0.2f), V(-0.2f, 0.46f, -0.15f), 0.02f, "#616161")
            .Rod(V(-0.28f, 0.05f, 0.2f), V(-0.2f, 0.46f, 0.15f), 0.02f, "#616161")
            .Rod(V(0.28f, 0.05f, -0.2f), V(0.2f, 0.46f, -0.15f), 0.02f, "#616161")
            .Rod(V(0.28f, 0.05f, 0.2f), V(0.2f, 0.46f, 0.15f), 0.02f, "#616161")
            .Box(V(0f, 0.56f, -0.315f), V(0.3f, 0.05f, 0.02f), "#F44336");
        // x and z are only signs, so one set of numbers is mirrored into four corners; negative z
        // is the front.
        foreach (var (name, x, z) in new[] { ("Arm_FL", -1f, -1f), ("Arm_FR", 1f, -1f), ("Arm_BL", -1f, 1f), ("Arm_BR", 1f, 1f) })
        {
            var tip = V(x * 0.78f, 0.6f, z * 0.78f);
            // The rod starts at 0.25, inside the hull's half width of 0.31. The blade's y turn is
            // x * z * 30, which gives 30 for Arm_FL and Arm_BR and -30 for the other two, so
            // diagonal blades match.
            var arm = body.Part(name)
                .Rod(V(x * 0.25f, 0.6f, z * 0.25f), tip, 0.04f, "#455A64")
                .Box(V(x * 0.3f, 0.645f, z * 0.3f), V(0.14f, 0.03f, 0.14f), "#37474F")
                .Cylinder(tip - V(0f, 0.08f, 0f), 0.08f, 0.16f, "#263238", segments: 16)
                .Cylinder(tip + V(0f, 0.08f, 0f), 0.02f, 0.05f, "#B0BEC5", segments: 8)
                .TurnedBox(tip + V(0f, 0.13f, 0f), V(0.62f, 0.012f, 0.07f), V(0f, x * z * 30f, 0f), z < 0 ? "#FF7043" : "#90A4AE")
                .Screw(V(x * 0.3f, 0.66f, z * 0.3f), Vector3.UnitY, CameraSide.TopFront);
            _ = arm;
        }

        body.Part("Gimbal")
            .Box(V(0f, 0.42f, -0.24f), V(0.16f, 0.06f, 0.14f), "#424242")
            .Sphere(V(0f, 0.34f, -0.26f), 0.1f, "#212121")
            .CylinderZ(V(0f, 0.34f, -0.35f), 0.045f, 0.04f, "#4FC3F7", 14)
            .Screw(V(0f, 0.42f, -0.312f), -Vector3.UnitZ, CameraSide.SideHigh);
        // The shell reaches only 0.25 from the centre, which keeps it clear of the arm screws at
        // 0.3. Its own screw sits on its top face, 0.7 + 0.09 / 2 = 0.745.
        body.Part("Shell")
            .Rounded(V(0f, 0.7f, 0f), V(0.5f, 0.09f, 0.5f), 0.04f, "#FF9800")
            .Box(V(0f, 0.748f, -0.12f), V(0.3f, 0.01f, 0.05f), "#FFFFFF")
            .Cylinder(V(0f, 0.745f, 0.12f), 0.05f, 0.03f, "#4CAF50", segments: 12)
            .Screw(V(0.15f, 0.745f, -0.03f), Vector3.UnitY, CameraSide.TopFront);
        return body;
    }

    private static ModelPart ZiXingChe()
    {
        const string frameColour = "#00897B";
        // These joints are shared by the frame and the parts below, so moving one moves the tubes,
        // wheel, pedals, seat or handlebar that meet there.
        var rear = V(-0.65f, 0.45f, 0f);
        var front = V(0.68f, 0.45f, 0f);
        var bracket = V(-0.05f, 0.4f, 0f);
        var seat = V(-0.25f, 1.0f, 0f);
        var headTop = V(0.45f, 1.0f, 0f);
        var headBottom = V(0.5f, 0.82f, 0f);
        // The stays and fork blades run in pairs that end at z -0.05 and 0.05, leaving room
        // between them for a tyre 0.05 deep.
        var frame = new ModelPart("Frame")
            .Box(V(-0.05f, 0.17f, 0f), V(0.2f, 0.34f, 0.2f), "#5D4037")
            .Box(V(-0.05f, 0.02f, 0f), V(0.5f, 0.04f, 0.4f), "#4E342E")
            .Rod(bracket, seat, 0.03f, frameColour)
            .Rod(bracket, headBottom, 0.035f, frameColour)
            .Rod(seat + V(0.02f, -0.05f, 0f), headTop, 0.03f, frameColour)
            .Rod(headBottom, headTop + V(-0.01f, 0.06f, 0f), 0.04f, "#004D40")
            .Rod(bracket, rear + V(0f, 0f, -0.05f), 0.02f, frameColour)
            .Rod(bracket, rear + V(0f, 0f, 0.05f), 0.02f, frameColour)
            .Rod(seat + V(0f, -0.03f, 0f), rear + V(0f, 0f, -0.05f), 0.018f, frameColour)
            .Rod(seat + V(0f, -0.03f, 0f), rear + V(0f, 0f, 0.05f), 0.018f, frameColour)
            .Rod(headBottom + V(0f, 0f, -0.04f), front + V(0f, 0f, -0.05f), 0.02f, "#004D40")
            .Rod(headBottom + V(0f, 0f, 0.04f), front + V(0f, 0f, 0.05f), 0.02f, "#004D40")
            .Rod(rear + V(0.05f, 0.1f, 0f), bracket + V(-0.05f, 0.05f, 0f), 0.01f, "#424242");
        foreach (var (name, centre) in new[] { ("RearWheel", rear), ("FrontWheel", front) })
        {
            var wheel = frame.Part(name)
                .RingZ(centre, 0.42f, 0.06f, 0.05f, "#212121", 24)
                .RingZ(centre, 0.37f, 0.025f, 0.04f, "#B0BEC5", 24)
                .CylinderZ(centre, 0.045f, 0.11f, "#90A4AE", 12);
            // Eight steps of a quarter pi close the circle, so the count and the angle must change
            // together. For i = 2 the spoke ends 0.36 straight above the hub, just short of the
            // rim's 0.37.
            for (var i = 0; i < 8; i++)
            {
                var a = i * MathF.PI / 4f;
                wheel.Rod(centre, centre + new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * 0.36f, 0.005f, "#CFD8DC", 4);
            }

            // The hub is 0.11 deep, so this is the centre of its -z face.
            wheel.Screw(centre + V(0f, 0f, -0.055f), -Vector3.UnitZ, CameraSide.SideHigh);
        }

        // The two cranks use opposite x and y offsets, which sets them half a turn apart.
        frame.Part("Pedals")
            .CylinderZ(bracket + V(0f, 0f, -0.04f), 0.13f, 0.015f, "#616161", 20)
            .CylinderZ(bracket + V(0f, 0f, -0.04f), 0.09f, 0.02f, "#9E9E9E", 16)
            .Rod(bracket + V(0f, 0f, -0.06f), bracket + V(0.1f, -0.15f, -0.06f), 0.015f, "#757575")
            .Box(bracket + V(0.11f, -0.16f, -0.1f), V(0.1f, 0.03f, 0.08f), "#212121")
            .Rod(bracket + V(0f, 0f, 0.06f), bracket + V(-0.1f, 0.15f, 0.06f), 0.015f, "#757575")
            .Box(bracket + V(-0.11f, 0.16f, 0.1f), V(0.1f, 0.03f, 0.08f), "#212121")
            .Screw(bracket + V(0f, 0f, -0.052f), -Vector3.UnitZ, CameraSide.SideHigh);
        frame.Part("Seat")
            .Rod(seat, seat + V(-0.03f, 0.12f, 0f), 0.02f, "#9E9E9E")
            .Rounded(seat + V(-0.05f, 0.15f, 0f), V(0.28f, 0.06f, 0.14f), 0.025f, "#3E2723")
            .Box(seat + V(0.07f, 0.145f, 0f), V(0.08f, 0.05f, 0.08f), "#3E2723")
            .Screw(seat + V(-0.02f, 0.06f, -0.022f), -Vector3.UnitZ, CameraSide.SideHigh);
        // The screw sits on the stem's +x surface, 0.022 being the stem's radius, and halfway up
        // its 0.14 length. Its view is written out because it needs SideHigh's direction and first
        // offset with a second offset of 0.
        frame.Part("Handlebar")
            .Rod(headTop, headTop + V(0f, 0.14f, 0f), 0.022f, "#9E9E9E")
            .CylinderZ(headTop + V(0f, 0.14f, 0f), 0.02f, 0.6f, "#BDBDBD", 10)
            .CylinderZ(headTop + V(0f, 0.14f, -0.25f), 0.03f, 0.12f, "#212121", 10)
            .CylinderZ(headTop + V(0f, 0.14f, 0.25f), 0.03f, 0.12f, "#212121", 10)
            .Box(headTop + V(0.06f, 0.0f, 0f), V(0.05f, 0.06f, 0.1f), "#FFEB3B")
            .Screw(headTop + V(0.022f, 0.07f, 0f), Vector3.UnitX, new CameraSide(Game.Sidegames.Direction.Right, 0.6f, 0f));
        return frame;
    }

    /// <summary>
    /// Unlike the drone and the bicycle, whose parts all hang on the root, this tree is deeper: the
    /// backrest and the arms are children of the seat, which is a child of the legs.
    /// </summary>
    private static ModelPart chair()
    {
        const string wood = "#A1887F";
        const string dark = "#6D4C41";
        var legs = new ModelPart("Legs");
        foreach (var (x, z) in new[] { (-0.36f, -0.36f), (0.36f, -0.36f), (-0.36f, 0.36f), (0.36f, 0.36f) })
        {
            legs.Box(V(x, 0.4f, z), V(0.08f, 0.8f, 0.08f), dark);
        }

        // The rails are 0.64 long to fill the gap between the legs exactly: the inner faces are at
        // 0.36 - 0.04 = 0.32 on each side.
        legs.Box(V(0f, 0.22f, -0.36f), V(0.64f, 0.05f, 0.04f), dark)
            .Box(V(0f, 0.22f, 0.36f), V(0.64f, 0.05f, 0.04f), dark)
            .Box(V(-0.36f, 0.22f, 0f), V(0.04f, 0.05f, 0.64f), dark)
            .Box(V(0.36f, 0.22f, 0f), V(0.04f, 0.05f, 0.64f), dark);
        var seat = legs.Part("Seat")
            .Rounded(V(0f, 0.84f, 0f), V(0.88f, 0.08f, 0.88f), 0.03f, wood)
            .Rounded(V(0f, 0.9f, -0.02f), V(0.74f, 0.05f, 0.72f), 0.02f, "#E57373")
            .Screw(V(-0.36f, 0.88f, -0.36f), Vector3.UnitY, CameraSide.TopFront)
            .Screw(V(0.36f, 0.88f, -0.36f), Vector3.UnitY, CameraSide.TopFront);
        // The posts run from 0.88, the top of the seat board, to 1.78, inside the top rail.
        var back = seat.Part("Backrest")
            .Box(V(-0.36f, 1.33f, 0.38f), V(0.07f, 0.9f, 0.07f), dark)
            .Box(V(0.36f, 1.33f, 0.38f), V(0.07f, 0.9f, 0.07f), dark)
            .Rounded(V(0f, 1.76f, 0.38f), V(0.86f, 0.1f, 0.09f), 0.03f, wood);
        foreach (var y in new[] { 1.22f, 1.4f, 1.58f })
        {
            back.Box(V(0f, y, 0.39f), V(0.66f, 0.1f, 0.04f), wood);
        }

        // These heights repeat the top and bottom slat values of the loop above, and z 0.368 is
        // just in front of the slat face at 0.37; move them with the slats.
        back.Screw(V(-0.22f, 1.58f, 0.368f), -Vector3.UnitZ, CameraSide.SideHigh)
            .Screw(V(0.22f, 1.22f, 0.368f), -Vector3.UnitZ, CameraSide.SideHigh);
        foreach (var side in new[] { -1f, 1f })
        {
            // The side is a sign that mirrors x. The arm ends at z 0.37, past the front face of
            // the backrest post at 0.345, so the two meet.
            seat.Part(side < 0 ? "Arm_L" : "Arm_R")
                .Box(V(side * 0.43f, 1.14f, -0.02f), V(0.09f, 0.05f, 0.78f), wood)
                .Box(V(side * 0.43f, 1.0f, -0.33f), V(0.05f, 0.24f, 0.05f), dark)
                .Screw(V(side * 0.43f, 1.165f, -0.3f), Vector3.UnitY, CameraSide.TopFront);
        }

        return legs;
    }
}
