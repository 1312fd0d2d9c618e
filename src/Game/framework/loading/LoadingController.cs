namespace Game.Framework;

/// <summary>
/// Runs one visit of the loading state. It holds the screen for at least <see cref="MinimumSeconds"/> and then
/// reports the page to go to.
/// </summary>
public sealed class LoadingController : Singleton<LoadingController>
{
    public const float MinimumSeconds = 0.6f;

    private float elapsed;
    private bool finished;
    private bool active;

    /// <summary>The page the loading hands over to and whether its building is finished; set by the player-data layer.</summary>
    public static Func<(int Page, bool BuildingFinished)> Destination { get; set; } = static () => (0, false);

    public bool IsActive => active;

    public void Enter()
    {
        elapsed = 0f;
        finished = false;
        active = true;
        EventCenter.Broadcast(EGameEvent.loading_Enter);
    }

    public void MUpdate(float deltaTime)
    {
        if (!active || finished)
        {
            return;
        }

        elapsed += deltaTime;
        if (elapsed >= MinimumSeconds)
        {
            SceneInitFinish();
        }
    }

    public void SceneInitFinish()
    {
        finished = true;
        var (page, buildingFinished) = Destination();
        EventCenter.Broadcast(EGameEvent.loading_Finish, page, buildingFinished);
    }

    public void Exit()
    {
        active = false;
        EventCenter.Broadcast(EGameEvent.loading_Exit);
    }
}
