using System.Numerics;
using Engine;
using Game.Data;
using Game.Framework;
using Game.Play;
using HomeCrashChild;

namespace Game.Tests.Home;

/// <summary>
/// The real game with the shipped content, run headless in this process over a store of the test's choosing, from a
/// clean slate up to the home state standing on the player's current building. It records every brick that lands.
/// </summary>
internal sealed class HomeRoad : IDisposable
{
    private HomeRoad(HeadlessHome game) => Game = game;

    public HeadlessHome Game { get; }

    public List<(Vector3 At, string Text, bool Gold)> Landings { get; } = [];

    public int Completions { get; private set; }

    public HomeController Home => HomeController.Instance;

    public BuildGame Rules => Home.MainBuildGame!;

    public UserData User => GameData.Instance.MainUserData;

    public BuildingView Site => Game.View!.BuildingView!;

    /// <summary>Starts the game on <paramref name="store"/>; <paramref name="arrange"/> puts a test's stand-ins in after the reset.</summary>
    public static HomeRoad Start(IKeyValueStore store, Action? arrange = null)
    {
        // Objects an earlier test left behind go down first, while the bus still knows their listeners.
        GameTestHost.Create();
        ObjRes.CleanPool();
        ConfigModel.Clear();
        PlayerPrefs.Install(store);
        arrange?.Invoke();
        var game = HeadlessHome.Start(out var atHome);
        Assert.True(atHome, "the game never reached the home state");
        var road = new HomeRoad(game);
        EventCenter.AddListener<Vector3, string, bool>(EGameEvent.home_BrickToGold, (at, text, gold) => road.Landings.Add((at, text, gold)));
        EventCenter.AddListener(EGameEvent.home_BuildFinish, () => road.Completions++);
        return road;
    }

    /// <summary>Bricks the building shows: single bricks standing in their sets, and the whole of every merged set (no brick may be in flight).</summary>
    public int BricksShown()
    {
        var shown = 0;
        foreach (var set in Site.building.layers.SelectMany(static l => l.groups).SelectMany(static g => g.bricks))
        {
            var merged = Site.building.combineMesh?.Merged.ContainsKey(set.Name) ?? false;
            shown += merged ? set.BrickCount : set.GetComponentsInChildren<Brick>().Count(b => b.Transform.Parent == set.Transform);
        }

        return shown;
    }

    /// <summary>Pooled objects alive in the loaded scenes, in use or idle.</summary>
    public static int LivePooledObjects() =>
        SceneManager.LoadedScenes.SelectMany(static s => s.Roots).Where(static r => !r.IsDestroyed).Sum(static r => r.GetComponentsInChildren<PooledObj>(true).Length);

    public void Dispose()
    {
        GameTestHost.Create();
        PlayerPrefs.Install(new MemoryKeyValueStore());
        ConfigModel.Clear();
    }
}
