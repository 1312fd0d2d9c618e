using System.Numerics;
using Engine;

namespace Game.Play;

/// <summary>A carrier (a hod or a barrow) whose bricks ride on it in view, each at its slot for the building being built.</summary>
public sealed class BojiTool : WorkerTool
{
    public BrickPositons[] brickPos = [];

    /// <summary>The node the bricks ride on.</summary>
    public Transform? hand;

    private Brick[]? m_brick;

    public override void SetBrick(Brick[] bricks, int buildingID)
    {
        if (bricks.Length == 0)
        {
            return;
        }

        base.SetBrick(bricks, buildingID);
        for (var i = 0; i < bricks.Length && hand is not null; i++)
        {
            var brick = bricks[i].Transform;
            brick.SetParent(hand, false);
            if (i < brickPos.Length && brickPos[i].For(buildingID) is { } slot)
            {
                brick.Position = slot.Position;
                brick.LocalEulerAngles = slot.LocalEulerAngles;
            }
        }

        m_brick = bricks;
    }

    public override void ThrowBrick()
    {
        if (m_brick is null)
        {
            return;
        }

        foreach (var brick in m_brick)
        {
            brick.BrickEnale();
        }

        m_brick = null;
    }

    public override bool HasBrick() => m_brick is not null;

    public override Vector3 HeadBrickTargetPos() => m_brick is { Length: > 0 } held ? held[0].BrickPos : Vector3.Zero;
}
