/*
 * Shows the player's currencies and the level bar, and opens the level-up window when the bar is
 * full. AddListening binds the game and wires the buttons; Update then polls it every few frames
 * through RefreshTexts and UpdateLvFill instead of waiting for change events. UpdateLvFill works
 * out the fill and calls UpdateLevel, which redraws the badge only when the full state differs
 * from the one last recorded in fillFull. A press or the automatic popup both end in LevelUpClick,
 * where popup keeps a second window from opening.
 */
using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Play;

namespace Game.UI;

/// <summary>
/// The top bar: gold, diamonds, the building's progress and the level bar, which fills over 30 s of play and then
/// offers the level-up reward, by its button or, when the remote switch says so, by itself.
/// </summary>
public sealed class UITopBar : Component
{
    public const int RefreshEveryFrames = 5;

    public Text? goldNum;
    public Text? diamondNum;
    public GameObject? diamond;
    public Button[] openIaps = [];
    public TMPLocalize? level;
    public Image? levelExp;
    public Image? buttonImage;
    public Button? levelUp;
    public GameObject? levelFullLogo;
    public ButtonScaleEffect? buttonScaleEffect;
    public RectTransform? masker;
    public BuildingProcess? buildingProcess;
    public GameObject[] hideOnBuildingFinish = [];
    /// <summary>
    /// Set when the reward window is opened and cleared by UpdateLevel once the timer has dropped
    /// below full, so one full bar opens one window.
    /// </summary>
    public bool popup;
    /// <summary>
    /// The full state last drawn, not the real one; the timer in BuildGame holds that.
    /// </summary>
    public bool fillFull;
    public float percent;
    public float popupTimer;

    private BuildGame? m_buildGame;
    private UserData? m_UserData;
    private NewHandObj? m_newHandObj;

    /// <summary>Where the level step's hand points, above the level-up badge's centre.</summary>
    public static readonly System.Numerics.Vector2 LevelStepOffset = new(0f, 25f);

    /// <summary>The tutorial step this bar owns while wired (the level-up step).</summary>
    public NewHandObj? NewHandStep => m_newHandObj;

    public void AddListening()
    {
        var home = HomeController.Instance;
        if (home.MainBuildGame is null || home.CurUserData is null)
        {
            return;
        }

        AddListening(home.MainBuildGame);
        buildingProcess?.Init();
    }

    public void AddListening(BuildGame game)
    {
        m_buildGame = game;
        m_UserData = game.User;
        // Deliberately the opposite of the real state, so the next UpdateLevel sees a change and
        // draws the badge. With a limit of 30, a timer at 10 stores true, and "not full but drawn
        // full" then draws the level text.
        fillFull = game.UserUpgradeTimer < BuildGame.UserUpgradeTime;
        m_newHandObj = new NewHandObj(NewHandTypes.nhUpgradUser, game.User.NewHandIndex);
        EventCenter.AddListener<NewHandTypes>(EGameEvent.home_NewHandSkin, NewHandSkin);
        levelUp?.OnClick.AddListener(LevelUpClick);
        var iap = Configs.ChannelConfig.IsIAP;
        foreach (var open in openIaps)
        {
            open.GameObject.SetActive(iap);
            // Without in-app purchases the shop buttons are hidden and get no listener, and the
            // diamond display is hidden with them.
            if (iap)
            {
                open.OnClick.AddListener(OpenShop);
            }
        }

        diamond?.SetActive(iap);
        // Prefers the text found under the diamond object and keeps the assigned one when there is
        // none.
        diamondNum = diamond?.GetComponentInChildren<Text>() ?? diamondNum;
        // Fills the numbers at once instead of leaving them until the next polled frame.
        RefreshTexts();
    }

    public void RemoveListening()
    {
        levelUp?.OnClick.RemoveListener(LevelUpClick);
        foreach (var open in openIaps)
        {
            open.OnClick.RemoveListener(OpenShop);
        }

        EventCenter.RemoveListener<NewHandTypes>(EGameEvent.home_NewHandSkin, NewHandSkin);
        buildingProcess?.Release();
        // With the game gone, RefreshTexts and UpdateLvFill return early even though Update goes
        // on running.
        m_buildGame = null;
        m_newHandObj = null;
    }

    public void UpdateLevel()
    {
        if (m_buildGame is null || m_UserData is null)
        {
            return;
        }

        var full = m_buildGame.UserUpgradeTimer >= BuildGame.UserUpgradeTime;
        if (full && !fillFull)
        {
            level?.ShowWithKey("lvUpLow", null);
            UpdateButton(true);
            fillFull = true;
        }
        else if (!full && fillFull)
        {
            // Falling below full means the level-up was paid, so the next full bar may open a
            // window again.
            popup = false;
            level?.ShowWithKey("level", [m_UserData.Level.ToString(CultureInfo.InvariantCulture)]);
            UpdateButton(false);
            fillFull = false;
        }
    }

