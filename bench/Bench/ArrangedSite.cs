using System.Collections;
using Engine;
using Game.Boot;
using Game.Data;
using Game.Framework;
using Game.Play;

namespace Bench;

/// <summary>
/// The game's own start-up steps, with the player data moved on as soon as it is loaded: the tutorial behind, every
/// world open, every building before the largest finished, and the player at the largest one, built to
/// <paramref name="builtShare"/> of its bricks, with <paramref name="workers"/> workers.
/// </summary>
internal sealed class ArrangedSite(IGameSteps inner, int workers, float builtShare) : ForwardingGameSteps(inner)
{
    public override void LoadPlayerData()
    {
        Inner.LoadPlayerData();
        var data = GameData.Instance;
        var map = data.MapCtr;
        var largest = map.TotalBuildingID.MaxBy(static id => BuildingScenes.Structure(id)?.BrickCount ?? 0);
        var at = map.GetUserIndex(largest);
        foreach (var id in map.TotalBuildingID.Take(at))
        {
            var finished = map.BuildingDatas[id];
            finished.Lock = false;
            finished.BuildingFinish = true;
            finished.TotalBrickCount = BuildingScenes.Structure(id)?.BrickCount ?? 0;
            finished.FinishBrickCount = finished.TotalBrickCount;
        }

        var building = map.BuildingDatas[largest];
        building.Lock = false;
        building.BuildingFinish = false;
        building.TotalBrickCount = BuildingScenes.Structure(largest)?.BrickCount ?? 0;
        building.FinishBrickCount = (int)(building.TotalBrickCount * builtShare);
        building.LaidBySet = null;
        foreach (var ornament in data.OrnamentData(largest))
        {
            // Its decorations were offered on the way up, so none pops up over the site.
            ornament.Popup = true;
        }

        foreach (var world in data.WorldsData)
        {
            world.IsLock = false;
            world.ShowedWelcome = true;
        }

        var user = data.MainUserData;
        user.NewHandIndex = 10;
        user.Level = 8;
        user.TotalWorkerCount = workers;
        user.AtBuilding = at;
        user.AtWorld = map.GetWorldId(at);
        Debug.Log($"Bench: the player stands at building {largest} ({building.FinishBrickCount} of {building.TotalBrickCount} bricks) with {workers} workers");
    }
}
