using Engine;
using Game.Boot;
using Game.Framework;
using Game.Play;

namespace HomeCrashChild;

/// <summary>
/// The whole game run headless on the store that is installed: start-up, loading, and the home state with the current
/// building's site, stepped frame by frame on a clock of its own.
/// </summary>
public sealed class HeadlessHome
{
    /// <summary>One frame of game time; three times the usual 1/30 s, so a building goes up quickly.</summary>
    public const float Frame = 0.1f;

    private HeadlessHome(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public BuildingGameView? View => GameObject.Find(BuildingGameView.ObjectName)?.GetComponent<BuildingGameView>();

    public bool AtHome => GameStateManager.Instance.GetCurStateType() == GameStateType.GS_Home && View?.BuildingView is not null;

    /// <summary>Starts the game from its first scene; true once the home state shows the current building.</summary>
    public static HeadlessHome Start(out bool atHome)
    {
        var host = HeadlessHost.Create();
        Screen.ReportSize(540, 960, 96f);
        GameSceneList.Register();
        GameEntry.Services = new HeadlessServices();
        SceneManager.LoadScene(GameScenes.Launch);
        var home = new HeadlessHome(host);
        atHome = host.RunUntil(() => home.AtHome, 1f / 30f, 600);
        return home;
    }

    public void Step() => Host.Step(Frame);

    public bool RunUntil(Func<bool> condition, float seconds) => Host.RunUntil(condition, Frame, (int)(seconds / Frame));
}
