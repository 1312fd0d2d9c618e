using System.Collections;
using System.Globalization;
using Engine;
using Game.Framework;
using Game.Services;

namespace Game.Boot;

/// <summary>
/// Starts the game in the main scene and drives its main loop: the state machine, the scene windows, the side-game
/// progress, the ad timers, the idle full-screen ad, the logout time, the purchase buffs, map gold and the batched save.
/// </summary>
public sealed class GameEntry : Component
{
    public const string ObjectName = "GameEntry";

    private float m_onlineTimer;
    private float autoPopAdTimer;
    private float timer;
    private bool reported;
    private bool started;

    /// <summary>The features' steps of the start-up and the main loop.</summary>
    public static IGameSteps Services { get; set; } = new GameWiring();

    public float OnlineTimer
    {
        get => m_onlineTimer;
        internal set => m_onlineTimer = value;
    }

    public bool Reported => reported;

    protected override void Awake()
    {
        Screen.SleepTimeout = Screen.NeverSleep;
        Utils.InitPhoneType();
        Services.BindInput();
        Services.LoadConfiguration();
        AdManager.Instance.Init();
        Services.LoadPlayerData();
        Services.ApplySettings();
        Services.LoadLanguage();
        Services.PrepareSceneWindows();
    }

    /// <summary>Whether the start phase has run to its end (the loading state entered); the main loop waits for it.</summary>
    public bool Started => started;

    protected override void Start() => StartCoroutine(StartPhase());

    /// <summary>
    /// The remote switches, then the loading state, then the tool built in the background. With no remote request
    /// under way it all runs in this first step; while a request waits, frames go on and nothing after it runs.
    /// </summary>
    private IEnumerator StartPhase()
    {
        var remote = LoadBMSConfig();
        while (remote.MoveNext())
        {
            yield return remote.Current;
        }

        // The loading state's own screen takes over from the picture the main scene showed from its first frame.
        LoadingBackdrop.Hide();
        GameStateManager.Instance.ChangeGameStateTo(GameStateType.GS_Loading);
        Services.ResumeToolBuilding();
        started = true;
    }

    /// <summary>The remote-switch step: the fetch, installing the record, the permission step and the ads.</summary>
    private IEnumerator LoadBMSConfig() => Services.LoadRemoteSwitches();

    protected override void Update()
    {
        if (!started)
        {
            return;
        }

        var dt = Time.DeltaTime;
        GameStateManager.Instance.MUpdate(dt);
        Services.UpdateSceneWindows(dt);
        Services.UpdateToolBuilding(dt);
        AdManager.Instance.AdUpDate(dt);
        UpdateAutoPopup(dt);

        timer += dt;
        if (timer > 5f)
        {
            timer = 0f;
            Services.StoreLogoutTime(Utils.GetSystemTime());
        }

        Services.UpdatePurchaseBuffs(dt);
        Services.UpdateMapGold(dt);
        Services.UpdateBatchedSave(dt);
    }

    protected override void FixedUpdate()
    {
        if (!started)
        {
            return;
        }

        GameStateManager.Instance.MFixedUpdate(Time.FixedDeltaTime);
        m_onlineTimer += Time.FixedDeltaTime;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            UMManager.Instance.AppPause();
            if (!UMManager.IsPlayingAds)
            {
                Report();
            }

            return;
        }

        UMManager.Instance.APPStart();
        RestartOnlineCount();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            if (!UMManager.IsPlayingAds)
            {
                Report();
            }

            return;
        }

        RestartOnlineCount();
    }

    protected override void OnApplicationQuit()
    {
        Report();
        UMManager.Instance.AppPause();
        Services.StoreLogoutTime(Utils.GetSystemTime());
        Services.CloseDatabase();
    }

    public void SetNotification()
    {
    }

    private void RestartOnlineCount()
    {
        if (reported)
        {
            m_onlineTimer = 0f;
            reported = false;
        }
    }

    private void UpdateAutoPopup(float _delay)
    {
        _ = _delay;
        var switches = Services.AutoPopupSwitches();
        if (switches.AutoPopupFullScreenAd != 1)
        {
            return;
        }

        var ads = AdManager.Instance;
        if (Input.TouchCount > 0)
        {
            autoPopAdTimer = 0f;
        }
        else if (!ads.FullAdShowing)
        {
            autoPopAdTimer += Time.DeltaTime;
        }

        if (autoPopAdTimer >= switches.PopupFAdSecond && !ads.FullAdShowing)
        {
            autoPopAdTimer = 0f;
            ads.PauseGame = false;
            ads.ShowVideoAd(5, null);
        }
    }

    private void Report()
    {
        if (m_onlineTimer <= 30f || reported)
        {
            return;
        }

        var ums = UMManager.Instance;
        ums.ReportVelmorEvent(VelmorEvent.online_testtime, ((int)m_onlineTimer).ToString(CultureInfo.InvariantCulture));
        ums.ReportVelmorEvent(VelmorEvent.user_action, string.Empty);
        ums.ReportVelmorEvent(VelmorEvent.process, string.Empty);
        reported = true;
    }
}
