/*
 * Runs the game's launch scene on a headless host and checks the privacy dialog, the permission
 * dialog and the prompt after a refusal. Each test calls Start, which sets the flavour's switches,
 * the system language and the services and then loads the scene; WaitForDialog and WaitForPrompt
 * step the host until something opens, and the test presses a button by invoking its OnClick.
 * Flavour, preferences, pool and configuration are static state, so the constructor resets what a
 * start reads and Dispose installs a newly loaded flavour and empty stores for the tests that
 * follow.
 */
using Engine;
using Engine.UI;
using Game.Services;
using Game.UI;

namespace Game.Tests.Platform;

/// <summary>
/// The privacy and permission steps of the real start, headless: the flavour's switches decide which dialogs the
/// desktop host shows, and the player's answers decide whether the game goes on, asks again or closes.
/// </summary>
public sealed class PlatformStartTests : IDisposable
{
    private const float Frame = 1f / 30f;

    private readonly HeadlessHost _host;
    private bool _quit;

    public PlatformStartTests()
    {
        _host = GameTestHost.Create();
        ObjRes.CleanPool();
        ConfigModel.Clear();
        // An empty store means no earlier privacy answer counts, so a test that wants one has to
        // write the key before it calls Start.
        PlayerPrefs.Install(new MemoryKeyValueStore());
        Screen.ReportSize(540, 960, 96f);
        // Records the game's request to close, so that a test can assert on it.
        Application.QuitRequested += () => _quit = true;
    }

    public void Dispose()
    {
        // Start installs a flavour whose dialog switches were changed, so one loaded again from
        // the resources replaces it.
        BuildFlavour.Install(BuildFlavour.LoadFromResources());
        GameTestHost.Create();
        ConfigModel.Clear();
        PlayerPrefs.Install(new MemoryKeyValueStore());
    }

