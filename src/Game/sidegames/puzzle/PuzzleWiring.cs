using Game.Play;

namespace Game.Sidegames;

/// <summary>The start-up step of the screw puzzle: its scene templates, and the home game's hooks that make and place it.</summary>
public static class PuzzleWiring
{
    public static void Install()
    {
        PuzzleSceneTemplates.Register();
        PuzzleEntryTemplates.Register();
        HomeHooks.CreatePuzzle = static () => new ScrewPuzzleHost();
        HomeHooks.AddPuzzleEntry = PuzzleEntryTemplates.AddEntry;
        PuzzleDevLaunch.Install();
    }
}
