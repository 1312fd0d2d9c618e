using Game.Data;
using Game.Framework;

namespace Game.Play;

/// <summary>
/// The run-long controller of review mode. A visit of a finished building enters it: the upgrade tables are read
/// again as for a home visit, the map model is taken, and any move of the player during the visit sends the game
/// back through loading to wherever the player now stands.
/// </summary>
public sealed class ReviewController : Singleton<ReviewController>
{
    /// <summary>The map model during a review visit; null outside one.</summary>
    public MapCtr? MapCtr { get; private set; }

    public bool InReview => MapCtr is not null;

    public void Enter()
    {
        var data = GameData.Instance;
        ConfigModel.LoadUpgradeConfig(HomeController.WorkerCostMultiplier(data.UserToolData.UserMaxToolId));
        MapCtr = data.MapCtr;

        // Added beside whatever else follows the moves (the building detail window closes itself on a move).
        MapCtr.OnBuildingChange += OnChangeBuilding;
        EventCenter.Broadcast(EGameEvent.review_Enter);
    }

    public void OnChangeBuilding()
    {
        GameData.Instance.UserWindowData.ChangePage(0);
        EventCenter.Broadcast(EGameEvent.home_ChangeBuilding);
    }

    public void Exit()
    {
        if (MapCtr is not null)
        {
            MapCtr.OnBuildingChange -= OnChangeBuilding;
        }

        MapCtr = null;
        EventCenter.Broadcast(EGameEvent.review_Exit);
    }

    public void OnUpdate(float delay)
    {
    }

    public void OnFixedUpdate(float delay)
    {
    }
}
