/*
 * Keeps three upgrade buttons in step with the player's gold and drives the end-of-building
 * sequence. Init binds the user, game and building, UpdateConfig caches the cost rows for the
 * current levels, and UpdateButton compares those rows with the gold, again every few frames from
 * Update. A press goes to BuildGame first and then through ButtonClick, which refreshes costs and
 * buttons. Listeners are wired separately by AddListening and RemoveListening. FinishBuilding
 * starts a coroutine that hides the upgrades, announces the finish and slides in the next-building
 * button.
 */
using System.Collections;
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
/// The bottom bar: the three upgrades with the level each press buys, its cost and whether the gold covers it, the
/// worker video upgrade, and the finish sequence that leads to the next building.
/// </summary>
public sealed class UIButtomBar : Component
{
    public const int RefreshEveryFrames = 5;
    public const int FirstAdWorkerLevel = 5;
    public const int NewHandGiftWorkerLevel = 7;

    public UpgradeButton? speedButton;
    public UpgradeButton? earnButton;
    public UpgradeButton? workerButton;
    public WorkerAdLvUpButton? workerAdLvUpButton;
    public RectTransform? buttons;
    public ButtonScaleEffect? nextButtonPulse;
    public Button? nextButton;
    public RectTransform? nextButtonTrans;
    public Button? JumpNewSection;
    public Image? workFillImage;
    public Tween? fillTween;
    public bool pause;
    /// <summary>
    /// Progress of the one-time worker flash: -1 before it has run, 1 while the fill rises, 0 once
    /// it has peaked. UpdateWorkerFill refuses to start at 0.
    /// </summary>
    public float targetFillTween = -1f;

    private UserData? m_UserData;
    private BuildGame? m_BuildGame;
    private BuildingConfigData? m_BuildingConfig;
    /// <summary>
    /// The three cached rows stay null until UpdateConfig has run with a user, and UpdateButton
    /// does nothing while one is missing.
    /// </summary>
    private SpeedConfigData? nextSpeed;
    private EarnConfigData? nextEarn;
    private WorkerConfigData? nextWorker;
    private NewHandObj? m_newHandObj;

    /// <summary>Where the worker step's hand points, below the worker button's centre.</summary>
    public static readonly Vector2 WorkerStepOffset = new(0f, -50f);

    public void Init()
    {
        var home = HomeController.Instance;
        // Without a user or a running game the bar stays unbound, and the refresh methods return
        // early until a later Init succeeds.
        if (home.CurUserData is null || home.MainBuildGame is null)
        {
            return;
        }

        Init(home.CurUserData, home.MainBuildGame, home.MapCtr?.GetUserAtBConfigData());
    }

    public void Init(UserData user, BuildGame game, BuildingConfigData? building)
    {
        m_UserData = user;
        m_BuildGame = game;
        m_BuildingConfig = building;
        m_newHandObj = new NewHandObj(NewHandTypes.nhUpgradBuff, user.NewHandIndex);
        if (workFillImage is not null)
        {
            workFillImage.FillAmount = 0f;
        }

        // The order matters: UpdateButton returns at once while the cost rows are null, and
        // UpdateConfig is what loads them.
        UpdateConfig();
        UpdateButton();
    }

    /// <summary>
    /// Dropping the user also stops the periodic refresh in Update. Listeners are not touched here;
    /// RemoveListening takes them off.
    /// </summary>
    public void Release()
    {
        m_UserData = null;
        m_BuildGame = null;
        m_BuildingConfig = null;
        nextSpeed = null;
        nextEarn = null;
        nextWorker = null;
        m_newHandObj = null;
    }

    public void AddListening()
    {
        speedButton?.button?.OnClick.AddListener(SpeedClick);
        earnButton?.button?.OnClick.AddListener(EarnClick);
        workerButton?.button?.OnClick.AddListener(WorkerClick);
        nextButton?.OnClick.AddListener(NextBuildingClick);
        JumpNewSection?.OnClick.AddListener(NextWorldClick);
        workerAdLvUpButton?.AddListener(WorkerButtonClick);
        EventCenter.AddListener<NewHandTypes>(EGameEvent.home_NewHandSkin, NewHandSkin);
    }

    public void RemoveListening()
    {
        speedButton?.button?.OnClick.RemoveListener(SpeedClick);
        earnButton?.button?.OnClick.RemoveListener(EarnClick);
        workerButton?.button?.OnClick.RemoveListener(WorkerClick);
        nextButton?.OnClick.RemoveListener(NextBuildingClick);
        JumpNewSection?.OnClick.RemoveListener(NextWorldClick);
        // This button keeps the callback it was given, so it needs no argument to let go of it.
        workerAdLvUpButton?.RemoveListener();
        EventCenter.RemoveListener<NewHandTypes>(EGameEvent.home_NewHandSkin, NewHandSkin);
    }

