using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.Services;

namespace Game.UI;

/// <summary>
/// The home state's heads-up display over the building site. Each visit builds it anew: shown on the home enter
/// event, it finds its widgets and wires them as one group; on the home exit event it unwires them and its objects
/// go. It turns every landed brick into a floating gold amount and runs the finished-building sequence.
/// </summary>
public sealed class HomeWindow : BaseWindow
{
    public const string TopBarPath = "Maingame/BaseUI/Top/Static/TopBar";
    public const string SettingButtonPath = TopBarPath + "/Setting";
    public const string RightBarPath = TopBarPath + "/RightBar";
    public const string BuildingSelectButtonPath = RightBarPath + "/BuildingSelect/Button";
    public const string OfflineWidgetPath = "Maingame/Popup/OfflineCoinWidget";
    public const string DoubleEarningPath = "Maingame/FullView/DoubleEarningView";
    public const string ButtomBarPath = "Maingame/BaseUI/Buttom";
    public const string NumTweensPath = "Maingame/BaseUI/Full/Numtweens";
    public const string BigGoldPath = "Popup/GetGoldBigEffect";
    public const string BigDiamondPath = "Popup/GetDiamonBigEffect";
    public const string CaiDaiPath = "Maingame/Popup/BuildingFinishEffect";
    public const string InputReceiverPath = "Maingame/BaseUI/InputReceiver";
    public const string AdBuffPath = RightBarPath + "/AdBuff";
    public const string ObsNumPath = "Maingame/FullView/ObsNum";
    public const string BrickCarUIPath = "Maingame/FullView/AdBrickCarUI";
    public const string ObsAdWidgetPath = "Maingame/Popup/ObsAdWidget";
    public const string AdMsgPath = "Popup/AdMsgView";
    public const string MainRootName = "Maingame";
    public const string TemRootName = "TemWorker";
    public const int RightBarTutorialIndex = 3;

    /// <summary>The engine's standard yellow, for the amount of a gold brick.</summary>
    public static readonly Color GoldBrickColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    private bool rightButtonActive = true;
    private AudioPlayer? bgmPlayer;
    private GameObject? m_maingameRoot;
    private GameObject? m_temRoot;
    private UITopBar? m_topBar;
    private Button? m_settingButton;
    private OfflineCoinPopupWidget? m_offlineWidget;
    private DoubleEarningView? m_doubleEarningView;
    private Button? m_buildingSelectBtn;
    private UIButtomBar? m_uiButtomBar;
    private NumTweens? m_earnNumTween;
    private GoldBigEffectView? m_bigGoldEffect;
    private DiamondBigEffectView? m_bigDiamondEffect;
    private CaiDaiEffect? m_caiDaiEffect;
    private SceneInputReceiver? m_sceneInput;
    private SpecialAdBuffView? m_adBuffView;
    private ObsNumView? m_obsNumView;
    private ADBrickCarUI? m_brickCarUI;
    private AdSureWidget? m_adSureWidget;
    private AdMsgView? m_adMsgView;

    public HomeWindow()
    {
        m_ScenesType = EScenesType.EST_Home;
        m_ResName = UIConstDefine.HomeWindow;
        m_Resident = false;
        HudTemplates.Register();
    }

    public UITopBar? TopBar => m_topBar;

    public UIButtomBar? ButtomBar => m_uiButtomBar;

    public NumTweens? EarnNumTween => m_earnNumTween;

    public bool RightButtonActive => rightButtonActive;

    public SceneInputReceiver? SceneInput => m_sceneInput;

    public SpecialAdBuffView? AdBuffView => m_adBuffView;

    public AdSureWidget? AdSure => m_adSureWidget;

    public AdMsgView? AdMsg => m_adMsgView;

    public override void Init()
    {
        EventCenter.AddListener(EGameEvent.home_Enter, Show);
        EventCenter.AddListener(EGameEvent.home_Exit, Hide);
    }

    public override void Realse()
    {
        EventCenter.RemoveListener(EGameEvent.home_Enter, Show);
        EventCenter.RemoveListener(EGameEvent.home_Exit, Hide);
    }

    public override void MUpdate(float deltaTime)
    {
        if (!rightButtonActive && HomeController.Instance.CurUserData is { NewHandIndex: > RightBarTutorialIndex })
        {
            SetRightBar(true);
        }

        base.MUpdate(deltaTime);
    }

    /// <summary>Offline gold is paid at start-up without a popup.</summary>
    public void CheckOfflineCoin()
    {
    }

