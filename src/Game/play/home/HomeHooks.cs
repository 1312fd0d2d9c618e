using Engine;
using Game.Data;

namespace Game.Play;

/// <summary>
/// What the home game hands to, or takes from, features that other layers build: the ad-offer scheduler, the daily
/// sign-in, the settings screen, the shop, the task, the obstacle boxes, the screw puzzle and the temporary workers. Each is set at start-up
/// by the layer that owns the feature; until then the default does without it.
/// </summary>
public static class HomeHooks
{
    static HomeHooks() => Reset();

    /// <summary>Makes the ad-offer scheduler of a visit for the player; null while there is none.</summary>
    public static Func<UserData, IBuildGameAD?> CreateAdScheduler { get; set; } = null!;

    /// <summary>Makes the daily sign-in offer of a visit for the player; null while there is none.</summary>
    public static Func<UserData, ISignInScheduler?> CreateSignIn { get; set; } = null!;

    /// <summary>Makes the settings controller of a visit over the settings record; null while there is none.</summary>
    public static Func<GameSetting, ISettingController?> CreateSettingController { get; set; } = null!;

    /// <summary>Gives the shop the build rules of the visit (null at its end), so that bought buffs reach them.</summary>
    public static Action<BuildGame?> LinkPurchases { get; set; } = null!;

    /// <summary>The task feature hears of each new worker level.</summary>
    public static Action<int> WorkerLevelRaised { get; set; } = null!;

    /// <summary>Makes a screw puzzle; null while the puzzle is not part of the game.</summary>
    public static Func<IScrewPuzzle?> CreatePuzzle { get; set; } = null!;

    /// <summary>The obstacle-box offers start on a building under construction (or shown in review), at its item spot.</summary>
    public static Action<GameObject, Transform> StartObstacleBoxes { get; set; } = null!;

    /// <summary>The screw-puzzle entry is placed on the spot of a building that has one.</summary>
    public static Action<Transform> AddPuzzleEntry { get; set; } = null!;

    /// <summary>
    /// The temporary workers join a building under construction once its creation points have started: the
    /// helicopter's site cycle hands its workers to the points, which treat them as <see cref="ITemWorker"/>.
    /// </summary>
    public static Action<BuildingView> StartTemWorkers { get; set; } = null!;

    /// <summary>Back to doing without every feature (tests).</summary>
    /// <summary>
    /// Whether a tap at a point of the site could reach it now: false while a popup, another window or a tutorial
    /// cover stands over it, or the site's view is put away. True where there is no HUD.
    /// </summary>
    public static Func<System.Numerics.Vector3, bool> SiteTapReachable { get; set; } = null!;

    public static void Reset()
    {
        CreateAdScheduler = static _ => null;
        CreateSignIn = static _ => null;
        CreateSettingController = static _ => null;
        LinkPurchases = static _ => { };
        WorkerLevelRaised = static _ => { };
        CreatePuzzle = static () => null;
        StartObstacleBoxes = static (_, _) => { };
        AddPuzzleEntry = static _ => { };
        StartTemWorkers = static _ => { };
        SiteTapReachable = static _ => true;
    }
}
