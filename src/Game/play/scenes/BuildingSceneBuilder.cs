using System.Numerics;
using Engine;

namespace Game.Play;

/// <summary>
/// Fills a building scene: sky and light, the camera rig framing the site for a portrait screen, the setting, and
/// the ad brick car's spawner with its paths. The building itself comes from its template when the game starts it.
/// </summary>
public static class BuildingSceneBuilder
{
    public const float CameraFieldOfView = 42f;
    public const float CameraPitch = 24f;
    public const float PortraitAspect = 540f / 960f;
    public const string RootName = "BuildingScene";

    /// <summary>The site's sun, which pictures of the buildings share so that they look as they do on site.</summary>
    public static readonly Quaternion SunRotation = Mathf.Euler(50f, 35f, 0f);

    public static readonly Color SunColor = new(1f, 0.95f, 0.86f);

    public const float SunIntensity = 0.95f;

    /// <summary>Called after every building scene is filled, so that the home game can add its components.</summary>
    public static event Action<Scene, BuildingSceneLayout>? Built;

    public static BuildingSceneLayout Build(Scene scene, BuildingStructure structure)
    {
        var site = new SiteGeometry(structure);
        RenderSettings.Reset();
        var root = new GameObject(RootName);
        var layout = root.AddComponent<BuildingSceneLayout>();
        layout.BuildingId = structure.BuildingID;
        layout.Geometry = site;

        var rig = new GameObject("CameraRig");
        rig.Transform.Position = site.Center;
        var cameraObject = new GameObject("Main Camera", rig.Transform) { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = CameraFieldOfView;
        camera.FarClipPlane = 600f;
        var (local, lookAt) = site.CameraPlacement(CameraFieldOfView, PortraitAspect, CameraPitch);
        cameraObject.Transform.LocalPosition = local;
        cameraObject.Transform.LookAt(site.Center + lookAt);
        layout.CameraRig = rig.Transform;
        layout.MainCamera = camera;

        var sunObject = new GameObject("Directional Light");
        sunObject.Transform.Rotation = SunRotation;
        var sun = sunObject.AddComponent<Light>();
        sun.Color = SunColor;
        sun.Intensity = SunIntensity;
        layout.Sun = sun;

        SiteDressing.AddEnvironment(structure, site);

        var spawner = new GameObject("BrickCarSpawn");
        spawner.Transform.Position = site.BrickCarStop;
        var lane = site.RoadZ;
        layout.BrickCarSpawner = spawner.Transform;
        layout.BrickCarEnterPath = SitePaths.Create("EnterPath", spawner.Transform, PathType.Straight,
            [new Vector3(site.Center.X + SiteGeometry.RoadHalfLength, 0f, lane), site.BrickCarTurn, site.BrickCarStop]);
        layout.BrickCarOutPath = SitePaths.Create("OutPath", spawner.Transform, PathType.Straight,
            [site.BrickCarStop, site.BrickCarTurn, new Vector3(site.Center.X - SiteGeometry.RoadHalfLength, 0f, lane)]);

        layout.HelicopterPaths = HelicopterSitePaths.Create(root.Transform, site);
        Built?.Invoke(scene, layout);
        return layout;
    }
}
