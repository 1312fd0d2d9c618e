/*
 * Drives the home screen's HUD from events: the inherited Show and Hide are subscribed to home
 * enter and exit, and the overridden hooks do the work of a visit. InitWidget fills the widget
 * fields and m_root from the loaded objects, so it has to run before OnAddListener, which wires
 * through them; OnRemoveListener in turn needs them before RealseWidget sets them to null. Fixed
 * widgets have typed fields, while slot widgets are found through IHudWidget and kept in
 * m_slotWidgets. Events then switch between the main and tem roots, and MUpdate polls for tutorial
 * and no-ads changes.
 */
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
/// go. It turns every landed brick into a floating gold amount, runs the finished-building sequence, keeps the right
/// bar closed until the tutorial has taught the basics, and clears the popups out of a tutorial hint's way.
/// </summary>
public sealed class HomeWindow : BaseWindow
{
    public const string MainRootName = HudLayout.MainRoot;
    public const string TemRootName = HudLayout.TemRoot;
    public const int RightBarTutorialIndex = 3;

    /// <summary>The engine's standard yellow, for the amount of a gold brick.</summary>
    public static readonly Color GoldBrickColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    /// <summary>
    /// Slot widgets in the order they were wired; WireSlot fills the list, and OnRemoveListener
    /// unwires the entries and clears it.
    /// </summary>
    private readonly List<IHudWidget> m_slotWidgets = new();
    private bool rightButtonActive = true;
    private AudioPlayer? bgmPlayer;
    private GameObject? m_maingameRoot;
    private GameObject? m_temRoot;
    private UITopBar? m_topBar;
    private SettingFadeInWindow? m_settingWidget;
    private Button? m_settingButton;
    private OfflineCoinPopupWidget? m_offlineWidget;
    private DoubleEarningView? m_doubleEarningView;
    private Button? m_buildingSelectBtn;
    private UIButtomBar? m_uiButtomBar;
    private NumTweens? m_earnNumTween;
    private GoldBigEffectView? m_bigGoldEffect;
    private DiamondBigEffectView? m_bigDiamondEffect;
    private CaiDaiEffect? m_caiDaiEffect;
    private Button? m_noads;
    private Button? m_velmorButton;
    private NewHandHelpWidget? m_newHandhelp;
    private NewCommentWidget? m_commentWidget;
    private NewHandGiftWidget? m_newHandGiftWidget;
    private NormalNewHandWidget? m_normalNewHandWidet;
    private Transform? m_ornamentSlot;
    private Transform? m_toolBuildSlot;
    private Transform? m_temWorkerSlot;
    /// <summary>
    /// Root of the loaded HUD, distinct from the inherited m_Root it is taken from; null outside a
    /// visit, which makes Find return null.
    /// </summary>
    private Transform? m_root;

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

    public SettingFadeInWindow? SettingWidget => m_settingWidget;

    public NewHandHelpWidget? NewHandHelp => m_newHandhelp;

    public NewHandGiftWidget? NewHandGift => m_newHandGiftWidget;

    public bool RightButtonActive => rightButtonActive;

    /// <summary>The HUD object at a path of <see cref="HudLayout"/>, while the window is shown.</summary>
    public Transform? Find(string path) => m_root?.Find(path);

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
        // The bar opens once the tutorial index passes 3, so at 4, without an event. SetRightBar
        // sets the flag, so this branch does not run again for an open bar; with no user data the
        // pattern fails and the bar stays closed.
        if (!rightButtonActive && HomeController.Instance.CurUserData is { NewHandIndex: > RightBarTutorialIndex })
        {
            SetRightBar(true);
        }

        // Takes the no-ads entry away once the purchase is owned, even while the HUD is up. The
        // ownership test comes last, so it is read only while the entry is active.
        if (m_noads is not null && NoAdsParent is { ActiveSelf: true } parent && NoAdsOwned())
        {
            parent.SetActive(false);
        }

