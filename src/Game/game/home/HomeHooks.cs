namespace Game.Play;

/// <summary>
/// What the home game hands to features that other layers build (the task, the temporary workers). Each is set at
/// start-up by the layer that owns the feature; until then the default does without it.
/// </summary>
public static class HomeHooks
{
    static HomeHooks() => Reset();

    /// <summary>The task feature hears of each new worker level.</summary>
    public static Action<int> WorkerLevelRaised { get; set; } = null!;

    /// <summary>The temporary workers' share of the brick-gold factor; 0 while none work.</summary>
    public static Func<int> TemWorkerMul { get; set; } = null!;

    /// <summary>Back to doing without every feature (tests).</summary>
    public static void Reset()
    {
        WorkerLevelRaised = static _ => { };
        TemWorkerMul = static () => 0;
    }
}
