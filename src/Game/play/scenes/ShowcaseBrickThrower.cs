/*
 * Spends frame time on throws: every Interval gives one turn, which goes to the next creation
 * point in rotation that still has a brick to give.
 */
using System.Numerics;
using Engine;

namespace Game.Play;

/// <summary>Keeps bricks flying from the heaps into the building, one point after another, until it is finished.</summary>
public sealed class ShowcaseBrickThrower : Component
{
    public const float Interval = 0.12f;

    private float _timer;
    private int _point;

    public BuildingSiteLayout? Site { get; set; }

    protected override void Update()
    {
        if (Site is null || Site.CreationPoints.Count == 0)
        {
            return;
        }

        _timer += Time.DeltaTime;
        // A long frame catches up here: 0.3 s on an empty timer makes two throws and keeps 0.06 s.
        while (_timer >= Interval)
        {
            _timer -= Interval;
            // At most one lap of the points, so a finished building ends the search.
            for (var tries = 0; tries < Site.CreationPoints.Count; tries++)
            {
                var point = Site.CreationPoints[_point];
                _point = (_point + 1) % Site.CreationPoints.Count;
                if (Throw(point))
                {
                    break;
                }
            }
        }
    }

    private static bool Throw(CreationPointLayout point)
    {
        var set = BuildingShowcase.NextSet(point);
        var brick = set?.GetBrick();
        if (brick is null)
        {
            return false;
        }

        point.Heap.GetBrick();
        // When that brick ended its set, the heap takes on the following set's material.
        if (BuildingShowcase.NextSet(point) is { } following && following != set)
        {
            point.Heap.SetUp(BuildingHooks.Looks?.BuildingMat(following.GetBrickMaterialName()));
        }

        brick.SetUp(point.Heap.Transform.Position + new Vector3(0f, 2.5f, 0f));
        brick.BrickEnale();
        return true;
    }
}
