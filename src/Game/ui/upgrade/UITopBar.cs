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
    public bool popup;
    public bool fillFull;
    public float percent;
    public float popupTimer;

    private BuildGame? m_buildGame;
    private UserData? m_UserData;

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
        fillFull = game.UserUpgradeTimer < BuildGame.UserUpgradeTime;
        levelUp?.OnClick.AddListener(LevelUpClick);
        var iap = Configs.ChannelConfig.IsIAP;
        foreach (var open in openIaps)
        {
            open.GameObject.SetActive(iap);
            if (iap)
            {
                open.OnClick.AddListener(OpenShop);
            }
        }

        diamond?.SetActive(iap);
        diamondNum = diamond?.GetComponentInChildren<Text>() ?? diamondNum;
        RefreshTexts();
    }

    public void RemoveListening()
    {
        levelUp?.OnClick.RemoveListener(LevelUpClick);
        foreach (var open in openIaps)
        {
            open.OnClick.RemoveListener(OpenShop);
        }

        buildingProcess?.Release();
        m_buildGame = null;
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

        masker.DOKill();
        masker.GameObject.SetActive(_canClick);
        if (_canClick)
        {
            masker.AnchoredPosition = new System.Numerics.Vector2(-250f, 0f);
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
        fillFull = true;
        popupTimer = 0f;
        UIManager.Instance.OpenWindow(UIConstDefine.UpgradeWindow, null);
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
