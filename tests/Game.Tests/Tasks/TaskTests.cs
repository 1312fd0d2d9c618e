/*
 * Covers the task made when a worker reaches level nine, from its popup to the skin it gives.
 * WithHud runs every popup test inside a started HUD with a fixed clock, and the tests move that
 * clock to change the day. Outcomes are read from the popup's text keys and from saved records, so
 * saving is covered as well.
 */
using Engine;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.Tests.Hud;
using Game.Tests.Utilities;
using Game.UI;

namespace Game.Tests.Tasks;

public sealed class TaskTests
{
    private static readonly DateTime Start = new(2025, 3, 1, 18, 0, 0);

    /// <summary>
    /// The clock is set inside the start callback, so the game comes up on the fixed date. The HUD
    /// is disposed at the end of the try block, before the finally puts the shared static clock
    /// back for other tests.
    /// </summary>
    private static void WithHud(Action<HudRoad, FixedClock, TaskPopupWidget> play)
    {
        var clock = new FixedClock(Start);
        try
        {
            using var hud = HudRoad.Start(() =>
            {
                Utils.Clock = clock;
                ShopWiring.Install();
            });
            var popup = hud.Window.Find(HudLayout.TaskWidget)!.GameObject.GetComponent<TaskPopupWidget>()!;
            play(hud, clock, popup);
        }
        finally
        {
            Utils.Clock = TimeProvider.System;
        }
    }

    private static string Label(TMPLocalize? text) => text!.key;

    [Fact]
    public void Worker_level_nine_makes_the_task_once_and_shows_it_and_other_levels_make_none()
    {
        WithHud((_, _, popup) =>
        {
            // The levels on both sides of nine show that the match is exact and not a threshold.
            TaskCreater.UpgradeWorker(8);
            TaskCreater.UpgradeWorker(10);
            Assert.Empty(GameData.Instance.TaskDatas);

            TaskCreater.UpgradeWorker(9);
            Assert.True(popup.Showing);
            Assert.True(RuntimeConfig.TaskHaveAutoPopup);
            // Repeating the level must not add a second task; the single-record check below
            // depends on it.
            TaskCreater.UpgradeWorker(9);

            Assert.Single(GameData.Instance.TaskDatas);
            Assert.Equal("2025-03-01 18:00:00", PlayerprefsDataService.GetData<TaskData>("TaskData0")!.StartTime);
        });
    }

    [Fact]
    public void On_the_day_it_is_made_the_task_is_booked_and_on_another_day_it_gives_the_second_skin_once()
    {
        WithHud((hud, clock, popup) =>
        {
            TaskCreater.UpgradeWorker(9);
            Assert.Equal(("logInTomorrow", "yuyue"), (Label(popup.text), Label(popup.buttonText)));
            popup.GetTask();
            Assert.Equal("yiyuyue", Label(popup.buttonText));
            Assert.True(GameData.Instance.NewHand.ClickTaskButton);
            Assert.Equal(0, hud.User.Skin);

            // Any other calendar day counts, even one before the start.
            clock.LocalNow = Start.AddDays(-1);
            popup.UpdateButton();
            Assert.Equal(("gotWorkers", "useWk"), (Label(popup.text), Label(popup.buttonText)));
            // The second call finds the task finished, so the skin ends at 1 and not 2.
            popup.GetTask();
            popup.GetTask();

            Assert.True(PlayerprefsDataService.GetData<TaskData>("TaskData0")!.TaskFinish);
            Assert.Equal(1, PlayerprefsDataService.GetData<UserData>("UserData0")!.Skin);
            Assert.Null(TaskCreater.OpenTask());
        });
    }

    [Fact]
    public void A_start_time_that_cannot_be_read_counts_as_another_day()
    {
        WithHud((_, _, _) =>
        {
            var task = new TaskData(0, "not a time");
            Assert.True(TaskCreater.IsAnotherDay(task));
            // Asked again to show that the first answer did not alter the task into one with a
            // readable date.
            Assert.True(TaskCreater.IsAnotherDay(task));
        });
    }
}
