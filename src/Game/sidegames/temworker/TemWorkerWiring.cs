using Game.Play;

namespace Game.Sidegames;

/// <summary>The start-up step of the temporary-worker game: its figures, and its place in every building under construction.</summary>
public static class TemWorkerWiring
{
    public static void Install()
    {
        TemWorkerTemplates.Register();
        HomeHooks.StartTemWorkers = static view => TemWorkerSite.Start(view);
    }
}