        base.MUpdate(deltaTime);
    }

    /// <summary>Offline gold is paid at start-up without a popup.</summary>
    public void CheckOfflineCoin()
    {
    }

    /// <summary>A floating "+gold" amount over the spot where the brick landed; none while the main view is away or has no camera.</summary>
    public void ShowNumTween(Vector3 _worldPos, string _value, bool _goldBrick)
    {
        // A null m_maingameRoot does not match the pattern, so only a root that exists and is
        // inactive in the hierarchy suppresses the amount.
        if (m_earnNumTween is null || m_maingameRoot is { ActiveInHierarchy: false })
        {
            return;
        }

        var camera = Camera.Main;
        var container = RectTransform.Of(m_earnNumTween.GameObject);
        // The world position has to be turned into the container's local space, because FreeSpot
        // and Play work with local spots; when the conversion fails, no amount is shown.
        if (camera is null || !camera.Enabled || !RectTransformUtility.WorldToLocalPointInRectangle(container, camera, _worldPos, out var local))
        {
            return;
        }

        var text = "+" + _value;
        // FreeSpot may return null for this position and text; the amount is then dropped, and no
        // NumTween is taken with GetNum.
        if (m_earnNumTween.FreeSpot(local, text) is { } spot)
        {
            m_earnNumTween.GetNum().Play(text, spot, _goldBrick ? GoldBrickColor : Color.White);
        }
    }

    /// <summary>A tutorial hint comes up: the popups that could cover it go.</summary>
    public void HidePopupWidget(NewHandTypes step, Vector3 position, Vector2 offset, bool hand)
    {
        // The parameters are unused but must stay: the method has to match the four arguments of
        // the home_NewHandShow event.
        _ = (step, position, offset, hand);
        foreach (var path in HudLayout.PopupsClosedByHints)
        {
            var node = Find(path)?.GameObject;
            if (node is null || !node.ActiveSelf)
            {
                continue;
            }

            // The settings panel is looked for first because it has its own showed flag; other
            // nodes are treated as PopupWidget and touched only while showing. A node with neither
            // component is left alone.
            if (node.GetComponent<SettingFadeInWindow>() is { } panel)
            {
                if (panel.showed)
                {
                    panel.Hide();
                }
            }
            else if (node.GetComponent<PopupWidget>() is { showing: true } popup)
            {
                if (path == HudLayout.BuildingSelectWidget)
                {
                    popup.Hide();
                }
                else
                {
                    popup.Close();
                }
            }
        }
    }

    protected override void InitWidget()
    {
        var root = m_Root!.Transform;
        m_root = root;
        m_topBar = Find<UITopBar>(root, HudLayout.TopBar);
        m_settingWidget = Find<SettingFadeInWindow>(root, HudLayout.SettingWidget);
        m_settingButton = Find<Button>(root, HudLayout.SettingButton);
        m_offlineWidget = Find<OfflineCoinPopupWidget>(root, HudLayout.OfflineWidget);
        m_doubleEarningView = Find<DoubleEarningView>(root, HudLayout.DoubleEarning);
        m_buildingSelectBtn = Find<Button>(root, HudLayout.BuildingSelectButton);
        m_uiButtomBar = Find<UIButtomBar>(root, HudLayout.ButtomBar);
        m_earnNumTween = Find<NumTweens>(root, HudLayout.NumTweens);
        m_bigGoldEffect = Find<GoldBigEffectView>(root, HudLayout.BigGold);
        m_bigDiamondEffect = Find<DiamondBigEffectView>(root, HudLayout.BigDiamond);
        m_caiDaiEffect = Find<CaiDaiEffect>(root, HudLayout.CaiDai);
        // These two buttons are searched for from the path's node downwards, inactive ones
        // included, since the path names the slot and not the button. The lookup is silent when
        // nothing is found, unlike the typed Find, which logs a warning.
        m_noads = root.Find(HudLayout.NoAdsButton)?.GameObject.GetComponentInChildren<Button>(true);
        m_velmorButton = root.Find(HudLayout.VelmorButton)?.GameObject.GetComponentInChildren<Button>(true);
        m_newHandhelp = Find<NewHandHelpWidget>(root, HudLayout.NewHandHelp);
        m_commentWidget = Find<NewCommentWidget>(root, HudLayout.CommentWidget);
        m_newHandGiftWidget = Find<NewHandGiftWidget>(root, HudLayout.NewHandGift);
        m_normalNewHandWidet = Find<NormalNewHandWidget>(root, HudLayout.NormalNewHand);
        m_ornamentSlot = root.Find(HudLayout.OrnamentButton);
        m_toolBuildSlot = root.Find(HudLayout.ToolBuildButton);
        m_temWorkerSlot = root.Find(HudLayout.TemWorkerButton);
        m_maingameRoot = root.Find(HudLayout.MainRoot)?.GameObject;
        m_temRoot = root.Find(HudLayout.TemRoot)?.GameObject;
        // Runs last because it switches objects found above. It also sets rightButtonActive for
        // this visit, so a state left from an earlier visit does not carry over.
        SetRightBar(HomeController.Instance.CurUserData is { NewHandIndex: > RightBarTutorialIndex });
    }

    protected override void RealseWidget()
    {
        m_topBar = null;
        m_settingWidget = null;
        m_settingButton = null;
        m_offlineWidget = null;
        m_doubleEarningView = null;
        m_buildingSelectBtn = null;
        m_uiButtomBar = null;
        m_earnNumTween = null;
        m_bigGoldEffect = null;
        m_bigDiamondEffect = null;
        m_caiDaiEffect = null;
        m_noads = null;
        m_velmorButton = null;
        m_newHandhelp = null;
        m_commentWidget = null;
        m_newHandGiftWidget = null;
        m_normalNewHandWidet = null;
        m_ornamentSlot = null;
        m_toolBuildSlot = null;
        m_temWorkerSlot = null;
        m_maingameRoot = null;
        m_temRoot = null;
        m_root = null;
        m_slotWidgets.Clear();
        // The references are cleared before the pool is cleaned and the Empty scene is loaded, so
        // no field here keeps pointing at objects these steps may remove. Where that scene does
        // not exist, the load is skipped.
        ObjRes.CleanPool();
        if (SceneManager.HasScene(GameScenes.Empty))
        {
            SceneManager.LoadScene(GameScenes.Empty);
        }
    }

    protected override void OnAddListener()
    {
        m_slotWidgets.Clear();
        m_topBar?.AddListening();
        m_topBar?.UpdateLevel();
        m_settingWidget?.AddListening();
        m_settingButton?.OnClick.AddListener(SettingClick);
        m_offlineWidget?.AddListening();
        m_doubleEarningView?.AddListening();
        WireSlot(HudLayout.AdBuff);
        m_buildingSelectBtn?.OnClick.AddListener(BuildingSelectClick);
        WireSlot(HudLayout.BuildingSelectWidget);
        m_uiButtomBar?.Init();
        m_uiButtomBar?.AddListening();
        EventCenter.AddListener<Vector3, string, bool>(EGameEvent.home_BrickToGold, ShowNumTween);
        WireSlot(HudLayout.SceneInput);
        EventCenter.AddListener(EGameEvent.home_BuildFinish, GameFinish);
        m_bigGoldEffect?.AddListening();
        m_bigDiamondEffect?.AddListening();
        m_caiDaiEffect?.AddListening();
        WireSlot(HudLayout.ObsNum);
        WireSlot(HudLayout.OrnamentButton);
        WireSlot(HudLayout.OrnamentWidget);
        m_noads?.OnClick.AddListener(NoAdsClick);
        m_velmorButton?.OnClick.AddListener(PartnerClick);
        WireSlot(HudLayout.OrnamentPopupWidget);
        m_newHandhelp?.AddListener();
        EventCenter.AddListener<NewHandTypes, Vector3, Vector2, bool>(EGameEvent.home_NewHandShow, HidePopupWidget);
        WireSlot(HudLayout.ToolBuildButton);
        WireSlot(HudLayout.TemWorkerButton);
        WireSlot(HudLayout.WorldMapWidget);
        WireSlot(HudLayout.NewWorldWelcomeWidget);
        // Called after its slot is wired, so the welcome widget has had Wire before ShowWidget.
        ShowWorldWelcome();
        WireSlot(HudLayout.ReplayWidget);
        m_commentWidget?.AddListening();
        WireSlot(HudLayout.TaskWidget);
        WireSlot(HudLayout.GetToolPsWidget);
        m_newHandGiftWidget?.AddListening();
        WireSlot(HudLayout.AdBrickCarUI);
        WireSlot(HudLayout.SignInButton);
        WireSlot(HudLayout.TaskButton);
        WireSlot(HudLayout.ShopButton);
        EventCenter.AddListener(EGameEvent.home_EnterTemWorkerView, ChangeToTemworker);
        EventCenter.AddListener(EGameEvent.home_ExitTemWorkerView, ChangeToMain);
        EventCenter.AddListener<bool>(EGameEvent.home_ShowMainPageUI, OutMainPage);
        WireSlot(HudLayout.TemTopBar);
        WireSlot(HudLayout.TemWorkerView);
        WireSlot(HudLayout.TemOfflineWidget);
        m_normalNewHandWidet?.AddListener();
        WireSlot(HudLayout.ObsAdWidget);
        WireSlot(HudLayout.AdMsg);
        // Has to follow the TemOfflineWidget slot: the offer is a broadcast, and a widget that
        // subscribes in Wire would miss it if this ran earlier.
        OfferOfflineHelicopter();
        EventCenter.AddListener<bool>(EGameEvent.home_ShowMainCamera, MainCameraShow);
    }

    protected override void OnRemoveListener()
    {
        // Undoes OnAddListener entry by entry; an event added there needs its counterpart here
        // with the same type arguments and handler, or the window would stay subscribed after the
        // visit.
        m_topBar?.RemoveListening();
        m_settingWidget?.RemoveListening();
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
        m_noads?.OnClick.RemoveAllListeners();
        m_velmorButton?.OnClick.RemoveAllListeners();
        m_newHandhelp?.RemoveListener();
        EventCenter.RemoveListener<NewHandTypes, Vector3, Vector2, bool>(EGameEvent.home_NewHandShow, HidePopupWidget);
        m_commentWidget?.RemoveListening();
        m_newHandGiftWidget?.RemoveListening();
        EventCenter.RemoveListener(EGameEvent.home_EnterTemWorkerView, ChangeToTemworker);
        EventCenter.RemoveListener(EGameEvent.home_ExitTemWorkerView, ChangeToMain);
        EventCenter.RemoveListener<bool>(EGameEvent.home_ShowMainPageUI, OutMainPage);
        m_normalNewHandWidet?.RemoveListener();
        EventCenter.RemoveListener<bool>(EGameEvent.home_ShowMainCamera, MainCameraShow);
        // Slot widgets need no line of their own above: whatever WireSlot recorded is unwired
        // here, in wiring order.
        foreach (var widget in m_slotWidgets)
        {
            widget.Unwire();
        }

        m_slotWidgets.Clear();
    }

    protected override void OnShow()
    {
        var world = HomeController.Instance.CurUserData?.AtWorld ?? 0;
        bgmPlayer = AudioManger.Instance.PlayEffectSound("bgm" + world.ToString(CultureInfo.InvariantCulture), true);
    }

    protected override void OnHide()
    {
        // The player may already be destroyed, and only a live one goes back to the audio manager.
        // The field is cleared either way, which makes MainCameraShow do nothing until the next
        // OnShow.
        if (bgmPlayer is not null && EngineObject.IsAlive(bgmPlayer))
        {
            AudioManger.Instance.Recycle(bgmPlayer);
        }

        bgmPlayer = null;
    }

    /// <summary>Once a run, a helicopter that filled while the player was away is offered on the first visit.</summary>
    private static void OfferOfflineHelicopter()
    {
        // Three gates come first: the feature switch in the config, existing game data, and the
        // per-run flag. Then the helicopter must be full and the day's free uses not used up.
        if (ConfigModel.BMSConfig.TemWorker == 1 && GameData.HasInstance && RuntimeConfig.PopTemOfflineWidget)
        {
            var tem = GameData.Instance.TemWkGame;
            if (tem.IsHelicopterFull() && !tem.DayFreeTimesOver())
            {
                EventCenter.Broadcast(EGameEvent.home_Tem_OpenTemOffineView);
            }
        }

        // Cleared outside the condition, so a visit that found nothing to offer also uses up the
        // run's one chance.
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

    private static bool NoAdsOwned() => GameData.HasInstance && GameData.Instance.IAPCtr.Buff.NoAds;

    /// <summary>
    /// The entry shown and hidden is the button's direct parent, so the button and what surrounds
    /// it vanish together; null when no button was found.
    /// </summary>
    private GameObject? NoAdsParent => m_noads?.Transform.Parent?.GameObject;

    /// <summary>Wires the widgets another feature hung in a slot, in the HUD's order, and remembers them for the unwiring.</summary>
    private void WireSlot(string path)
    {
        var node = Find(path);
        if (node is null)
        {
            return;
        }

        foreach (var widget in node.GameObject.GetComponents<IHudWidget>())
        {
            widget.Wire();
            m_slotWidgets.Add(widget);
        }
    }

    /// <summary>The new world's welcome, once per world; the showing is recorded only when there is a welcome to show it.</summary>
    private void ShowWorldWelcome()
    {
        var welcome = Find(HudLayout.NewWorldWelcomeWidget)?.GameObject.GetComponent<IWorldWelcomeWidget>();
        // The order of the tests matters: && stops at the first false, so NeedShowWorldWelcome is
        // asked only when a widget exists and the player is home.
        if (welcome is not null && HomeController.Instance.InHome && HomeController.Instance.NeedShowWorldWelcome())
        {
            welcome.ShowWidget();
        }
    }

    private void SetRightBar(bool on)
    {
        rightButtonActive = on;
        m_buildingSelectBtn?.GameObject.SetActive(on);
        m_ornamentSlot?.GameObject.SetActive(on);
        // An open bar is not enough for these two entries: no-ads also needs a channel with
        // purchases and no ownership yet, and the next entry needs its own channel flag.
        NoAdsParent?.SetActive(on && Configs.ChannelConfig.IsIAP && !NoAdsOwned());
        m_velmorButton?.Transform.Parent?.GameObject.SetActive(on && Configs.ChannelConfig.IsVelmor);
    }

    private void GameFinish()
    {
        // A main root that is switched off has to come back before the finish is shown. The exit
        // event reaches ChangeToMain, which swaps the roots, and ExitMake tells the controller;
        // only then do the bars below run their finish.
        if (m_maingameRoot is { ActiveSelf: false })
        {
            EventCenter.Broadcast(EGameEvent.home_ExitTemWorkerView);
            HomeController.Instance.ExitMake();
        }

        m_uiButtomBar?.FinishBuilding();
        m_topBar?.FinishBuilding();
        // SetRightBar does not touch these two slots, so a later opening of the right bar does not
        // bring them back.
        m_toolBuildSlot?.GameObject.SetActive(false);
        m_temWorkerSlot?.GameObject.SetActive(false);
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

    /// <summary>
    /// Only the main root follows this event; the tem root keeps its state, so closing the main
    /// page may leave neither visible.
    /// </summary>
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
            // Stop keeps the player in bgmPlayer, so the next show can call Play on it; only
            // OnHide recycles it.
            bgmPlayer.Stop();
        }
    }

    private void SettingClick()
    {
        VibrateManger.Instance.PlayOnShot(ButtonSoundPlay.VibrateMilliseconds);
        // Channels without purchases use the panel inside the HUD; the others open the separate
        // settings window with its controller.
        if (!Configs.ChannelConfig.IsIAP)
        {
            m_settingWidget?.ShowWidget();
            return;
        }

        HudWindows.Open(UIConstDefine.SettingWindow, HomeController.Instance.SettingController);
    }

    private void BuildingSelectClick()
    {
        UMManager.Instance.CallUm("OpenWorldSelect");
        HudWindows.Open(UIConstDefine.NewBuildingMapWindow, HomeController.Instance.MapCtr);
    }

    private void NoAdsClick() => HudWindows.Open(UIConstDefine.NoAdsWindow, GameData.HasInstance ? GameData.Instance.IAPCtr : null);

    private static void PartnerClick() => HudWindows.Open(UIConstDefine.FeedbackWindow, null);
}
