/*
 * Splits a layer's laid-brick count among its groups in array order, after Building has
 * initialised the sets and summed the layers to pick each one's share.
 */
using Engine;

namespace Game.Play;

/// <summary>One layer of a building: its groups, built side by side by the creation points.</summary>
public sealed class BuildingLayer : Component
{
    public int LayerID;

    public BLayerGroup[] groups = [];

    public int GetLayerBrickCount()
    {
        var sum = 0;
        foreach (var group in groups)
        {
            sum += group.GetGroupBricksCount();
        }

        return sum;
    }

    public void LayerStart(int count)
    {
        var total = GetLayerBrickCount();
        if (count >= total)
        {
            foreach (var group in groups)
            {
                group.GroupStart(group.GetGroupBricksCount());
            }

            return;
        }

        // A negative count is treated as zero. With groups of 30, 20 and 40, a count of 45 gives
        // 30, 15 and 0, so a group with nothing laid is still started.
        var left = Math.Max(0, count);
        foreach (var group in groups)
        {
            var take = Math.Min(group.GetGroupBricksCount(), left);
            group.GroupStart(take);
            left -= take;
        }
    }
}