    /// <summary>A floating "+gold" amount over the spot where the brick landed.</summary>
    public void ShowNumTween(Vector3 _worldPos, string _value, bool _goldBrick)
    {
        if (m_earnNumTween is null)
        {
            return;
        }

        var camera = Camera.Main;
        var container = RectTransform.Of(m_earnNumTween.GameObject);
        if (camera is null || !RectTransformUtility.WorldToLocalPointInRectangle(container, camera, _worldPos, out var local))
        {
            return;
        }

        m_earnNumTween.GetNum().Play("+" + _value, local, _goldBrick ? GoldBrickColor : Color.White);
    }

    protected override void InitWidget()
    {
        var root = m_Root!.Transform;
        m_topBar = Find<UITopBar>(root, TopBarPath);
        m_settingButton = Find<Button>(root, SettingButtonPath);
        m_offlineWidget = Find<OfflineCoinPopupWidget>(root, OfflineWidgetPath);
        m_doubleEarningView = Find<DoubleEarningView>(root, DoubleEarningPath);
        m_buildingSelectBtn = Find<Button>(root, BuildingSelectButtonPath);
        m_uiButtomBar = Find<UIButtomBar>(root, ButtomBarPath);
        m_earnNumTween = Find<NumTweens>(root, NumTweensPath);
        m_bigGoldEffect = Find<GoldBigEffectView>(root, BigGoldPath);
        m_bigDiamondEffect = Find<DiamondBigEffectView>(root, BigDiamondPath);
        m_caiDaiEffect = Find<CaiDaiEffect>(root, CaiDaiPath);
        m_sceneInput = Find<SceneInputReceiver>(root, InputReceiverPath);
        m_adBuffView = Find<SpecialAdBuffView>(root, AdBuffPath);
        m_obsNumView = Find<ObsNumView>(root, ObsNumPath);
        m_brickCarUI = Find<ADBrickCarUI>(root, BrickCarUIPath);
        m_adSureWidget = Find<AdSureWidget>(root, ObsAdWidgetPath);
        m_adMsgView = Find<AdMsgView>(root, AdMsgPath);
        m_maingameRoot = root.Find(MainRootName)?.GameObject;
        m_temRoot = root.Find(TemRootName)?.GameObject;
        SetRightBar(HomeController.Instance.CurUserData is { NewHandIndex: > RightBarTutorialIndex });
    }

    protected override void RealseWidget()
    {
        m_topBar = null;
        m_settingButton = null;
        m_offlineWidget = null;
        m_doubleEarningView = null;
        m_buildingSelectBtn = null;
        m_uiButtomBar = null;
        m_earnNumTween = null;
        m_bigGoldEffect = null;
        m_bigDiamondEffect = null;
        m_caiDaiEffect = null;
        m_sceneInput = null;
        m_adBuffView = null;
        m_obsNumView = null;
        m_brickCarUI = null;
        m_adSureWidget = null;
        m_adMsgView = null;
        m_maingameRoot = null;
        m_temRoot = null;
        ObjRes.CleanPool();
        if (SceneManager.HasScene(GameScenes.Empty))
        {
            SceneManager.LoadScene(GameScenes.Empty);
        }
    }

    protected override void OnAddListener()
    {
        m_topBar?.AddListening();
        m_topBar?.UpdateLevel();
        m_settingButton?.OnClick.AddListener(SettingClick);
        m_offlineWidget?.AddListening();
        m_doubleEarningView?.AddListening();
        m_buildingSelectBtn?.OnClick.AddListener(BuildingSelectClick);
        m_uiButtomBar?.Init();
        m_uiButtomBar?.AddListening();
        EventCenter.AddListener<Vector3, string, bool>(EGameEvent.home_BrickToGold, ShowNumTween);
        EventCenter.AddListener(EGameEvent.home_BuildFinish, GameFinish);
        m_bigGoldEffect?.AddListening();
        m_bigDiamondEffect?.AddListening();
        m_caiDaiEffect?.AddListening();
        m_sceneInput?.Init();
        m_adBuffView?.AddListening();
        m_obsNumView?.AddListening();
        m_brickCarUI?.AddListening();
        m_adSureWidget?.AddListening();
        m_adMsgView?.AddListening();
        EventCenter.AddListener(EGameEvent.home_EnterTemWorkerView, ChangeToTemworker);
        EventCenter.AddListener(EGameEvent.home_ExitTemWorkerView, ChangeToMain);
        EventCenter.AddListener<bool>(EGameEvent.home_ShowMainPageUI, OutMainPage);
        OfferOfflineHelicopter();
        EventCenter.AddListener<bool>(EGameEvent.home_ShowMainCamera, MainCameraShow);
    }

