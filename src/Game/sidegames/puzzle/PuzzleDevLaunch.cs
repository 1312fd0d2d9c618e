using Engine;
using Game.Framework;
using Game.Play;

namespace Game.Sidegames;

/// <summary>
/// For screenshots and hand tests: with BRICKTOWN_PUZZLE set to a model id, the first home visit of the run opens that
/// model's puzzle straight away, as a repair would; closing or winning it goes back to the home screen. With
/// ":assembled" after the id the model is shown whole in its final view.
/// </summary>
public static class PuzzleDevLaunch
{
    public const string Variable = "BRICKTOWN_PUZZLE";

    public const string AssembledSuffix = ":assembled";

    private static bool done;

    public static void Install()
    {
        if (string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(Variable)))
        {
            return;
        }

        EventCenter.AddListener(EGameEvent.home_BuildStart, Open);
    }

    private static void Open()
    {
        var setting = Environment.GetEnvironmentVariable(Variable)?.Trim() ?? string.Empty;
        var assembled = setting.EndsWith(AssembledSuffix, StringComparison.Ordinal);
        var id = assembled ? setting[..^AssembledSuffix.Length] : setting;
        if (done || HomeHooks.CreatePuzzle() is not { } puzzle)
        {
            return;
        }

        done = true;
        if (!puzzle.HasModel(id))
        {
            Debug.LogWarning($"{Variable}: there is no puzzle model '{id}'");
            return;
        }

        var home = HomeController.Instance;
        var row = home.BdOrnamentConfigData?.FindIndex(r => r.Type == id) ?? -1;
        if (row >= 0 && home.BdOrnamentData is { } records && row < records.Count && !records[row].Active)
        {
            // The building has this ornament: the puzzle repairs it, as from the site.
            home.EnterMake(records[row]);
            ShowAssembled(assembled, home);
            return;
        }

        EventCenter.Broadcast(EGameEvent.home_ShowMainPageUI, false);
        puzzle.Show(id, "1.2K", _ =>
        {
            puzzle.Dispose();
            EventCenter.Broadcast(EGameEvent.home_ShowMainPageUI, true);
        });
        if (assembled && puzzle is ScrewPuzzleHost { Controller.Puzzle: { } running })
        {
            running.Showcase();
        }
    }

    private static void ShowAssembled(bool assembled, HomeController home)
    {
        _ = home;
        if (assembled && ScrewPuzzleHost.Current?.Controller?.Puzzle is { } running)
        {
            running.Showcase();
        }
    }
}
