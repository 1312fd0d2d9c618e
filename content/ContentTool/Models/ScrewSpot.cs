using System.Globalization;
using System.Numerics;
using Game.Sidegames;

namespace ContentTool.Models;

/// <summary>Where the puzzle's camera looks at a screw from: a direction and the two offsets of the position file.</summary>
public readonly record struct CameraSide(Direction Direction, float A, float B = 0f, float Out = 2f)
{
    /// <summary>From above and in front (-z), for a screw that points up.</summary>
    public static CameraSide TopFront => new(Direction.Down, 0.9f);

    /// <summary>From slightly above, for a screw in a side face.</summary>
    public static CameraSide SideHigh => new(Direction.Right, 0.6f, 0.2f);
}

/// <summary>A screw spot: its position in the part's space and the direction out of its hole (the spot's up axis).</summary>
public sealed record ScrewSpot(Vector3 At, Vector3 OutOfHole, CameraSide View)
{
    /// <summary>The turn that takes the up axis to <paramref name="direction"/>.</summary>
    public static Quaternion UpTo(Vector3 direction)
    {
        var dot = Vector3.Dot(Vector3.UnitY, direction);
        if (dot > 0.9999f)
        {
            return Quaternion.Identity;
        }

        if (dot < -0.9999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction)), MathF.Acos(dot));
    }

    public PuzzleNodeData ToData(string name)
    {
        var q = UpTo(OutOfHole);
        return new PuzzleNodeData
        {
            Name = name,
            P = [ModelPart.Round(At.X), ModelPart.Round(At.Y), ModelPart.Round(At.Z)],
            Q = [ModelPart.Round(q.X), ModelPart.Round(q.Y), ModelPart.Round(q.Z), ModelPart.Round(q.W)],
            Spot = new PuzzleSpotData { Dir = View.Direction.ToString(), A = View.A, B = View.B, C = View.Out },
        };
    }

    /// <summary>The position file's text of this screw: direction, then the three offsets.</summary>
    public string ParamText() => string.Join(",", View.Direction.ToString(), Num(View.A), Num(View.B), Num(View.Out));

    internal static string Num(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
