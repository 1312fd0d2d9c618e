/*
 * Polls the open task instead of waiting for a change event: Update refreshes the view every
 * RefreshFrames frames and, on those same frames, tests whether the automatic popup is due. A
 * press and the automatic popup both end in the home_TaskShow broadcast, which TaskPopupWidget
 * answers. Only clickView is switched on and off, so hiding the button does not by itself stop the
 * polling.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Services;

namespace Game.UI;

/// <summary>
/// The HUD's task button: shown while the task is open, with a red dot until it was pressed once, bouncing once the
/// task can be claimed; it opens the task popup, and by itself once a run when the remote switch asks for it.
/// </summary>
public sealed class TaskButton : Component
{
    public const float AutoPopupSeconds = 15f;
    public const int RefreshFrames = 15;

    public GameObject? clickView;
    public Button? button;
    public TMPLocalize? text;
    /// <summary>
    /// Keeps the repeated UpdateButton calls from stacking one endless punch on another; nothing in
    /// this class clears it.
    /// </summary>
    public bool tweenPlaying;
    public GameObject? redPoint;
    public float timer;

    private Tween? m_punch;

    public void UpdateButton()
    {
        var task = TaskCreater.OpenTask();
        if (task is null || !GameData.HasInstance)
        {
            clickView?.SetActive(false);
            return;
        }

        var data = GameData.Instance;
        // Either flag alone is enough to take the dot away.
        redPoint?.SetActive(!data.MainUserData.TaskRedPointClick && !data.NewHand.ClickTaskButton);
        clickView?.SetActive(true);
        if (!TaskCreater.IsAnotherDay(task))
        {
            return;
        }

        text?.ShowWithKey("getNormal", null);
        if (!tweenPlaying && clickView is not null)
        {
            tweenPlaying = true;
            // Minus one loops without end, so the tween is linked to clickView and also kept for
            // OnDestroy to kill.
            m_punch = clickView.Transform.DOPunchPosition(new Vector3(0f, 40f, 0f), 1f, 3, 1f)
                .SetLoops(-1, LoopType.Restart)
                .SetEase(Ease.OutCubic)
                .SetLink(clickView);
        }
    }

    protected override void Start()
    {
        UpdateButton();
        button?.OnClick.AddListener(Press);
    }

    protected override void OnDestroy()
    {
        button?.OnClick.RemoveListener(Press);
        m_punch?.Kill();
    }

    protected override void Update()
    {
        // Time is added before the frame test, so skipped frames still count towards
        // AutoPopupSeconds.
        timer += Time.DeltaTime;
        if (Time.FrameCount % RefreshFrames != 0)
        {
            return;
        }

        UpdateButton();
        if (timer > AutoPopupSeconds && AutoPopupDue())
        {
            timer = 0f;
            // TaskCreater.UpgradeWorker sets the same flag when it creates the task, so the popup
            // shown then uses up this run's automatic one.
            RuntimeConfig.TaskHaveAutoPopup = true;
            EventCenter.Broadcast(EGameEvent.home_TaskShow);
        }
    }

    private static bool AutoPopupDue() =>
        GameData.HasInstance
        && TaskCreater.OpenTask() is not null
        && !RuntimeConfig.TaskHaveAutoPopup
        && ConfigModel.BMSConfig.TaskWindowAutoPopup == 1
        && !GameData.Instance.MainUserData.TaskRedPointClick
        && !GameData.Instance.NewHand.ClickTaskButton
        && !HomeForeground.Taken;

    private void Press()
    {
        if (!GameData.HasInstance)
        {
            return;
        }

        GameData.Instance.MainUserData.ChangeTaskRedPointClick();
        // Hides the dot at once instead of up to 15 frames later.
        redPoint?.SetActive(false);
        UMManager.Instance.CallUm("OpenTask");
        EventCenter.Broadcast(EGameEvent.home_TaskShow);
    }
}
