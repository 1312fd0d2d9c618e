/*
 * Tests two map messages on a road started with an empty in-memory store: the banner after a
 * completed building and the welcome to a new world. Both set up progress by unlocking buildings
 * and the second world directly, then switch the player's building and drive the host by time. The
 * welcome test also follows the shared GameStatus pause, which the welcome takes and gives back.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Play;
using Game.UI;

namespace Game.Tests.Map;

public sealed class BuildingMessagesTests
{
    [Theory]
    [InlineData(2, "Progress 3/6", "Green Valley", false, -104f)]
    [InlineData(5, "Progress 1/2", "Coral Coast", true, -46f)]
    [InlineData(6, "A new land is open!", "Green Valley", false, -104f)]
    public void The_completion_banner_tells_the_worlds_progress_or_the_next_world(int userIndex, string schedule, string world, bool openMark, float textX)
    {
        using var road = MapRoad.Start(new MemoryKeyValueStore());
        // Unlocks the buildings from index 0 up to and including userIndex, so index 2 means three
        // are open and the banner reads 3/6.
        foreach (var id in road.Map.TotalBuildingID.Take(userIndex + 1))
        {
            road.Map.BuildingDatas[id].UnlockBuilding();
        }

        road.Map.Worlds[1].Unlock();
        // Marks the second world's welcome as already seen; the next test leaves this call out
        // because there the welcome has to appear.
        road.Map.Worlds[1].WelcomeShowed();
        road.Map.SwitchUserBuildingNoSaft(userIndex);
        var banner = (BuildingFinishMsg)UIManager.Instance.OpenWindow(UIConstDefine.BuildingFinishMsg, road.Map)!;
        var tips = banner.TopTips!.Transform;

        Assert.Equal(schedule, tips.Find("schedule")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal(world, banner.NameText!.Value);
        Assert.Equal(openMark, tips.Find("Open")!.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(textX, 80f), banner.NameText.RectTransform.AnchoredPosition);

        // It slides in, stays and closes itself.
        road.Game.Host.Run(20, 0.1f);
        // After 2 s the banner rests at its shown height; the 3 s that follow are enough for it to
        // leave and close itself.
        Assert.Equal(BuildingFinishMsg.ShownY, banner.pos!.AnchoredPosition.Y, 1);
        road.Game.Host.Run(30, 0.1f);
        Assert.False(banner.IsOpen);
    }

    [Fact]
    public void The_new_world_welcome_holds_the_game_paused_until_its_second_tap()
    {
        using var road = MapRoad.Start(new MemoryKeyValueStore());
        // Seven buildings cover indexes 0 to 6, so the building at index 6, which the player is
        // switched to below, is unlocked.
        foreach (var id in road.Map.TotalBuildingID.Take(7))
        {
            road.Map.BuildingDatas[id].UnlockBuilding();
        }

        road.Map.Worlds[1].Unlock();
        road.Map.SwitchUserBuilding(6);
        Assert.True(road.Settle());
        var welcome = road.HomeWindow.GetRoot()!.Transform.Find(HudLayout.NewWorldWelcomeWidget)!.GameObject.GetComponent<NewWorldWelcomeWidget>()!;

        // It waits for the loading screen to fade out, which would stand still under the pause.
        Assert.True(road.Game.RunUntil(() => welcome.Showing, 5f));
        Assert.False(WindowManager.Instance.GetWindow(EWindowType.EWT_LoadingWindow)!.IsVisible());
        Assert.True(GameStatus.GamePause);
        // A pause is kept per holder, so the test also looks for the welcome's own entry; the flag
        // alone could have been set by someone else.
        Assert.Contains(GameStatus.WorldWelcomeHolder, GameStatus.PauseHolders);

        // The first tap while typing only completes the text.
        welcome.skinButton!.Press();
        Assert.True(GameStatus.GamePause);
        Assert.StartsWith("Welcome to Coral Coast", welcome.consoleSimulator!.m_TextComponent!.Value);
        welcome.skinButton.Press();
        // The second tap releases the pause at once although the welcome stays up for its second
        // step, which ends by itself within the next 3 s.
        Assert.False(GameStatus.GamePause);
        Assert.True(welcome.step2!.ActiveSelf);
        road.Game.Host.Run(30, 0.1f);
        Assert.False(welcome.Showing);

        // Once per world: the next visit of the coast has no welcome.
        HomeController.Instance.ChangeBuilding();
        Assert.True(road.Settle());
        Assert.False(road.HomeWindow.GetRoot()!.Transform.Find(HudLayout.NewWorldWelcomeWidget)!.GameObject.ActiveSelf);
        Assert.False(GameStatus.GamePause);
    }
}