    /// <summary>
    /// Each answer is one button press, in order. For "deny,retry,allow" the first permission
    /// dialog is refused, the prompt's retry button opens a second one and that is allowed, which
    /// makes two requests and reaches home.
    /// </summary>
    public static TheoryData<bool, bool, string, bool, int> Answers => new()
    {
        // privacy dialog, permission prompt, the player's answers, reaches home, permission requests
        { false, false, "", true, 0 },
        { true, false, "accept", true, 0 },
        { true, false, "decline", false, 0 },
        { false, true, "allow", true, 1 },
        { false, true, "deny,retry,allow", true, 2 },
        { true, true, "accept,deny,quit", false, 1 },
        { true, true, "accept,allow", true, 1 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_start_asks_what_the_flavour_asks_and_goes_on_waits_or_closes_as_the_player_answers(
        bool privacy, bool permission, string answers, bool home, int requests)
    {
        var asked = 0;
        Start(privacy, permission);
        foreach (var answer in answers.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            // These two answers belong to the game's own prompt, not to a host dialog, so they
            // press its buttons and leave the request count alone.
            if (answer is "retry" or "quit")
            {
                var prompt = WaitForPrompt();
                (answer == "retry" ? prompt.retryButton! : prompt.quitButton!).OnClick.Invoke();
                Assert.False(prompt.Showing);
                continue;
            }

            var dialog = WaitForDialog(answer is "accept" or "decline" ? DesktopHost.PrivacyDialog : DesktopHost.PermissionDialog);
            if (dialog.GameObject.Name == DesktopHost.PermissionDialog)
            {
                // Counts dialogs that really opened. While one is open the start has to be held:
                // the permission is not ready and the state is still loading.
                asked++;
                Assert.False(RuntimeConfig.PermissionReady);
                Assert.Equal(GameStateType.GS_Loading, GameStateManager.Instance.GetCurStateType());
            }

            (answer is "accept" or "allow" or "retry" ? dialog.AcceptButton! : dialog.DeclineButton!).OnClick.Invoke();
            // The dialog has to be gone without another frame; otherwise the next WaitForDialog
            // for the same name would find the old one and count it twice.
            Assert.Null(HostDialog.Find(dialog.GameObject.Name));
        }

        // 300 frames of 1/30 s give the start up to ten seconds; in rows that close the game the
        // result has to be false.
        var atHome = _host.RunUntil(AtHome, Frame, 300);
        Assert.Equal(home, atHome);
        Assert.Equal(requests, asked);
        // A "deny" alone does not close the game; it takes a declined privacy dialog or the
        // prompt's quit button.
        Assert.Equal(answers.Contains("decline", StringComparison.Ordinal) || answers.Contains("quit", StringComparison.Ordinal), _quit);
        // The stored consent depends on the privacy answer alone: "accept,deny,quit" closes the
        // game and still leaves "1" behind.
        Assert.Equal(answers.Contains("accept", StringComparison.Ordinal), PlayerPrefs.GetString(UnionSdkCallback.PrivacyKey, string.Empty) == "1");
        // Without a state manager, GS_Continue serves only as a value that differs from GS_Home.
        if (!home)
        {
            // Declined privacy or a permission refused for good closes the game before home.
            Assert.NotEqual(GameStateType.GS_Home, GameStateManager.HasInstance ? GameStateManager.Instance.GetCurStateType() : GameStateType.GS_Continue);
        }
    }

    [Fact]
    public void A_second_start_after_accepting_skips_the_privacy_dialog()
    {
        // The same value the game stores on acceptance. No button is pressed in this test, so
        // reaching home also shows that the start waited for no answer.
        PlayerPrefs.SetString(UnionSdkCallback.PrivacyKey, "1");
        Start(privacy: true, permission: false);

        Assert.True(_host.RunUntil(AtHome, Frame, 300));
        Assert.Null(HostDialog.Find(DesktopHost.PrivacyDialog));
    }

    [Theory]
    [InlineData("zh", "隐私", "允许砖块小镇使用权限？", "砌一块砖，建一座小镇")]
    [InlineData("en", "Privacy", "Allow Brick Town?", "Lay a brick, build a town")]
    [InlineData("fr", "Privacy", "Allow Brick Town?", "Lay a brick, build a town")]
    [InlineData("broken", "Privacy", "Allow Brick Town?", "Lay a brick, build a town")]
    public void The_dialogs_and_the_loading_screen_speak_the_system_language_before_and_after_start_up_loads_it(
        string system, string privacyTitle, string permissionTitle, string credit)
    {
        if (system == "broken")
        {
            // The system language is still "zh" in this case, but each read of a language file
            // throws, so the expected English texts have to come from a fallback.
            Localization.ReadLanguageFile = static path => throw new InvalidDataException("unreadable " + path);
        }

        Start(privacy: true, permission: true, system: system == "broken" ? "zh" : system);
        var privacy = WaitForDialog(DesktopHost.PrivacyDialog);
        Assert.Equal(privacyTitle, privacy.Title);
        privacy.AcceptButton!.OnClick.Invoke();

        var permission = WaitForDialog(DesktopHost.PermissionDialog);
        Assert.Equal(permissionTitle, permission.Title);
        var texts = SceneManager.LoadedScenes.SelectMany(s => s.Roots).SelectMany(r => r.GetComponentsInChildren<Text>(true));
        Assert.Equal(credit, texts.First(t => t.GameObject.Name == "Credit").Value);
        // "fr" ends up as "en", while a failed read leaves the current language empty.
        Assert.Equal(system == "broken" ? string.Empty : system == "zh" ? "zh" : "en", Localization.Instance.CurrentLanguage);
    }

    /// <summary>
    /// Polled from the first frame on, when the state manager may not exist yet, hence the check of
    /// HasInstance first.
    /// </summary>
    private static bool AtHome() =>
        GameStateManager.HasInstance && GameStateManager.Instance.GetCurStateType() == GameStateType.GS_Home;

    /// <summary>
    /// LoadScene comes last because the launch scene runs with the flavour, language source, scene
    /// list and services set up here.
    /// </summary>
    private void Start(bool privacy, bool permission, string system = "en")
    {
        var flavour = BuildFlavour.LoadFromResources();
        flavour.Channel.ShowPrivacy = privacy;
        flavour.Channel.ShowPermission = permission;
        BuildFlavour.Install(flavour);
        GameWiring.ConnectSettings();
        LanguageAdapter.SystemLanguage = () => system;
        GameSceneList.Register();
        GameEntry.Services = new PlatformSteps();
        SceneManager.LoadScene(GameScenes.Launch);
    }

    /// <summary>The game's prompt after a refusal, once it has come up.</summary>
    private PremissionWidget WaitForPrompt()
    {
        // The pattern below fails for a missing object, a missing component and a hidden prompt
        // alike, so waiting simply goes on in all three cases.
        static PremissionWidget? Prompt() => GameObject.Find(PremissionWidgetTemplate.ObjectName)?.GetComponent<PremissionWidget>();
        Assert.True(_host.RunUntil(() => Prompt() is { Showing: true }, Frame, 300), "the refused permission brought no prompt");
        return Prompt()!;
    }

    private HostDialog WaitForDialog(string name)
    {
        Assert.True(_host.RunUntil(() => HostDialog.Find(name) is not null, Frame, 300), $"the dialog {name} never opened");
        return HostDialog.Find(name)!;
    }
}
