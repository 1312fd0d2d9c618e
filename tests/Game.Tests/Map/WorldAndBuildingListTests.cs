/*
 * Tests the two ways to pick a place other than the map items: the world chooser inside the map
 * window, and the building list of the home window, which follows the selected world. FinishFirst
 * sets up the progress, and the tests then switch the player, settle and press the widgets'
 * buttons. The first world holds items 0 to 5 and the second items 6 to 11.
 */
using Engine;
using Engine.UI;
using Game.Framework;
using Game.Play;
using Game.UI;

namespace Game.Tests.Map;

public sealed class WorldAndBuildingListTests
{
    /// <summary>
    /// Finishes the first count buildings and opens the one after them, so count must be smaller
    /// than the number of buildings. With 9, items 0 to 8 are finished and item 9, building 10, is
    /// open.
    /// </summary>
    private static void FinishFirst(MapRoad road, int count)
    {
        foreach (var id in road.Map.TotalBuildingID.Take(count))
        {
            road.Map.BuildingDatas[id].UnlockBuilding();
            road.Map.BuildingDatas[id].SetFinish();
        }

        road.Map.BuildingDatas[road.Map.TotalBuildingID[count]].UnlockBuilding();
        road.Map.Worlds[1].Unlock();
        road.Map.Worlds[1].WelcomeShowed();
    }

    [Fact]
    public void The_world_chooser_counts_progress_from_the_finished_buildings_even_while_visiting_an_earlier_one()
    {
        using var road = MapRoad.Start(new MemoryKeyValueStore());
        FinishFirst(road, 9);
        road.Map.SwitchUserBuilding(1);
        Assert.True(road.Settle());
        Assert.Equal(GameStateType.GS_Review, MapRoad.State);
        road.ReviewWindow.MapButton!.Press();
        var map = MapRoad.OpenPanel<NewBuildingMapWindow>()!;
        map.worldsButton!.Press();
        var chooser = map.worldPopup!;
        Assert.True(chooser.showing);

        var valley = chooser.buttons[0];
        Assert.False(valley.worldProcess!.ActiveSelf);
        Assert.True(valley.locker!.GameObject.ActiveSelf, "an all-built world wears the finished badge");
        var coast = chooser.buttons[1];
        // Nine finished buildings are six in the valley and three on the coast; the one under
        // construction counts too, which makes 4. The player stands on item 1 meanwhile, so the
        // figure cannot come from the player's position.
        Assert.Equal("(4 / 6)", coast.textProcess!.Value);
        Assert.Equal(4f / 6f, coast.loading!.FillAmount, 3);

        // Choosing the coast from review goes to its first open, unfinished building.
        coast.button!.Press();
        Assert.False(map.IsOpen);
        Assert.True(road.Settle());
        Assert.Equal(GameStateType.GS_Home, MapRoad.State);
        Assert.Equal(10, road.Map.GetUserAtRealBuildingID());
    }

    [Fact]
    public void A_locked_world_shows_its_lock_and_the_world_to_finish_first()
    {
        using var road = MapRoad.Start(new MemoryKeyValueStore());
        var map = (NewBuildingMapWindow)UIManager.Instance.OpenWindow(UIConstDefine.NewBuildingMapWindow, road.Map)!;
        map.worldsButton!.Press();
        var coast = map.worldPopup!.buttons[1];

        Assert.False(coast.button!.Interactable);
        Assert.True(coast.unlockNameObj!.ActiveSelf);
        Assert.Equal("Finish Green Valley to open", coast.unlockName!.text!.Value);
        // Nothing is finished in a new game, and the first building under construction already
        // counts as 1.
        Assert.Equal("(1 / 6)", map.worldPopup.buttons[0].textProcess!.Value);
    }

    [Fact]
    public void The_building_list_shows_the_chosen_worlds_buildings_and_visits_a_finished_one()
    {
        using var road = MapRoad.Start(new MemoryKeyValueStore());
        FinishFirst(road, 2);
        road.Map.SwitchUserBuilding(2);
        Assert.True(road.Settle());
        var list = road.HomeWindow.GetRoot()!.Transform.Find(HudLayout.BuildingSelectWidget)!.GameObject.GetComponent<BuildingSelectWidget>()!;

        HomeController.Instance.ChangeSelectedWorld(1);
        Assert.True(list.showing);
        // The second world's list has its six buildings and one more row, index 6, which shows
        // only the "more" text. The first world's list has no such row.
        Assert.Equal(7, list.ItemCount);
        Assert.True(list.items[6].moreText!.ActiveSelf);
        Assert.True(list.items[0].lockView!.ActiveSelf);
        Assert.False(list.items[0].moreText!.ActiveSelf);

        HomeController.Instance.ChangeSelectedWorld(0);
        Assert.Equal(6, list.ItemCount);
        var current = list.items[2];
        Assert.True(current.workingView!.ActiveSelf);
        // The list index starts at 0 and the config key at 1, so items[2] is checked against
        // building 3.
        Assert.Equal($"{road.User.TotalWorkerCount}/{road.Map.BuildingsConfig[3].MaxWorkers}", current.curMaxWorker!.Value);
        var finished = list.items[1];
        Assert.True(finished.finishView!.ActiveSelf);
        Assert.Equal("Farmstead", finished.bName!.text!.Value);
        finished.reviewButton!.Press();
        Assert.True(road.Settle());
        Assert.Equal(GameStateType.GS_Review, MapRoad.State);
        Assert.Equal(2, road.Map.GetUserAtRealBuildingID());
    }
}
