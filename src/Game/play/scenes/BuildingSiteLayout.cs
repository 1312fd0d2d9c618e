using Engine;

namespace Game.Play;

/// <summary>One creation point of a building template: the groups it builds, its heap, paths and super-worker spot.</summary>
public sealed class CreationPointLayout
{
    public required GameObject Root { get; init; }

    /// <summary>Which entry of a group's path array this point's workers walk.</summary>
    public required int BrickPointIndex { get; init; }

    public required BLayerGroup[] Groups { get; init; }

    public required BrickHeap Heap { get; init; }

    /// <summary>From the vehicle stop to the heap.</summary>
    public required MovePath EnterPath { get; init; }

    /// <summary>From the heap back to the vehicle stop.</summary>
    public required MovePath OutPath { get; init; }

    public required Transform SupermanPoint { get; init; }
}

/// <summary>
/// The parts of a building template ("Objs/Building" + id) that the site's behaviour needs, found in one place:
/// the building, its creation points, where obstacle boxes appear, the screw-puzzle spot and the delivery paths.
/// </summary>
public sealed class BuildingSiteLayout : Component
{
    public int BuildingId { get; internal set; }

    public Building Building { get; internal set; } = null!;

    public BuildingCombineMeshControll CombineMesh { get; internal set; } = null!;

    public IReadOnlyList<CreationPointLayout> CreationPoints { get; internal set; } = [];

    public Transform ItemPoint { get; internal set; } = null!;

    public Transform? LuosiPoint { get; internal set; }

    /// <summary>Delivery vehicles drive in along this to the stop...</summary>
    public MovePath TransporterEnterPath { get; internal set; } = null!;

    /// <summary>...and leave along this.</summary>
    public MovePath TransporterOutPath { get; internal set; } = null!;

    public SiteGeometry Geometry { get; internal set; } = null!;
}
