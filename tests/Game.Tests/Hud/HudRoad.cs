using Engine;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.Tests.Home;
using Game.UI;

namespace Game.Tests.Hud;

/// <summary>The real game headless up to the home state, with its HUD shown over the first building.</summary>
internal sealed class HudRoad : IDisposable
{
    private HudRoad(HomeRoad road, HomeWindow window)
    {
        Road = road;
        Window = window;
    }

    public HomeRoad Road { get; }

    public HomeWindow Window { get; }

    public UITopBar TopBar => Window.TopBar!;

    public UIButtomBar ButtomBar => Window.ButtomBar!;

    public UserData User => Road.User;

    public BuildGame Rules => Road.Rules;

    /// <summary>The game at home with its HUD; <paramref name="arrange"/> puts a test's stand-ins in after the reset.</summary>
    public static HudRoad Start(Action? arrange = null, IKeyValueStore? store = null)
    {
        var road = HomeRoad.Start(store ?? new MemoryKeyValueStore(), () =>
        {
            // No ad player: the level-up window offers its plain claim and the video offers stay hidden.
            HudAds.AdActive = static () => false;
            HudAds.RewardVideoAdLoaded = static () => false;
            HudWiring.Install();
            arrange?.Invoke();
        });

        // The headless start-up keeps the built-in texts; the HUD's labels are checked in English.
        Localization.Instance.SetLanguage("en");
        var window = (HomeWindow)WindowManager.Instance.GetWindow(EWindowType.EWT_HomeWindow)!;
        Assert.True(window.IsVisible(), "the home window is not shown in the home state");
        return new HudRoad(road, window);
    }

    /// <summary>Frames with the game paused: the HUD keeps refreshing, but no brick lands and no timer runs.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Road.Game.Step();
        }
    }

    /// <summary>Plays until the level bar is full, then pauses (the reward is the only gold that comes in) and lets the top bar see it.</summary>
    public void FillLevelBar()
    {
        foreach (var holder in GameStatus.PauseHolders.ToArray())
        {
            GameStatus.Continue(holder);
        }

        Assert.True(Road.Game.RunUntil(() => Rules.UserUpgradeReady, 40f));
        GameStatus.Pause(GameStatus.AdHolder);
        Frames(UITopBar.RefreshEveryFrames);
    }

    public void Dispose()
    {
        GameStatus.Reset();
        HudWiring.Uninstall();
        HudAds.Reset();
        Road.Dispose();
    }
}
