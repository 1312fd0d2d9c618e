using Engine;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.Tests.Home;
using Game.UI;
using HomeCrashChild;

namespace Game.Tests.Map;

/// <summary>
/// The real game headless with its HUD and its map and review screens, over a store the test keeps, so that a test
/// can quit and start again on the same save. Each start runs until the game stands in the home or review state.
/// </summary>
internal sealed class MapRoad : IDisposable
{
    private MapRoad(HeadlessHome game) => Game = game;

    public HeadlessHome Game { get; }

    public static GameStateType State => GameStateManager.Instance.GetCurStateType();

    public MapCtr Map => GameData.Instance.MapCtr;

    public UserData User => GameData.Instance.MainUserData;

    public HomeWindow HomeWindow => (HomeWindow)WindowManager.Instance.GetWindow(EWindowType.EWT_HomeWindow)!;

    public ReviewWindow ReviewWindow => (ReviewWindow)WindowManager.Instance.GetWindow(EWindowType.EWT_ReviewWindow)!;

    public static MapRoad Start(IKeyValueStore store)
    {
        GameTestHost.Create();
        ObjRes.CleanPool();
        ConfigModel.Clear();
        HudAds.AdActive = static () => false;
        HudAds.RewardVideoAdLoaded = static () => false;
        HudWiring.Install();
        MapWiring.Install();
        PlayerPrefs.Install(store);
        var game = HeadlessHome.Start(out _);
        var road = new MapRoad(game);
        Localization.Instance.SetLanguage("en");
        Assert.True(road.Settled(), $"the game never settled in the home or review state (it is in {State})");
        return road;
    }

    /// <summary>After a move: one frame for the state machine to leave, then until the home state shows its site or the review state its window.</summary>
    public bool Settle()
    {
        Game.Step();
        return Settled();
    }

    private bool Settled() => Game.RunUntil(
        () => (State == GameStateType.GS_Home && Game.AtHome) || (State == GameStateType.GS_Review && ReviewWindow.IsVisible()),
        30f);

    /// <summary>Lays every brick of the current building through the home controller, as landing bricks would.</summary>
    public void FinishCurrentBuilding()
    {
        var rules = HomeController.Instance.MainBuildGame!;
        for (var guard = 0; !rules.Building.BuildingFinish && guard < 100_000; guard++)
        {
            HomeController.Instance.BrickFinish(-1, out _);
        }

        Assert.True(rules.Building.BuildingFinish);
    }

    /// <summary>An open named window of this type, or null.</summary>
    public static T? OpenPanel<T>() where T : UIPanel =>
        UIManager.Instance.LoadedPanels.OfType<T>().FirstOrDefault(static p => EngineObject.IsAlive(p) && p.IsOpen);

    public void Dispose()
    {
        HudWiring.Uninstall();
        MapWiring.Uninstall();
        GameTestHost.Create();
        PlayerPrefs.Install(new MemoryKeyValueStore());
        ConfigModel.Clear();
    }
}
