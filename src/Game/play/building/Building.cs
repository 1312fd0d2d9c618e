using Engine;

namespace Game.Play;

/// <summary>A building under construction: its layers in build order, started from a saved count of laid bricks.</summary>
public sealed class Building : Component
{
    public int BuildingID;

    public BuildingLayer[] layers = [];

    public BuildingCombineMeshControll? combineMesh;

    /// <summary>Every brick of every set, known once <see cref="Init"/> has read the sets.</summary>
    public int TotalBrickCount
    {
        get
        {
            var sum = 0;
            foreach (var layer in layers)
            {
                sum += layer.GetLayerBrickCount();
            }

            return sum;
        }
    }

    /// <summary>Binds the merge and starts every layer so that exactly <paramref name="finishCount"/> bricks show as laid.</summary>
    public void Init(int finishCount)
    {
        combineMesh = GetComponent<BuildingCombineMeshControll>();
        combineMesh?.Init();
        foreach (var layer in layers)
        {
            foreach (var group in layer.groups)
            {
                foreach (var set in group.bricks)
                {
                    set.Init(group.Name);
                }
            }
        }

        var total = TotalBrickCount;
        if (finishCount > total || finishCount < 0)
        {
            // A saved count the layouts cannot hold: show what the layouts have rather than an empty site.
            Debug.LogWarning($"Building {BuildingID}: saved count {finishCount} does not fit its {total} bricks; using {Math.Clamp(finishCount, 0, total)}");
            finishCount = Math.Clamp(finishCount, 0, total);
        }

        var start = 0;
        var sum = 0;
        for (var i = 0; i < layers.Length; i++)
        {
            var count = layers[i].GetLayerBrickCount();
            if (sum + count >= finishCount)
            {
                start = i;
                break;
            }

            sum += count;
        }

        for (var i = 0; i < layers.Length; i++)
        {
            layers[i].LayerStart(i < start ? layers[i].GetLayerBrickCount() : i == start ? finishCount - sum : 0);
        }
    }
}
