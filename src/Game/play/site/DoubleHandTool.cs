/*
 * Swaps a load of bricks for lookalikes in the hands: SetBrick parents and hides the bricks and
 * shows a copy per slot in the same material, ThrowBrick undoes the hiding, and m_brick is
 * non-null only between the two.
 */
using System.Numerics;

namespace Game.Play;

/// <summary>Several bricks carried in the hands, one copy shown per hand slot while the bricks themselves ride hidden.</summary>
public sealed class DoubleHandTool : WorkerTool
{
    public WorkerBrick[] handBrick = [];

    private Brick[]? m_brick;

    public override void SetBrick(Brick[] bricks, int buildingID)
    {
        // An empty load changes nothing, so bricks already held stay held.
        if (bricks.Length == 0)
        {
            return;
        }

        base.SetBrick(bricks, buildingID);
        m_brick = bricks;
        // Stops at the shorter array: with three bricks and two slots, the third is kept in
        // m_brick but this loop neither parents nor hides it.
        for (var i = 0; i < bricks.Length && i < handBrick.Length; i++)
        {
            bricks[i].Transform.SetParent(handBrick[i].Transform.Parent, false);
            bricks[i].Transform.LocalPosition = Vector3.Zero;
            bricks[i].GameObject.SetActive(false);
            handBrick[i].SetEnable(bricks[i].MeshRender.SharedMaterial);
        }
    }

    public override void ThrowBrick()
    {
        if (m_brick is null)
        {
            return;
        }

        for (var i = 0; i < m_brick.Length; i++)
        {
            if (i < handBrick.Length)
            {
                handBrick[i].SetDisable();
            }

            m_brick[i].GameObject.SetActive(true);
            m_brick[i].BrickEnale();
        }

        m_brick = null;
    }

    public override bool HasBrick() => m_brick is not null;

    public override Vector3 HeadBrickTargetPos() => m_brick is { Length: > 0 } held ? held[0].BrickPos : Vector3.Zero;
}
