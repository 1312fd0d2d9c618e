/*
 * Exercises the forge screens without a display: the tool list, the home button that leads into
 * the forge, and the state behind a saved forge page. The first two tests fill UI from its
 * template, wire it and step the host before reading what shows; the third drives a state object
 * by hand. Saved data is arranged through the player data fixture, which belongs to one test
 * because xUnit builds the class anew for each. Presses are then checked against that same data
 * and the events they raise.
 */
using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.Services;
using Game.Sidegames;
using Game.Tests.PlayerData;
using Game.UI;

namespace Game.Tests.ToolBuild;

public sealed class ToolBuildScreensTests : IDisposable
{
    private const string ToolTwoPrice = "[{tK,10}]";

    private readonly PlayerDataFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Rows are read by index: 1 is finished and selected, 2 may be unlocked for 10 tK, and 3 stays
    /// as the data starts.
    /// </summary>
    [Fact]
    public void The_list_offers_use_only_for_a_selected_finished_tool_not_in_use_and_unlock_only_while_the_gold_covers_the_price()
    {
        var host = HeadlessHost.Create();
        var data = _fixture.Start();
        _fixture.Config.ToolRows[2].Price = ToolTwoPrice;
        data.UserToolsData[1].UnlockTool();
        data.UserToolsData[1].SetFinish();
        data.UserToolsData[2].SetCanUnlock();
        data.UserToolData.ViewChangeSelect(1);
        // 5 tK is below the price of 10 tK, so row 2 starts grey. The later 20 tK covers it, and
        // Refresh runs before the row is read again.
        data.MainUserData.SetGold(NumUtils.Parse("[{tK,5}]"));
        ToolBuildController.Instance.Enter();
        var left = 0;
        EventCenter.AddListener(EGameEvent.toolBuild_Finish, () => left++);
        var list = ToolBuildWindowTemplate.Build().Transform.Find(ToolBuildWindow.ToolListPath)!.GameObject.GetComponent<ToolSelectView>()!;
        list.AddListener();
        host.Step(0.02f);
        var rows = list.scrollView;

        Assert.Equal([false, true, false, false], rows.Select(r => r.useButton!.GameObject.ActiveSelf));
        Assert.Equal([false, true, false, false], rows.Select(r => r.selected!.ActiveSelf));
        Assert.False(rows[2].UnlockLive);
        Assert.True(rows[2].adImage!.Grey);
        Assert.False(rows[3].bgButton!.Interactable);

        data.MainUserData.SetGold(NumUtils.Parse("[{tK,20}]"));
        list.Refresh();
        Assert.True(rows[2].UnlockLive);

        rows[1].useButton!.Press();
        Assert.Equal((1, 1, 0, 1), (data.UserToolData.UserToolId, data.UserToolData.UserMaxToolId, data.UserWindowData.AtPage, left));

        // Unlocking leads straight into building: tool 2 loses its lock, becomes the tool being
        // built, and its button disappears.
        rows[2].adButton!.Press();
        Assert.Equal((false, 2), (data.UserToolsData[2].Locked, data.ToolGame.BuildingTool?.Id));
        Assert.False(rows[2].adButton!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Index 5 is enough to show the button, but entering at 5 also takes building 1. At index 6
    /// building 0 is enough.
    /// </summary>
    [Theory]
    [InlineData(4, 3, false, false)]
    [InlineData(5, 0, true, false)]
    [InlineData(5, 1, true, true)]
    [InlineData(6, 0, true, true)]
    public void The_home_forge_button_shows_after_the_tutorial_line_and_leads_into_the_forge_once_it_is_open(int tutorial, int atBuilding, bool shown, bool enters)
    {
        var host = HeadlessHost.Create();
        var data = _fixture.Start();
        data.MainUserData.NewHandIndex = tutorial;
        data.MainUserData.AtBuilding = atBuilding;
        var opened = 0;
        var hinted = new List<NewHandTypes>();
        EventCenter.AddListener(EGameEvent.home_OpenToolBuild, () => opened++);
        EventCenter.AddListener<NewHandTypes, System.Numerics.Vector3, System.Numerics.Vector2, bool>(EGameEvent.home_NewHandShow, (step, _, _, _) => hinted.Add(step));
        var button = ToolBuildButtonTemplate.Fill(UIFactory.Rect("ToolBuild", null, 200f, 200f));
        ((IHudWidget)button).Wire();
        host.Step(0.02f);
        host.Step(0.02f);

        Assert.Equal(shown, button.view!.ActiveSelf);
        // The unlock hint is tied to index 5 with building 1 or more, so the case (6, 0) enters
        // without it.
        Assert.Equal(tutorial == 5 && atBuilding >= 1, hinted.Contains(NewHandTypes.nhUnlockTool));
        button.button!.Press();
        Assert.Equal((enters ? 1 : 0, enters ? 1 : 0), (opened, data.UserWindowData.AtPage));
        Assert.Same(button, ToolBuildButton.Current);

        ((IHudWidget)button).Unwire();
        Assert.Null(ToolBuildButton.Current);
    }

    [Fact]
    public void A_saved_forge_page_whose_scene_cannot_show_goes_back_home_through_loading()
    {
        var data = _fixture.Start();
        data.UserWindowData.ChangePage(1);
        var state = new ToolBuildState();
        // The hook is static and outlives the test, so the finally block puts back one that
        // answers true.
        ToolBuildState.SceneShowing = static () => false;
        try
        {
            using var log = new LogLines();
            state.Enter();

            Assert.Equal(GameStateType.GS_Loading, state.Update(0.02f));
            Assert.Equal(0, data.UserWindowData.AtPage);
            Assert.Contains(log.Lines, l => l.Contains("cannot be shown", StringComparison.Ordinal));
            state.Exit();
        }
        finally
        {
            ToolBuildState.SceneShowing = static () => true;
        }
    }
}