    protected override void OnRemoveListener()
    {
        m_topBar?.RemoveListening();
        m_settingButton?.OnClick.RemoveAllListeners();
        m_offlineWidget?.RemoveListening();
        m_doubleEarningView?.RemoveListening();
        m_buildingSelectBtn?.OnClick.RemoveAllListeners();
        m_uiButtomBar?.Release();
        m_uiButtomBar?.RemoveListening();
        EventCenter.RemoveListener<Vector3, string, bool>(EGameEvent.home_BrickToGold, ShowNumTween);
        EventCenter.RemoveListener(EGameEvent.home_BuildFinish, GameFinish);
        m_bigGoldEffect?.RemoveListening();
        m_bigDiamondEffect?.RemoveListening();
        m_caiDaiEffect?.RemoveListening();
        m_sceneInput?.Release();
        m_adBuffView?.RemoveListening();
        m_obsNumView?.RemoveListening();
        m_brickCarUI?.RemoveListening();
        m_adSureWidget?.RemoveListening();
        m_adMsgView?.RemoveListening();
        EventCenter.RemoveListener(EGameEvent.home_EnterTemWorkerView, ChangeToTemworker);
        EventCenter.RemoveListener(EGameEvent.home_ExitTemWorkerView, ChangeToMain);
        EventCenter.RemoveListener<bool>(EGameEvent.home_ShowMainPageUI, OutMainPage);
        EventCenter.RemoveListener<bool>(EGameEvent.home_ShowMainCamera, MainCameraShow);
    }

    protected override void OnShow()
    {
        var world = HomeController.Instance.CurUserData?.AtWorld ?? 0;
        bgmPlayer = AudioManger.Instance.PlayEffectSound("bgm" + world.ToString(CultureInfo.InvariantCulture), true);
    }

    protected override void OnHide()
    {
        if (bgmPlayer is not null && EngineObject.IsAlive(bgmPlayer))
        {
            AudioManger.Instance.Recycle(bgmPlayer);
        }

        bgmPlayer = null;
    }

    /// <summary>Once a run, a helicopter that filled while the player was away is offered on the first visit.</summary>
    private static void OfferOfflineHelicopter()
    {
        if (ConfigModel.BMSConfig.TemWorker == 1 && GameData.HasInstance && RuntimeConfig.PopTemOfflineWidget)
        {
            var tem = GameData.Instance.TemWkGame;
            if (tem.IsHelicopterFull() && !tem.DayFreeTimesOver())
            {
                EventCenter.Broadcast(EGameEvent.home_Tem_OpenTemOffineView);
            }
        }

        RuntimeConfig.PopTemOfflineWidget = false;
    }

    private static T? Find<T>(Transform root, string path) where T : Component
    {
        var found = root.Find(path)?.GameObject.GetComponent<T>();
        if (found is null)
        {
            Debug.LogWarning($"HomeWindow: no {typeof(T).Name} at {path}");
        }

        return found;
    }

    private void SetRightBar(bool on)
    {
        rightButtonActive = on;
        m_buildingSelectBtn?.GameObject.SetActive(on);
    }

    private void GameFinish()
    {
        if (m_maingameRoot is { ActiveSelf: false })
        {
            EventCenter.Broadcast(EGameEvent.home_ExitTemWorkerView);
            HomeController.Instance.ExitMake();
        }

        m_uiButtomBar?.FinishBuilding();
        m_topBar?.FinishBuilding();
    }

    private void ChangeToTemworker()
    {
        m_temRoot?.SetActive(true);
        m_maingameRoot?.SetActive(false);
    }

    private void ChangeToMain()
    {
        m_temRoot?.SetActive(false);
        m_maingameRoot?.SetActive(true);
    }

    private void OutMainPage(bool open) => m_maingameRoot?.SetActive(open);

    private void MainCameraShow(bool show)
    {
        if (bgmPlayer is null || !EngineObject.IsAlive(bgmPlayer))
        {
            return;
        }

        if (show)
        {
            bgmPlayer.Play();
        }
        else
        {
            bgmPlayer.Stop();
        }
    }

    private void SettingClick()
    {
        VibrateManger.Instance.PlayOnShot(ButtonSoundPlay.VibrateMilliseconds);
        HudWindows.Open(UIConstDefine.SettingWindow, HomeController.Instance.SettingController);
    }

    private void BuildingSelectClick()
    {
        UMManager.Instance.CallUm("OpenWorldSelect");
        HudWindows.Open(UIConstDefine.NewBuildingMapWindow, HomeController.Instance.MapCtr);
    }
}
