/*
 * Connects the forge window to its widgets and starts and stops them with it. InitWidget finds the
 * widgets by path under the window root, and the game view by name in the scene. OnAddListener
 * subscribes them and then raises Opened, while OnRemoveListener undoes those subscriptions and
 * RealseWidget drops the references. A lookup may leave a field null, so later calls are
 * null-conditional and a missing widget is skipped.
 */
using System.Numerics;
using Engine.UI;
using Engine;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.Services;
using Game.Sidegames;
using Game.UI;

namespace Game.UI;

/// <summary>
/// The forge's full-screen window over the forge scene: the gold and progress at the top with the offers, the tool
/// list at the bottom with the way back, and the new-tool popup. Shown on the forge's enter event, hidden on its exit.
/// </summary>
public sealed class ToolBuildWindow : StateWindow
{
    /// <summary>
    /// These paths must match the object names ToolBuildWindowTemplate builds, including the
    /// spelling "Buttom". Renaming an object there without its path here breaks the lookup.
    /// </summary>
    public const string ReturnButtonPath = "Buttom/HScrollView/ReturnToPage0Btn";
    public const string ToolListPath = "Buttom/HScrollView";
    public const string BuildProcessPath = "Top/BuildProcess";
    public const string InputReceivePath = "InputReceive";
    public const string AdBuffPath = "Top/AdBuff";
    public const string UnlockNewToolPath = "Popup/UnlockNewToolWidget";
    public const string NumTweensPath = "Popup/Full/Numtweens";
    public const string BgPieceCoinPath = "Popup/BgPieceCoinWidget";
    public const string BigGoldPath = "Popup/GetGoldBigEffect";
    public const string OfflineBuildAdPath = "Top/OfflineBuildAd";
    public const string NewHandPath = "Popup/NormalNewHandWidget";

    private Button? returnPage0Btn;
    private ToolSelectView? toolBuildWindow;
    private ToolBuildProcess? buildingProcess;
    private ToolViewSceneInputReceiver? inputReceive;
    private ToolBuildGameView? toolBuildGameView;
    private ToolViewAdBuffView? toolViewAdBuffView;
    private UnlockNewToolWidget? unlockNewToolWidget;
    private BgPieceCoinPopupWidget? bgPieceWidget;
    private GoldBigEffectView? m_bigGoldEffect;
    private OfflineBuildAdView? m_offlineBuildAdView;
    private NumTweens? m_earnNumTween;
    private NormalNewHandWidget? m_newhand;

    public ToolBuildWindow()
        : base(UIConstDefine.ToolBuildWindow, EGameEvent.toolBuild_Enter, EGameEvent.toolBuild_Exit)
    {
    }

    /// <summary>Raised each time the forge's window is shown and wired: the tutorial can point into it.</summary>
    public static event Action<ToolBuildWindow>? Opened;

    public ToolSelectView? ToolList => toolBuildWindow;

    public ToolBuildGameView? GameView => toolBuildGameView;

    public Button? ReturnButton => returnPage0Btn;

    /// <summary>A floating "+gold" where the smith's hand is.</summary>
    public void ShowNumTween(Vector3 position, string value)
    {
        // Without the number layer or a main camera there is nowhere to place the text, so the
        // call is dropped silently.
        if (m_earnNumTween is null || Camera.Main is not { } camera)
        {
            return;
        }

        // The world position goes through the camera into the number layer's own rectangle,
        // because Play is given a local point. When the conversion fails, no number is shown.
        if (RectTransformUtility.WorldToLocalPointInRectangle(RectTransform.Of(m_earnNumTween.GameObject), camera, position, out var local))
        {
            m_earnNumTween.GetNum().Play("+" + value, local, Color.White);
        }
    }

