using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.Services;
using Game.Sidegames;

namespace Game.UI;

/// <summary>
/// The canteen's entry on the home screen: it opens the canteen view and shows either the time until the helicopter
/// is full or, when there is something to do there, a ready mark. It appears once the tutorial's main line is far
/// enough along, and is locked until the player has a building.
/// </summary>
public sealed class TemWButton : Component, IHudWidget
{
    public void Wire() => AddListening();

    public void Unwire() => RemoveListening();

    public const int ShowAtOnceFromIndex = 5;
    public const int CountFromIndex = 3;
    public const float ShowAfterSeconds = 25f;

    public Button? button;
    public GameObject? view;
    public GameObject? finishView;
    public GameObject? processView;
    public Text? timeText;
    public Button? lockButton;
    public int time = -1;
    public float timer;

    private TemWorkerGame? m_game;
    private bool m_waitForTutorial;

    public void AddListening()
    {
        if (!GameData.HasInstance)
        {
            return;
        }

        m_game = GameData.Instance.TemWkGame;
        if (ConfigModel.BMSConfig.TemWorker == 0)
        {
            GameObject.SetActive(false);
            return;
        }

        button?.OnClick.AddListener(EnterClick);
        lockButton?.OnClick.AddListener(LockClick);
        var index = NewHandIndex;
        m_waitForTutorial = index < ShowAtOnceFromIndex;
        view?.SetActive(!m_waitForTutorial);
        timer = index > CountFromIndex ? 30f : 0f;
        time = -1;
    }

    public void RemoveListening()
    {
        button?.OnClick.RemoveListener(EnterClick);
        lockButton?.OnClick.RemoveListener(LockClick);
        m_game = null;
    }

    private static int NewHandIndex => HomeController.Instance.CurUserData?.NewHandIndex ?? 0;

    private static bool HasBuilding => (HomeController.Instance.CurUserData?.AtBuilding ?? -1) >= 0;

    protected override void Update()
    {
        if (m_game is null)
        {
            return;
        }

        lockButton?.GameObject.SetActive(!HasBuilding);
        if (m_waitForTutorial)
        {
            UpdateTutorialWait();
        }

        var ready = m_game.IsHelicopterFull() || !m_game.DayEnable || m_game.HlcIsShowing();
        if (ready)
        {
            finishView?.SetActive(HasBuilding);
            processView?.SetActive(false);
            return;
        }

        finishView?.SetActive(false);
        processView?.SetActive(true);
        var seconds = (int)m_game.FullSeatLessTime;
        if (seconds != time)
        {
            time = seconds;
            if (timeText is not null)
            {
                timeText.Value = Utils.SecondToMin(seconds);
            }
        }
    }

    private void UpdateTutorialWait()
    {
        if (NewHandIndex <= CountFromIndex)
        {
            view?.SetActive(false);
            return;
        }

        timer += Time.DeltaTime;
        if (timer > ShowAfterSeconds && view is { ActiveSelf: false })
        {
            view.SetActive(true);
            m_waitForTutorial = false;
        }
    }

    private void EnterClick()
    {
        if (view is { ActiveSelf: false })
        {
            return;
        }

        VibrateManger.Instance.PlayOnShot(35);
        UMManager.Instance.CallUm("EnterTemWorker");
        EventCenter.Broadcast(EGameEvent.home_EnterTemWorkerView);
    }

    private static void LockClick() =>
        UIManager.Instance.OpenWindow(UIConstDefine.MsgWindow, Localization.Instance.GetValue("twUnlockAtBuilding"));
}
