using Engine;

namespace Game.Play;

/// <summary>
/// The start-up step of the site's ad features: the super worker, the ad brick car and the obstacle boxes become
/// loadable, every visit gets its ad-offer scheduler, every building scene its camera rig and brick-car spawner.
/// Calling it again changes nothing.
/// </summary>
public static class SiteAdsWiring
{
    public static void Install()
    {
        SupermanTemplate.Register();
        BrickCarTemplate.Register();
        ObsBoxTemplates.Register();
        HomeHooks.CreateAdScheduler = static user => new BuildGameAD(user);
        HomeHooks.StartObstacleBoxes = StartObstacleBoxes;
        BuildingSceneBuilder.Built -= OnSceneBuilt;
        BuildingSceneBuilder.Built += OnSceneBuilt;
    }

    private static void StartObstacleBoxes(GameObject building, Transform itemPoint)
    {
        var view = building.GetComponent<ObsAdView>() ?? building.AddComponent<ObsAdView>();
        view.AddListening(itemPoint.Position);
    }

    /// <summary>The rig turns with drags and the spawner sends the ad car, on every building scene.</summary>
    public static void OnSceneBuilt(Scene scene, BuildingSceneLayout layout)
    {
        _ = scene;
        var rig = layout.CameraRig.GameObject;
        var camera = rig.GetComponent<CameraDraw>() ?? rig.AddComponent<CameraDraw>();
        camera.cameraT = layout.MainCamera.Transform;
        var spawnerNode = layout.BrickCarSpawner.GameObject;
        var spawner = spawnerNode.GetComponent<BrickCarSpawn>() ?? spawnerNode.AddComponent<BrickCarSpawn>();
        spawner.enterPath = layout.BrickCarEnterPath;
        spawner.outPath = layout.BrickCarOutPath;
    }
}