    public void UpdateConfig()
    {
        if (m_UserData is null)
        {
            return;
        }

        nextSpeed = ConfigModel.GetSpeedConfig(m_UserData.SpeedBuffLevel);
        nextEarn = ConfigModel.GetEarnConfig(m_UserData.EarningBuffLevel);
        nextWorker = ConfigModel.GetWorkerConfig(m_UserData.WorkerBuffLevel);
        // SetValue prints the level plus one, the level the press buys: a SpeedBuffLevel of 3
        // reads "LV.4".
        speedButton?.SetValue(m_UserData.SpeedBuffLevel, NumUtils.SimpleToNormalValue(nextSpeed.SUpgradeNeedGold));
        earnButton?.SetValue(m_UserData.EarningBuffLevel, NumUtils.SimpleToNormalValue(nextEarn.EUpgradeNeedGold));
        workerButton?.SetValue(m_UserData.WorkerBuffLevel, NumUtils.SimpleToNormalValue(nextWorker.WUpgradeNeedGold));
    }

    public void UpdateButton()
    {
        if (m_UserData is null || nextSpeed is null || nextEarn is null || nextWorker is null)
        {
            return;
        }

        var gold = m_UserData.GetGold();
        // With no building config the limit becomes int.MaxValue, so only gold decides whether a
        // worker can be bought.
        var maxWorkers = m_BuildingConfig?.MaxWorkers ?? int.MaxValue;
        var atLimit = m_UserData.TotalWorkerCount >= maxWorkers;
        // A cost equal to the gold still counts as affordable: 100 against 100 compares as 0 and
        // turns the button on, unless the worker limit is reached.
        var workerOn = nextWorker.WUpgradeNeedGold.CompareTo(gold) <= 0 && !atLimit;
        workerButton?.SetButton(workerOn);

        // At the building's worker limit no price can buy another worker: the button says so instead of showing one.
        workerButton?.SetValue(m_UserData.WorkerBuffLevel, atLimit ? Localization.Instance.GetValue("upgradeMax") : NumUtils.SimpleToNormalValue(nextWorker.WUpgradeNeedGold));
        // The hand is offered only while the button can be pressed, so the tutorial does not point
        // at a covered button.
        if (workerOn && workerButton is not null && m_newHandObj is not null && m_newHandObj.Check(m_UserData.NewHandIndex))
        {
            m_newHandObj.Show(RectTransform.Of(workerButton.GameObject), WorkerStepOffset, true);
        }

        var level = m_UserData.WorkerBuffLevel;
        // The video offer needs the normal upgrade to be off, the remote switch at 1, and an even
        // level from FirstAdWorkerLevel up. Level 4 is too low and 5 is odd, so 6 is the first to
        // pass, then 8.
        var adWorker = !workerOn && level >= FirstAdWorkerLevel && level % 2 == 0 && ConfigModel.BMSConfig.CanADLvUpWorkerBuff == 1;
        workerAdLvUpButton?.GameObject.SetActive(adWorker);

        earnButton?.SetButton(nextEarn.EUpgradeNeedGold.CompareTo(gold) <= 0);
        speedButton?.SetButton(nextSpeed.SUpgradeNeedGold.CompareTo(gold) <= 0);
    }

    /// <summary>
    /// Shared by the plain press, which passes false, and by the video button's callback, which
    /// passes true after a rewarded video.
    /// </summary>
    public void WorkerButtonClick(bool free)
    {
        if (m_BuildGame is null || m_UserData is null)
        {
            return;
        }

        UMManager.Instance.CallUm("WorkerUpgrade");
        UMManager.Instance.ReportTessalooEvent(TessalooEvent.Actionflow, "9", "04");
        // A refused upgrade only redraws costs and buttons; the tutorial step, the punch, the fill
        // flash and the gift check belong to a successful one.
        if (!m_BuildGame.UpgradeWorkerBuff(free))
        {
            UpdateConfig();
            UpdateButton();
            return;
        }

        m_newHandObj?.Click();
        m_newHandObj?.Finish();
        ButtonClick(workerButton);
        UpdateWorkerFill();
        CheckNewHandGift(m_UserData.WorkerBuffLevel);
    }

    public void ButtonClick(UpgradeButton? button)
    {
        if (button is not null)
        {
            // Completing the running punch first puts the scale back at rest. Otherwise a quick
            // second press would start from a half-punched size and the button could settle at the
            // wrong scale.
            button.Transform.DOComplete();
            button.Transform.DOPunchScale(new Vector3(0.1f), 0.4f, 5, 0f);
        }

        // The costs first: the buttons then judge the gold against what the next press costs.
        UpdateConfig();
        UpdateButton();
    }

    /// <summary>The worker button's fill flashes on the first worker hired after the bar is built.</summary>
    public void UpdateWorkerFill()
    {
        // Exact comparison with 0 works because the field is only given literal values in this
        // class.
        if (workFillImage is null || targetFillTween == 0f || pause)
        {
            return;
        }

        pause = true;
        targetFillTween = 1f;
        fillTween?.Kill();
        // The fill rises in 0.2 s and drains in 0.1 s. The flags change at the peak, so a call
        // during the drain is already turned away.
        fillTween = workFillImage.DOFillAmount(1f, 0.2f).OnComplete(() =>
        {
            pause = false;
            targetFillTween = 0f;
            fillTween = workFillImage.DOFillAmount(0f, 0.1f);
        });
    }

