using Engine;

namespace Game.UI;

/// <summary>
/// The development setting that makes the game start in the test bench and dresses each home visit with the test
/// panel. Without it no scene of the game holds a test component, and the bench is not in the scene list.
/// </summary>
public static class TestScene
{
    public const string Setting = "BRICKTOWN_TEST_SCENE";

    private static bool _on;

    public static bool SettingOn(Func<string, string?>? environment = null) =>
        (environment ?? Environment.GetEnvironmentVariable)(Setting) == "1";

    /// <summary>Puts the bench (which the scene list holds under the same setting) before the start; the home visits get the test panel.</summary>
    public static void Install(Func<string, string?>? environment = null)
    {
        _on = SettingOn(environment);
        Configs.FirstScene = _on ? GameScenes.TestBench : null;
        if (!_on)
        {
            return;
        }

        EventCenter.AddListener(EGameEvent.home_BuildStart, AddPanelToHome);
        Debug.Log($"{Setting}: the game starts in the test bench");
    }

    // A listener of an earlier installation stays quiet once the setting is off.
    private static void AddPanelToHome()
    {
        if (_on)
        {
            TestPanel.AddToHome();
        }
    }
}
