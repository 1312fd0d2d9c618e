using Engine;

namespace Game.Play;

/// <summary>One group of a layer: its brick sets in order and the worker paths to it, one per creation point.</summary>
public sealed class BLayerGroup : Component
{
    public int GroupID;

    public BLGroupBricks[] bricks = [];

    /// <summary>Worker paths indexed by a creation point's BrickPointIndex.</summary>
    public MovePath[] path = [];

    /// <summary>Index of the set in which the start-up count ended.</summary>
    public int BricksIndex { get; private set; }

    public int GetGroupBricksCount()
    {
        var sum = 0;
        foreach (var set in bricks)
        {
            sum += set.BrickCount;
        }

        return sum;
    }

    public void GroupStart(int count)
    {
        var reached = false;
        var before = 0;
        var a = 0;
        for (var i = 0; i < bricks.Length; i++)
        {
            bricks[i].Init(Name);
            if (a + bricks[i].BrickCount >= count)
            {
                BricksIndex = i;
                before = a;
                reached = true;
                break;
            }

            a += bricks[i].BrickCount;
        }

        if (!reached)
        {
            // More than the group holds: the sets before the last cursor fill, the rest of the count is capped below.
            before = 0;
            for (var i = 0; i < BricksIndex; i++)
            {
                before += bricks[i].BrickCount;
            }
        }

        for (var i = 0; i < bricks.Length; i++)
        {
            var start = i < BricksIndex ? bricks[i].BrickCount : i == BricksIndex ? count - before : 0;
            bricks[i].BricksStart(Math.Clamp(start, 0, bricks[i].BrickCount));
        }
    }
}
