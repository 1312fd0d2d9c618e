using Engine;

namespace Game.Play;

/// <summary>The parts of a building scene ("Building" + id) that the home game needs, found in one place.</summary>
public sealed class BuildingSceneLayout : Component
{
    public int BuildingId { get; internal set; }

    /// <summary>The rig that turns round the building; the main camera is its child.</summary>
    public Transform CameraRig { get; internal set; } = null!;

    public Camera MainCamera { get; internal set; } = null!;

    /// <summary>The "Directional Light".</summary>
    public Light Sun { get; internal set; } = null!;

    /// <summary>The node of the ad brick car's spawner, with its two paths.</summary>
    public Transform BrickCarSpawner { get; internal set; } = null!;

    public MovePath BrickCarEnterPath { get; internal set; } = null!;

    public MovePath BrickCarOutPath { get; internal set; } = null!;

    public SiteGeometry Geometry { get; internal set; } = null!;

    /// <summary>The helicopter's and the temporary workers' ways, one walk pair per creation point.</summary>
    public HelicopterSitePaths HelicopterPaths { get; internal set; } = null!;
}
