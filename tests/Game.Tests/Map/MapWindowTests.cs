/*
 * Tests the map window inside the running headless game. Each test starts a MapRoad over an empty
 * store, writes finish and unlock flags straight into the map's records with FinishUpTo, moves the
 * player to the first unfinished building and settles before it opens the window. The checks then
 * reach into the window's items by child name and press their buttons. Items are addressed by
 * zero-based index while real building ids start at 1, so item 3 is building 4.
 */
using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.UI;

namespace Game.Tests.Map;

public sealed class MapWindowTests
{
    private static NewBuildingMapWindow Open(MapRoad road) =>
        (NewBuildingMapWindow)UIManager.Instance.OpenWindow(UIConstDefine.NewBuildingMapWindow, road.Map)!;

    /// <summary>
    /// Leaves the map as if the player had built items 0 to userIndex: with 2, items 0, 1 and 2 are
    /// finished and item 3 is open but unfinished. The player is not moved, so callers switch to
    /// userIndex + 1 themselves. An item must exist after userIndex, or the lookup below the loop
    /// throws.
    /// </summary>
    private static void FinishUpTo(MapRoad road, int userIndex)
    {
        for (var i = 0; i <= userIndex; i++)
        {
            var record = road.Map.BuildingDatas[road.Map.TotalBuildingID[i]];
            record.UnlockBuilding();
            record.SetFinish();
        }

        road.Map.BuildingDatas[road.Map.TotalBuildingID[userIndex + 1]].UnlockBuilding();
        road.Map.Worlds[1].Unlock();
    }

    [Fact]
    public void The_map_shows_every_building_of_both_worlds_with_its_state()
    {
        using var road = MapRoad.Start(new MemoryKeyValueStore());
        FinishUpTo(road, 6);
        road.Map.SwitchUserBuilding(7);
        Assert.True(road.Settle());
        var window = Open(road);

        Assert.Equal(road.Map.TotalBuildingID, window.ItemBuildings);
        Assert.Equal(12, window.list.Count);
        Assert.Equal(["1", "2", "12"], new[] { 0, 1, 11 }.Select(i => window.list[i].Name));
        // Items 0 to 6 were finished above, so item 7 is the one under construction, item 2 stands
        // for the finished ones and item 8 is the next in line.
        var current = window.list[7].Transform;
        Assert.True(current.Find("Triangle")!.GameObject.ActiveSelf);
        Assert.True(current.Find("Type")!.GameObject.ActiveSelf);
        var finished = window.list[2].Transform;
        Assert.True(finished.Find("btn/white")!.GameObject.ActiveSelf);
        Assert.False(finished.Find("Type")!.GameObject.ActiveSelf);
        Assert.True(finished.Find("Award")!.GameObject.ActiveSelf, "a just finished building has its map gold waiting");
        Assert.Equal("Windmill", finished.Find("btn/Text")!.GameObject.GetComponent<Text>()!.Value);

        // Clouds hide the buildings not yet reached; the one after the current building carries its crate.
        var clouds = window.CloudBG!.Transform;
        // Cloud children follow the item index: child 2 lies over a finished building, child 9 two
        // places beyond the current item 7.
        Assert.False(clouds.GetChild(2).GameObject.ActiveSelf);
        Assert.True(clouds.GetChild(9).GameObject.ActiveSelf);
        Assert.True(window.list[8].Transform.Find("box")!.GameObject.ActiveSelf);
        Assert.False(window.list[8].Transform.Find("btn")!.GameObject.ActiveSelf);

        // The view is scrolled to the player's building.
        Assert.True(window.Center!.AnchoredPosition.Y < -1000f);
    }

