/*
 * Answers home_TaskShow by scaling itself up when a task is open, then refreshes its texts every
 * RefreshFrames frames while it is active. The date decides both what is displayed and what a
 * press does, and GetTask asks TaskCreater.IsAnotherDay again, so a press follows the date of that
 * moment even if the label is some frames old. Listening is tied to Wire and Unwire and not to
 * enabling, because TaskTemplates leaves the slot inactive and OnEnable would come too late to
 * hear the event that opens it.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.Services;

namespace Game.UI;

/// <summary>
/// The task popup: on the day the task was made it asks the player to come back tomorrow (and books it once pressed);
/// on any other day it gives the second worker skin. A claim marks the task finished and saves it before the home
/// game reloads, and ignores every press after that.
/// </summary>
public sealed class TaskPopupWidget : Component, IHudWidget
{
    public const int RefreshFrames = 10;

    public GameObject? masker;
    public RectTransform? popupCenter;
    public TMPLocalize? text;
    public TMPLocalize? buttonText;
    public Button? closeButton;
    public Button? getButton;
    public ButtonScaleEffect? buttonScale;

    /// <summary>
    /// Raised by a claim and lowered by OnEnable, so it spans one showing of the popup.
    /// </summary>
    private bool m_claimed;

    public bool Showing => GameObject.ActiveSelf;

    public void Wire() => AddListening();

    public void Unwire() => RemoveListening();

    public void AddListening()
    {
        EventCenter.AddListener(EGameEvent.home_TaskShow, Show);
        closeButton?.OnClick.AddListener(Hide);
        getButton?.OnClick.AddListener(GetTask);
    }

    public void RemoveListening()
    {
        EventCenter.RemoveListener(EGameEvent.home_TaskShow, Show);
        closeButton?.OnClick.RemoveListener(Hide);
        getButton?.OnClick.RemoveListener(GetTask);
    }

    public void Show()
    {
        if (TaskCreater.OpenTask() is null)
        {
            return;
        }

        UMManager.Instance.ReportTessalooEvent(TessalooEvent.Actionflow, "12", "01");
        GameObject.SetActive(true);
        UpdateButton();
        // The masker stays off while the panel grows and returns when the tween completes.
        masker?.SetActive(false);
        if (popupCenter is not null)
        {
            popupCenter.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            popupCenter.Transform.DOScale(Vector3.One, 0.3f).SetLink(GameObject).OnComplete(() => masker?.SetActive(true));
        }
    }

    /// <summary>
    /// With a panel, the object stays active for the 0.25 seconds of shrinking, since deactivating
    /// it first would hide the animation.
    /// </summary>
    public void Hide()
    {
        if (popupCenter is null)
        {
            GameObject.SetActive(false);
            return;
        }

        popupCenter.Transform.DOScale(new Vector3(0f, 0f, 1f), 0.25f).SetLink(GameObject).OnComplete(() => GameObject.SetActive(false));
    }

    public void UpdateButton()
    {
        var task = TaskCreater.OpenTask();
        if (task is null || !GameData.HasInstance)
        {
            // Without an open task the last texts stay as they are.
            return;
        }

        if (TaskCreater.IsAnotherDay(task))
        {
            text?.ShowWithKey("gotWorkers", null);
            buttonText?.ShowWithKey("useWk", null);
            // A booking made on the first day greyed the button, so it has to be made
            // pressable-looking again for the claim.
            SetBooked(false);
            return;
        }

        text?.ShowWithKey("logInTomorrow", null);
        var booked = GameData.Instance.NewHand.ClickTaskButton;
        buttonText?.ShowWithKey(booked ? "yiyuyue" : "yuyue", null);
        SetBooked(booked);
    }

    public void GetTask()
    {
        var task = TaskCreater.OpenTask();
        if (m_claimed || task is null || !GameData.HasInstance)
        {
            return;
        }

        if (!TaskCreater.IsAnotherDay(task))
        {
            UIManager.Instance.OpenWindow(UIConstDefine.MsgWindow, Localization.Instance.GetValue("MsgWindow.tip1"));
            GameData.Instance.NewHand.OnClickTaskButton();
            // Shows the booked state right away instead of up to 10 frames later.
            UpdateButton();
            return;
        }

        // Raised before the reports and the skin change, so a press arriving during them stops at
        // the guard above.
        m_claimed = true;
        UMManager.Instance.ReportTessalooEvent(TessalooEvent.Actionflow, "12", "03");
        UMManager.Instance.CallUm("GetTask1");
        task.SetFinish();
        HomeController.Instance.ChangeSkin(1);
    }

    protected override void OnEnable() => m_claimed = false;

    protected override void Update()
    {
        if (Time.FrameCount % RefreshFrames == 0)
        {
            UpdateButton();
        }
    }

    /// <summary>
    /// Changes looks only: the face turns grey and the scale effect stops, while the click listener
    /// stays attached.
    /// </summary>
    private void SetBooked(bool booked)
    {
        if (getButton?.TargetGraphic is Image face)
        {
            face.Grey = booked;
        }

        if (buttonScale is not null)
        {
            buttonScale.Enabled = !booked;
        }
    }
}
