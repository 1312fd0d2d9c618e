using Engine;
using Game.Data;
using Game.Play;

namespace Game.Sidegames;

/// <summary>Puts the temporary-worker game into a building scene under construction: the helicopter's site cycle and the canteen.</summary>
public static class TemWorkerSite
{
    public const string SpawnObjectName = "TemporaryWorkerSpawn";

    /// <summary>
    /// The site cycle over the view's creation points, with the scene's helicopter paths, and the canteen beside the
    /// site; null without a scene layout or player data.
    /// </summary>
    public static TemporaryWorkerSpawn? Start(BuildingView view)
    {
        var layout = FindSceneLayout();
        var buildGame = HomeController.Instance.MainBuildGame;
        if (layout?.HelicopterPaths is not { } paths || buildGame is null || !GameData.HasInstance)
        {
            Debug.LogWarning("Temporary workers: the building scene has no helicopter paths or the visit no rules; no helicopter comes");
            return null;
        }

        var spawn = new GameObject(SpawnObjectName).AddComponent<TemporaryWorkerSpawn>();
        spawn.hlcEnterPath = paths.EnterPath;
        spawn.hlcLeftPath = paths.LeftPath;
        spawn.workerEnters = paths.WorkerEnters;
        spawn.workerLeft = paths.WorkerLefts;
        spawn.points = view.bricksCreatPoints;
        spawn.Init(GameData.Instance.TemWkGame, buildGame);
        CanteenBuilder.Build();
        return spawn;
    }

    private static BuildingSceneLayout? FindSceneLayout() => GameObject.Find(BuildingSceneBuilder.RootName)?.GetComponent<BuildingSceneLayout>();
}
