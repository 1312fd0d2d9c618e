namespace Game.Framework;

/// <summary>One visit of the loading state: reads the page to load on entry, reports where to go, forgets it on exit.</summary>
public sealed class LoadingController : Singleton<LoadingController>
{
    public const float MinimumSeconds = 0.6f;

    /// <summary>The page being loaded, set on entry and cleared on exit.</summary>
    public LoadingPage? Page { get; private set; }

    public void Enter()
    {
        Page = LoadingHooks.ReadPage().Normalised();
        EventCenter.Broadcast(EGameEvent.loading_Enter);
    }

    public void SceneInitFinish()
    {
        var page = Page ?? LoadingHooks.ReadPage().Normalised();
        EventCenter.Broadcast(EGameEvent.loading_Finish, page.AtPage, page.BuildingFinish);
    }

    public void Exit()
    {
        EventCenter.Broadcast(EGameEvent.loading_Exit);
        Page = null;
    }
}
