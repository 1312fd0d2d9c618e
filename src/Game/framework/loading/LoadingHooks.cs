namespace Game.Framework;

/// <summary>
/// What the loading reads from and reports to other layers (saved records, per-run flags, the permission step, the
/// home game's view, analytics). Each is set at start-up by the layer that owns it; the defaults let the loading run alone.
/// </summary>
public static class LoadingHooks
{
    private static bool _launchFirstLoading = true;

    static LoadingHooks() => Reset();

    /// <summary>The saved page, the building the player is at and whether it is finished.</summary>
    public static Func<LoadingPage> ReadPage { get; set; } = null!;

    /// <summary>Whether the Android permission step has answered; loading waits until it has.</summary>
    public static Func<bool> PermissionReady { get; set; } = null!;

    /// <summary>Whether this is the first loading of the run; reading clears the flag.</summary>
    public static Func<bool> TakeLaunchFirstLoading { get; set; } = null!;

    /// <summary>Whether a new player was made in this run and has not finished a loading yet; reading clears the flag.</summary>
    public static Func<bool> TakeNewPlayerFirstLoading { get; set; } = null!;

    /// <summary>Makes the home game's view for an unfinished building.</summary>
    public static Action CreateBuildingGameView { get; set; } = null!;

    /// <summary>
    /// How long each loading screen shows at the least (0.6 s). Test scaffolding: the environment variable
    /// BRICKTOWN_LOADING_SECONDS lengthens it, so that a screenshot can catch the bar filling.
    /// </summary>
    public static float MinimumSeconds { get; set; } = LoadingController.MinimumSeconds;

    /// <summary>The reports of a new player's first finished loading.</summary>
    public static Action ReportNewPlayerLoadingEnd { get; set; } = null!;

    /// <summary>Back to the stand-alone defaults (tests).</summary>
    public static void Reset()
    {
        _launchFirstLoading = true;
        MinimumSeconds = HeldSeconds() ?? LoadingController.MinimumSeconds;
        ReadPage = static () => new LoadingPage(LoadingPage.BuildingPage, 1, false);
        PermissionReady = static () => true;
        TakeLaunchFirstLoading = static () =>
        {
            var first = _launchFirstLoading;
            _launchFirstLoading = false;
            return first;
        };
        TakeNewPlayerFirstLoading = static () => false;
        CreateBuildingGameView = static () => { };
        ReportNewPlayerLoadingEnd = static () => { };
    }

    private static float? HeldSeconds()
    {
        var text = Environment.GetEnvironmentVariable("BRICKTOWN_LOADING_SECONDS");
        return float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var seconds)
            && seconds > LoadingController.MinimumSeconds && seconds < 600f ? seconds : null;
    }
}
