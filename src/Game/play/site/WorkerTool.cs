using System.Numerics;
using Engine;

namespace Game.Play;

/// <summary>
/// What a worker carries bricks with. The base only records where each brick belongs; the tools that actually hold
/// bricks (<see cref="HandTool"/>, <see cref="DoubleHandTool"/>, <see cref="BojiTool"/>) also throw them.
/// </summary>
public class WorkerTool : Component
{
    /// <summary>Bricks per trip, set in the worker template.</summary>
    public int maxCount = 1;

    public virtual void SetBrick(Brick? brick, int buildingID) => brick?.SetOnHand(buildingID);

    public virtual void SetBrick(Brick[] bricks, int buildingID)
    {
        foreach (var brick in bricks)
        {
            brick.SetOnHand(buildingID);
        }
    }

    public virtual void ThrowBrick()
    {
    }

    public virtual bool HasBrick() => false;

    /// <summary>Where the first held brick belongs, the point the worker throws from; zero when it holds none.</summary>
    public virtual Vector3 HeadBrickTargetPos() => Vector3.Zero;
}
