/*
 * Keeps the carried brick in m_brick from SetBrick until ThrowBrick, which shows it again and
 * clears the field, so a second throw does nothing.
 */
using System.Numerics;

namespace Game.Play;

/// <summary>One brick carried in the hands: the brick itself rides hidden while a copy of it shows in the hands.</summary>
public sealed class HandTool : WorkerTool
{
    public WorkerBrick? handBrick;

    private Brick? m_brick;

    public override void SetBrick(Brick? brick, int buildingID)
    {
        if (brick is null)
        {
            return;
        }

        base.SetBrick(brick, buildingID);
        // Stored before the handBrick check, so a tool without a hand copy still counts as holding
        // the brick and ThrowBrick still releases it.
        m_brick = brick;
        if (handBrick is null)
        {
            return;
        }

        brick.Transform.SetParent(handBrick.Transform.Parent, false);
        brick.Transform.LocalPosition = Vector3.Zero;
        brick.GameObject.SetActive(false);
        handBrick.SetEnable(brick.MeshRender.SharedMaterial);
    }

    public override void ThrowBrick()
    {
        if (m_brick is null)
        {
            return;
        }

        handBrick?.SetDisable();
        m_brick.GameObject.SetActive(true);
        m_brick.BrickEnale();
        m_brick = null;
    }

    public override bool HasBrick() => m_brick is not null;

    /// <summary>
    /// Zero also stands for empty hands; only HasBrick tells that apart from a brick at the origin.
    /// </summary>
    public override Vector3 HeadBrickTargetPos() => m_brick?.BrickPos ?? Vector3.Zero;
}