    [Fact]
    public void A_tap_opens_a_popup_whose_button_moves_the_player_and_a_locked_building_only_closes_the_map()
    {
        using var road = MapRoad.Start(new MemoryKeyValueStore());
        FinishUpTo(road, 2);
        road.Map.SwitchUserBuilding(3);
        Assert.True(road.Settle());
        var window = Open(road);

        // Item 5 is still locked, as only items 0 to 3 were opened. Its popup offers Visit and not
        // Build, raised to a local height of 100, while item 1 below gets a height of 0.
        window.InputBtn(5, 0);
        var locked = window.list[5].Transform;
        var visit = locked.Find("HideBtn/VisitBtn")!;
        Assert.True(visit.GameObject.ActiveSelf);
        Assert.False(locked.Find("HideBtn/BuildBtn")!.GameObject.ActiveSelf);
        Assert.Equal(100f, visit.LocalPosition.Y);
        Assert.Equal("Visit", visit.Find("Text")!.GameObject.GetComponent<Text>()!.Value);

        // Another tap moves the popup; a tap on the map closes it.
        window.InputBtn(1, 0);
        Assert.False(locked.Find("HideBtn")!.GameObject.ActiveSelf);
        Assert.Equal(0f, window.list[1].Transform.Find("HideBtn/VisitBtn")!.LocalPosition.Y);
        window.BuildAndVisit();
        Assert.Equal(-1, window.HideBtnIndex);
        Assert.False(window.list[1].Transform.Find("HideBtn")!.GameObject.ActiveSelf);

        // Visiting a locked building closes the map but must leave the player on index 3.
        // AtBuilding is the zero-based index, unlike the real id checked further down.
        window.InputBtn(5, 0);
        visit.GameObject.GetComponent<Button>()!.Press();
        Assert.False(window.IsOpen);
        Assert.Equal(3, road.User.AtBuilding);

        window = Open(road);
        window.InputBtn(1, 0);
        window.list[1].Transform.Find("HideBtn/VisitBtn")!.GameObject.GetComponent<Button>()!.Press();
        Assert.False(window.IsOpen);
        Assert.True(road.Settle());
        Assert.Equal(GameStateType.GS_Review, MapRoad.State);
        Assert.Equal(2, road.Map.GetUserAtRealBuildingID());

        // From review the map leads back to the building under construction.
        road.ReviewWindow.MapButton!.Press();
        // The review screen's button opened this window, so it is looked up among the open panels
        // and not made with Open.
        window = MapRoad.OpenPanel<NewBuildingMapWindow>()!;
        window.InputBtn(3, 0);
        var build = window.list[3].Transform.Find("HideBtn/BuildBtn")!;
        Assert.True(build.GameObject.ActiveSelf);
        build.GameObject.GetComponent<Button>()!.Press();
        Assert.True(road.Settle());
        Assert.Equal(GameStateType.GS_Home, MapRoad.State);
        Assert.Equal(4, road.Map.GetUserAtRealBuildingID());
    }

    [Fact]
    public void Map_gold_is_collected_once_with_a_rising_amount_and_the_red_dot_follows()
    {
        using var road = MapRoad.Start(new MemoryKeyValueStore());
        FinishUpTo(road, 1);
        road.User.NewHandIndex = 10;
        road.Map.SwitchUserBuilding(2);
        Assert.True(road.Settle());
        var button = road.HomeWindow.GetRoot()!.Transform.Find(HudLayout.BuildingSelectButton)!;
        var dot = button.GameObject.GetComponentsInChildren<MapRedPoint>(true).Single();
        Assert.True(button.GameObject.ActiveInHierarchy);
        // The dot is read only after 31 steps of 0.1, here and again once both awards are taken,
        // so it has time to follow the map's state.
        road.Game.Host.Run(31, 0.1f);
        Assert.True(dot.red!.ActiveSelf);

        var window = Open(road);
        var gold = window.list[0].Transform.Find("Award/BuildGold")!.GameObject;
        // Cloned because Subtract and Multiple change the number they are called on; paid becomes
        // the balance after the presses less this one.
        var before = road.User.GetGold().Clone();
        gold.GetComponent<Button>()!.Press();
        // The second press must pay nothing: paid has to equal one award, the level-up gold times
        // the factor of building 1, which is item 0.
        gold.GetComponent<Button>()!.Press();
        var paid = road.User.GetGold().Clone();
        paid.Subtract(before);
        var expected = ConfigModel.GetPlayerLevelUpGold(road.User);
        expected.Multiple((float)road.Map.BuildingsConfig[1].GoldRewardFloat);
        Assert.Equal(0, paid.CompareTo(expected));
        var tips = window.TipList!.Transform.Children.Where(static t => t.GameObject.ActiveSelf).ToList();
        Assert.Single(tips);
        Assert.Equal("+" + NumUtils.SimpleToNormalValue(expected), tips[0].Find("Text")!.GameObject.GetComponent<Text>()!.Value);

        // The second building's gold uses a second tip while the first still rises.
        window.list[1].Transform.Find("Award/BuildGold")!.GameObject.GetComponent<Button>()!.Press();
        Assert.Equal(2, window.TipList.Transform.Children.Count(static t => t.GameObject.ActiveSelf));

        road.Game.Host.Run(31, 0.1f);
        Assert.False(dot.red.ActiveSelf);
        Assert.False(window.list[0].Transform.Find("Award")!.GameObject.ActiveSelf);
        window.InputBtn(0, 0);
        road.Game.Host.Run(12, 0.1f);
        // Either text will do, as the ten-minute countdown may or may not have lost its first
        // second when it is read.
        Assert.Contains(window.list[0].Transform.Find("Time/Text")!.GameObject.GetComponent<Text>()!.Value, new[] { "10:00", "09:59" });
        window.Close(null);
        Assert.Empty(window.list);
        // Closing empties the item list at once, but the tips are counted a frame later, when only
        // one of the two is left.
        road.Game.Step();
        Assert.Single(window.TipList.Transform.Children);
    }
}