    protected override void InitWidget()
    {
        // The root must already exist when this runs, since the null check is suppressed.
        var root = m_Root!.Transform;
        returnPage0Btn = Find<Button>(root, ReturnButtonPath);
        toolBuildWindow = Find<ToolSelectView>(root, ToolListPath);
        buildingProcess = Find<ToolBuildProcess>(root, BuildProcessPath);
        inputReceive = Find<ToolViewSceneInputReceiver>(root, InputReceivePath);
        // Paired with the Release call in RealseWidget, not with the listener methods.
        inputReceive?.Init();
        toolViewAdBuffView = Find<ToolViewAdBuffView>(root, AdBuffPath);
        unlockNewToolWidget = Find<UnlockNewToolWidget>(root, UnlockNewToolPath);
        // The game view belongs to the scene and not to this window's tree, so it is searched for
        // by object name. If it is missing, the window logs a warning and goes on without it.
        toolBuildGameView = GameObject.Find(ToolBuildGameView.ObjectName)?.GetComponent<ToolBuildGameView>();
        if (toolBuildGameView is null)
        {
            Debug.LogWarning("ToolBuildWindow: the forge scene has no ToolBuild object");
        }

        m_earnNumTween = Find<NumTweens>(root, NumTweensPath);
        bgPieceWidget = Find<BgPieceCoinPopupWidget>(root, BgPieceCoinPath);
        m_bigGoldEffect = Find<GoldBigEffectView>(root, BigGoldPath);
        m_offlineBuildAdView = Find<OfflineBuildAdView>(root, OfflineBuildAdPath);
        m_newhand = Find<NormalNewHandWidget>(root, NewHandPath);
    }

    protected override void RealseWidget()
    {
        // Both releases need the references, so they come before the fields are cleared. The game
        // view is also released in OnRemoveListener, so its Release can run twice.
        inputReceive?.Release();
        toolBuildGameView?.Release();
        returnPage0Btn = null;
        toolBuildWindow = null;
        buildingProcess = null;
        inputReceive = null;
        toolBuildGameView = null;
        toolViewAdBuffView = null;
        unlockNewToolWidget = null;
        bgPieceWidget = null;
        m_bigGoldEffect = null;
        m_offlineBuildAdView = null;
        m_earnNumTween = null;
        m_newhand = null;
    }

    protected override void OnAddListener()
    {
        returnPage0Btn?.OnClick.AddListener(ReturnHome);
        toolBuildWindow?.AddListener();
        buildingProcess?.AddListener();
        toolViewAdBuffView?.AddListening();
        unlockNewToolWidget?.AddListener();
        toolBuildGameView?.Init();
        // OnRemoveListener must name the same event, argument types and method, or the floating
        // numbers stay subscribed after the window closes.
        EventCenter.AddListener<Vector3, string>(EGameEvent.toolBuild_ToolToGold, ShowNumTween);
        bgPieceWidget?.AddListening();
        m_bigGoldEffect?.AddListening();
        m_offlineBuildAdView?.AddListening();
        m_newhand?.AddListener();
        // Raised last, so a subscriber receives a window whose widgets are already listening.
        Opened?.Invoke(this);
    }

    protected override void OnRemoveListener()
    {
        // This clears every listener on the button, not just ReturnHome, so a handler that another
        // class adds through ReturnButton is lost as well and must be added again.
        returnPage0Btn?.OnClick.RemoveAllListeners();
        toolBuildWindow?.RemoveListener();
        buildingProcess?.RemoveListener();
        toolViewAdBuffView?.RemoveListening();
        unlockNewToolWidget?.RemoveListener();
        toolBuildGameView?.Release();
        EventCenter.RemoveListener<Vector3, string>(EGameEvent.toolBuild_ToolToGold, ShowNumTween);
        bgPieceWidget?.RemoveListening();
        m_bigGoldEffect?.RemoveListening();
        m_offlineBuildAdView?.RemoveListening();
        m_newhand?.RemoveListener();
    }

    // The forge plays the first world's music wherever the player builds.
    protected override void OnShow() => PlayMusic(0);

    protected override void OnHide() => StopMusic();

    private static void ReturnHome()
    {
        // Both flags are cleared before the broadcast, so its listeners already read them as
        // false. The page change comes after the tutorial has been told.
        RuntimeConfig.NhTlClickScreen = false;
        RuntimeConfig.NhToolWelcome = false;
        EventCenter.Broadcast(EGameEvent.NormalNewHand_Click, NewHandTypes.empty);
        ToolBuildController.Instance.ChangeToPage0();
        AdManager.Instance.HideBanner();
    }
}
