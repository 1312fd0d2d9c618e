using System.Numerics;
using Engine;

namespace Game.Sidegames;

/// <summary>
/// A screw spot of a puzzle model: its pose is the screw's, its up axis pointing out of the hole, and its parent is the
/// part the screw fastens. In play the camera values come from the position file; these are the authoring values.
/// </summary>
public sealed class VectorItem : Component
{
    public Direction FangXiang = Direction.Up;
    public float PianYiLiang = 0.2f;
    public float PianYiLiang1;
    public float CamearLuoSiPianYiLiang = 0.8f;
    public Vector3 LinJianDirection;

    /// <summary>Authoring: preview this spot's camera.</summary>
    public bool startpos;

    /// <summary>Authoring: write this spot's values into the position file.</summary>
    public bool Save;

    /// <summary>The camera offset of a direction in world axes, with a the first and b the second offset.</summary>
    public static Vector3 Offset(string direction, float a, float b) => direction switch
    {
        nameof(Direction.Up) => new Vector3(0f, b, a),
        nameof(Direction.Down) => new Vector3(0f, b, -a),
        nameof(Direction.Back) => new Vector3(a, b, 0f),
        nameof(Direction.ForWard) => new Vector3(-a, b, 0f),
        nameof(Direction.Left) => new Vector3(b, -a, 0f),
        nameof(Direction.Right) => new Vector3(b, a, 0f),
        _ => Vector3.Zero,
    };

    /// <summary>This spot's own camera offset.</summary>
    public Vector3 show() => Offset(FangXiang.ToString(), PianYiLiang, PianYiLiang1);
}