    public void UpdateLvFill()
    {
        if (m_buildGame is null)
        {
            return;
        }

        // The hint asks for a full bar as the timer says, whatever the drawn state was when the bar came back.
        if (m_buildGame.UserUpgradeTimer >= BuildGame.UserUpgradeTime && levelUp is not null && m_UserData is not null
            && m_newHandObj is not null && m_newHandObj.Check(m_UserData.NewHandIndex))
        {
            m_newHandObj.Show(RectTransform.Of(levelUp.GameObject), LevelStepOffset, true);
        }

        // A timer at 15 of 30 gives 0.5. AutoPopupUpgrade reads this field too, so it sees the
        // value of the last polled frame.
        percent = m_buildGame.UserUpgradeTimer / BuildGame.UserUpgradeTime;
        if (levelExp is not null)
        {
            levelExp.FillAmount = percent;
        }

        UpdateLevel();
    }

    public void UpdateButton(bool _canClick)
    {
        if (buttonImage is not null)
        {
            buttonImage.RaycastTarget = _canClick;
        }

        if (levelUp is not null)
        {
            levelUp.Interactable = _canClick;
        }

        if (buttonScaleEffect is not null)
        {
            buttonScaleEffect.Enabled = _canClick;
        }

        levelFullLogo?.SetActive(_canClick);
        if (masker is null)
        {
            return;
        }

        // The sweep below loops without end, so it has to be killed here, both to stop it and to
        // keep two from moving the same masker.
        masker.DOKill();
        masker.GameObject.SetActive(_canClick);
        if (_canClick)
        {
            masker.AnchoredPosition = new System.Numerics.Vector2(-250f, 0f);
            // Travels from -250 to 600 in 2 s, then jumps back and starts over.
            masker.DOAnchorPosX(600f, 2f).SetLoops(-1, LoopType.Restart);
        }
    }

    public void LevelUpClick()
    {
        if (popup)
        {
            return;
        }

        popup = true;
        // UpdateLevel clears popup only when fillFull is true and the timer is no longer full, so
        // this guarantees that the reset can happen.
        fillFull = true;
        popupTimer = 0f;
        m_newHandObj?.Click();
        // The window receives the tutorial step and finishes it when it closes; here it is only
        // marked as clicked.
        UIManager.Instance.OpenWindow(UIConstDefine.UpgradeWindow, m_newHandObj);
    }

    /// <summary>The skip button during the level step finishes it.</summary>
    public void NewHandSkin(NewHandTypes _type)
    {
        if (m_newHandObj is not null && _type == m_newHandObj.GetMType())
        {
            m_newHandObj.Click();
            m_newHandObj.Finish();
        }
    }

    public void AutoPopupUpgrade()
    {
        var remote = ConfigModel.BMSConfig;
        if (percent < 1f || remote.LvUpWindowAutoPopup != 1)
        {
            return;
        }

        popupTimer += Time.DeltaTime;
        if (popupTimer >= remote.LvUpWindowAutoPopupTime)
        {
            LevelUpClick();
        }
    }

    public void FinishBuilding() => GameFinishTweens();

    public void GameFinishTweens()
    {
        foreach (var go in hideOnBuildingFinish)
        {
            go.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        if (m_buildGame is not null)
        {
            // The same inversion as in AddListening, so the badge is redrawn after the bar has
            // been switched off and on.
            fillFull = m_buildGame.UserUpgradeTimer < BuildGame.UserUpgradeTime;
        }
    }

    protected override void Update()
    {
        if (Time.FrameCount % RefreshEveryFrames == 0)
        {
            RefreshTexts();
            UpdateLvFill();
        }

        // Stays outside the frame check because it adds up DeltaTime, which covers a single frame;
        // run every fifth frame it would count only about a fifth of the time.
        AutoPopupUpgrade();
    }

    private void RefreshTexts()
    {
        if (m_buildGame is null)
        {
            return;
        }

        if (goldNum is not null)
        {
            goldNum.Value = NumUtils.SimpleToNormalValue(m_buildGame.User.GetGold());
        }

        if (diamondNum is not null)
        {
            diamondNum.Value = m_buildGame.Buff.Diamond.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void OpenShop()
    {
        if (GameData.HasInstance)
        {
            HudWindows.Open(UIConstDefine.ShopWindow, GameData.Instance.IAPCtr);
        }
    }
}
