/*
 * Tests the way on from a finished building: into review, on to the next building, and from the
 * last one into a replay of the city. A finished building is reached by restarting on the same
 * store or by setting its flags and switching to it; the game then settles in review, while an
 * unfinished building settles in the home state. Both screens have a next button, and on the last
 * building it opens a ReplayWidget under that screen's own root.
 */
using Engine;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.UI;

namespace Game.Tests.Map;

public sealed class ReviewAndReplayTests
{
    [Fact]
    public void A_restart_on_a_finished_building_shows_it_in_review_and_next_leads_on_to_the_next_building()
    {
        // The store outlives both games. Disposing the first MapRoad gives PlayerPrefs a fresh
        // store but leaves this one alone, so the second start reads what the first game saved.
        var store = new MemoryKeyValueStore();
        using (var first = MapRoad.Start(store))
        {
            Assert.Equal(GameStateType.GS_Home, MapRoad.State);
            first.FinishCurrentBuilding();
        }

        // The player quits before pressing "next": the save still stands on the finished building.
        using var road = MapRoad.Start(store);
        Assert.Equal(GameStateType.GS_Review, MapRoad.State);
        var window = road.ReviewWindow;
        Assert.NotNull(window.BuildingView);
        var bricks = window.BuildingView!.building;
        Assert.Equal(BuildingScenes.Structure(1)!.BrickCount, bricks.TotalBrickCount);
        Assert.NotNull(MapRoad.OpenPanel<BuildingDetailWindow>());
        Assert.False(window.LastButton!.GameObject.ActiveSelf, "the first building has no previous one");
        Assert.True(window.NextButton!.GameObject.ActiveInHierarchy, "review of a finished building offers no way on");

        window.NextButton.Press();
        Assert.True(road.Settle());
        Assert.Equal(GameStateType.GS_Home, MapRoad.State);
        Assert.Equal(2, road.Map.GetUserAtRealBuildingID());
        Assert.Null(MapRoad.OpenPanel<BuildingDetailWindow>());

        // From the new building's map the finished one can be visited again, and the map leads back.
        Assert.True(road.Map.SwitchUserBuilding(0));
        // Index 0 is building 1, which is finished, so this move ends in review, whereas the move
        // to building 2 ended in the home state.
        Assert.True(road.Settle());
        Assert.Equal(GameStateType.GS_Review, MapRoad.State);
        road.ReviewWindow.NextButton!.Press();
        Assert.True(road.Settle());
        Assert.Equal(GameStateType.GS_Home, MapRoad.State);
    }

    [Fact]
    public void After_the_last_building_the_next_button_offers_a_replay_that_starts_the_city_over()
    {
        using var road = MapRoad.Start(new MemoryKeyValueStore());
        var last = road.Map.TotalBuildingID.Count - 1;
        // Buildings and worlds are opened but not marked finished, so the switch to the last one
        // ends in the home state, where it can still be built.
        foreach (var id in road.Map.TotalBuildingID)
        {
            road.Map.BuildingDatas[id].UnlockBuilding();
        }

        foreach (var world in road.Map.Worlds)
        {
            world.Unlock();
        }

        // A balance far above 500 gives the later gold check its force: the replay has to replace
        // the gold, not keep it or add to it.
        road.User.AddGold(new BigNumber(5_000_000));
        road.Map.SwitchUserBuilding(last);
        Assert.True(road.Settle());
        Assert.Equal(GameStateType.GS_Home, MapRoad.State);
        road.FinishCurrentBuilding();
        road.Game.Host.Run(30, 0.1f);

        var bar = road.HomeWindow.ButtomBar!;
        bar.nextButton!.Press();
        var root = road.HomeWindow.GetRoot()!.Transform;
        var popup = root.Find(HudLayout.ReplayWidget)!.GameObject.GetComponent<ReplayWidget>()!;
        Assert.True(popup.GameObject.ActiveInHierarchy, "the last building's next button leads nowhere");

        // Closing only hides it; the offer comes again on the next press.
        popup.closeButton!.Press();
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(GameStateType.GS_Home, MapRoad.State);
        bar.nextButton.Press();
        Assert.True(popup.GameObject.ActiveSelf);

        popup.replayButton!.Press();
        Assert.True(road.Settle());
        Assert.Equal(GameStateType.GS_Home, MapRoad.State);
        Assert.Equal(0, road.User.AtBuilding);
        Assert.Equal(0, road.User.AtWorld);
        Assert.Equal(ConfigModel.REPLAY_START_WORKERCOUNT, road.User.TotalWorkerCount);
        Assert.Equal(0, road.User.GetGold().CompareTo(new BigNumber(500)));
        Assert.All(road.Map.TotalBuildingID, id => Assert.False(road.Map.BuildingDatas[id].BuildingFinish));
        // The first building and the first world are left out of the lock checks because the
        // replay begins there.
        Assert.All(road.Map.TotalBuildingID.Skip(1), id => Assert.True(road.Map.BuildingDatas[id].Lock));
        Assert.All(road.Map.Worlds.Skip(1), w => Assert.True(w.IsLock));
        // Checks the running game besides the saved records: a scene left over from the last
        // building would still count its laid bricks.
        Assert.Equal(0, HomeController.Instance.MainBuildGame!.Building.FinishBrickCount);
    }

    [Fact]
    public void The_last_building_in_review_offers_the_replay_too()
    {
        using var road = MapRoad.Start(new MemoryKeyValueStore());
        var last = road.Map.TotalBuildingID.Count - 1;
        foreach (var id in road.Map.TotalBuildingID)
        {
            // With the finish flag set as well, the switch to the last building ends in review
            // instead of the home state.
            road.Map.BuildingDatas[id].UnlockBuilding();
            road.Map.BuildingDatas[id].SetFinish();
        }

        road.Map.SwitchUserBuilding(last);
        Assert.True(road.Settle());
        Assert.Equal(GameStateType.GS_Review, MapRoad.State);
        var window = road.ReviewWindow;
        Assert.True(window.LastButton!.GameObject.ActiveSelf);
        window.NextButton!.Press();
        // The popup is sought under the review window's root, as the home window has one of its
        // own.
        var popup = window.GetRoot()!.Transform.Find(ReviewWindow.ReplayWidgetPath)!.GameObject.GetComponent<ReplayWidget>()!;
        Assert.True(popup.GameObject.ActiveInHierarchy);
        popup.replayButton!.Press();
        Assert.True(road.Settle());
        Assert.Equal(GameStateType.GS_Home, MapRoad.State);
        Assert.Equal(1, road.Map.GetUserAtRealBuildingID());
    }
}
