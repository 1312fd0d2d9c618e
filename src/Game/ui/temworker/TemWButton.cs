/*
 * Drives the canteen entry from the game's state and the tutorial index. AddListening decides
 * whether the entry shows at once or has to wait, and Update then runs that wait, the lock, the
 * ready mark and the countdown. While m_unlockTemworker is set the tutorial step is still open;
 * EnterClick completes and drops it before it broadcasts the event that opens the canteen view.
 */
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

    /// <summary>Where the step's hand points, beside the button.</summary>
    public static readonly System.Numerics.Vector2 StepOffset = new(75f, -30f);

    private TemWorkerGame? m_game;
    private NewHandObj? m_unlockTemworker;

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
        m_unlockTemworker = index < ShowAtOnceFromIndex ? new NewHandObj(NewHandTypes.nhUnlockTemworker, index) : null;
        view?.SetActive(m_unlockTemworker is null);
        // 30 is already past ShowAfterSeconds, so at index 4 the first Update shows the entry; at
        // index 3 or below the 25 s start only once the index reaches 4. From index 5 there is no
        // step and the timer plays no part.
        timer = index > CountFromIndex ? 30f : 0f;
        time = -1;
    }

    public void RemoveListening()
    {
        button?.OnClick.RemoveListener(EnterClick);
        lockButton?.OnClick.RemoveListener(LockClick);
        m_game = null;
        m_unlockTemworker = null;
    }

    private static int NewHandIndex => HomeController.Instance.CurUserData?.NewHandIndex ?? 0;

    /// <summary>
    /// No user data reads as -1, which counts as no building and keeps the entry locked.
    /// </summary>
    private static bool HasBuilding => (HomeController.Instance.CurUserData?.AtBuilding ?? -1) >= 0;

    protected override void Update()
    {
        if (m_game is null)
        {
            return;
        }

        lockButton?.GameObject.SetActive(!HasBuilding);
        if (m_unlockTemworker is not null)
        {
            UpdateTutorialWait();
        }

        // In these three cases the countdown is hidden; the mark itself needs a building too, so a
        // locked entry shows neither.
        var ready = m_game.IsHelicopterFull() || !m_game.DayEnable || m_game.HlcIsShowing();
        if (ready)
        {
            finishView?.SetActive(HasBuilding);
            processView?.SetActive(false);
            return;
        }

        finishView?.SetActive(false);
        processView?.SetActive(true);
        // The cast drops the fraction, so 59.8 counts as 59, and the text is rewritten only when
        // the whole second changes.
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
        // The hidden view is part of the test, so this runs only on the turn from hidden to shown,
        // and the step's hand is offered at that moment alone.
        if (timer > ShowAfterSeconds && view is { ActiveSelf: false })
        {
            view.SetActive(true);
            if (HasBuilding && button is not null && m_unlockTemworker!.Check(NewHandIndex))
            {
                m_unlockTemworker.Show(RectTransform.Of(button.GameObject), StepOffset, true);
            }
        }
    }

    private void EnterClick()
    {
        if (view is { ActiveSelf: false })
        {
            return;
        }

        if (m_unlockTemworker is { } step)
        {
            step.Click();
            step.Finish();
            m_unlockTemworker = null;
        }

        VibrateManger.Instance.PlayOnShot(35);
        UMManager.Instance.CallUm("EnterTemWorker");
        EventCenter.Broadcast(EGameEvent.home_EnterTemWorkerView);
    }

    private static void LockClick() =>
        UIManager.Instance.OpenWindow(UIConstDefine.MsgWindow, Localization.Instance.GetValue("twUnlockAtBuilding"));
}