    public void CheckNewHandGift(int _level)
    {
        // Equality, not "at least", ties the gift to the upgrade that lands on this level;
        // reaching 8 does not announce it again.
        if (_level == NewHandGiftWorkerLevel && ConfigModel.BMSConfig.NewHandGift == 1)
        {
            UMManager.Instance.CallUm("OpenNewHandGiftWidget");
            EventCenter.Broadcast(EGameEvent.home_OpenNewHandGiftWidget);
        }
    }

    /// <summary>The skip button during the worker step finishes it.</summary>
    public void NewHandSkin(NewHandTypes _type)
    {
        if (m_newHandObj is not null && _type == m_newHandObj.GetMType())
        {
            m_newHandObj.Click();
            m_newHandObj.Finish();
        }
    }

    public void FinishBuilding() => StartCoroutine(GameFinishTweens());

    /// <summary>
    /// The upgrade buttons slide down off the screen: by the bar's own height and however far the bar stands raised
    /// (over a banner), so not even their names peek out under the next-building button.
    /// </summary>
    public void HideButtomBar()
    {
        if (buttons is not null)
        {
            var bar = RectTransform.Of(GameObject);
            // A bar raised by 150 with a height of 300 sends the buttons to -450.
            buttons.DOAnchorPosY(-(bar.AnchoredPosition.Y + bar.Rect.Height), 1f);
        }
    }

    public void ShowNextLevelButton()
    {
        var map = HomeController.Instance.MapCtr;
        // A missing map compares as not equal to 1, so it takes the other branch and the world
        // button is not switched on.
        if (map?.User.AtBuilding == 1)
        {
            JumpNewSection?.GameObject.SetActive(true);
            if (nextButtonPulse is not null)
            {
                nextButtonPulse.Enabled = false;
            }
        }
        else if (nextButtonPulse is { Enabled: false })
        {
            // Undoes the switch-off made above at building 1, so the pulse runs again for other
            // buildings.
            nextButtonPulse.Enabled = true;
        }

        nextButtonTrans?.DOAnchorPosX(300f, 1f);
    }

    protected override void Update()
    {
        if (Time.FrameCount % RefreshEveryFrames == 0 && m_UserData is not null)
        {
            UpdateButton();
        }
    }

    private IEnumerator GameFinishTweens()
    {
        HideButtomBar();
        // The coroutine may run while the bar is unbound, so it falls back on the home
        // controller's user.
        var user = m_UserData ?? HomeController.Instance.CurUserData;
        if (user is not null && Configs.ChannelConfig.IsSupportComment() && user.IOSCommentTime <= 0 && user.AtBuilding == 0)
        {
            EventCenter.Broadcast(EGameEvent.home_OpenIOSCommentWidget);
            user.Commentpopup();
        }

        // As long as the slide in HideButtomBar, so the effect and message come once the upgrades
        // have left.
        yield return new WaitForSeconds(1f);
        EventCenter.Broadcast(EGameEvent.home_CaidaiEffectPlay);
        HudWindows.Open(UIConstDefine.BuildingFinishMsg, HomeController.Instance.MapCtr);
        yield return new WaitForSeconds(0.1f);
        ShowNextLevelButton();
    }

    private void SpeedClick()
    {
        UMManager.Instance.CallUm("SpeedUpgrade");
        m_BuildGame?.UpgradeWorkerSpeedBuff();
        // The refresh runs whatever the upgrade call did, so label and cover follow the user's
        // actual level and gold.
        ButtonClick(speedButton);
    }

    private void EarnClick()
    {
        UMManager.Instance.CallUm("EarnUpgrade");
        m_BuildGame?.UpgradeEarnBuff();
        EventCenter.Broadcast(EGameEvent.home_UpgradeEarnBuff);
        ButtonClick(earnButton);
    }

    private void WorkerClick() => WorkerButtonClick(false);

    private void NextBuildingClick()
    {
        var home = HomeController.Instance;
        // When there is no map or the switch is refused, the replay popup is requested and neither
        // the building change nor the ad follows.
        if (home.MapCtr is null || !home.MapCtr.SwitchUserBuildingMul(1))
        {
            EventCenter.Broadcast(EGameEvent.home_ReplayPopup);
            return;
        }

        home.ChangeBuilding();
        AdManager.Instance.ShowFullAd(Channel.Countrys.overSeas);
    }

    private void NextWorldClick()
    {
        var home = HomeController.Instance;
        home.MapCtr?.SwitchWorld(1);
        if (GameData.HasInstance)
        {
            GameData.Instance.NewHand.ClickMap();
        }

        // Hides the button again that ShowNextLevelButton turned on.
        JumpNewSection?.GameObject.SetActive(false);
        AdManager.Instance.ShowFullAd(Channel.Countrys.overSeas);
    }
}
