using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Play;

namespace Game.UI;

/// <summary>
/// The screen of a review visit: the finished building stands complete on its site, with the map button at the top
/// and the previous and next buildings at the bottom. On the city's very last building the next button offers to
/// play the city again instead of leading nowhere.
/// </summary>
public sealed class ReviewWindow : StateWindow
{
    public const string CloseButtonPath = "BaseUI/Top/Static/TopBar/Button";
    public const string NextButtonPath = "BaseUI/Buttom/Static/TopBar/Next";
    public const string LastButtonPath = "BaseUI/Buttom/Static/TopBar/Last";
    public const string ReplayWidgetPath = "Popup/ReplayWidget";

    private Button? closeButton;
    private Button? buttonNext;
    private Button? buttonLast;
    private ReplayWidget? m_replayWidget;
    private BuildingView? m_BuildingView;
    private MapCtr? m_mapCtr;

    public ReviewWindow()
        : base(UIConstDefine.ReviewWindow, EGameEvent.review_Enter, EGameEvent.review_Exit) => MapTemplates.Register();

    public BuildingView? BuildingView => m_BuildingView;

    public Button? NextButton => buttonNext;

    public Button? LastButton => buttonLast;

    public Button? MapButton => closeButton;

    /// <summary>The next button leads on: to the next building when it is open, else, at the end of the city, to the replay offer.</summary>
    public static bool OffersReplay(MapCtr map) =>
        !map.CheckCanSwitchBuildingMul(1) && map.GetRealBuildingID(map.User.AtBuilding + 1) < 0 && map.GetUserAtBuildingData().BuildingFinish;

    protected override void InitWidget()
    {
        var root = m_Root!.Transform;
        closeButton = Find<Button>(root, CloseButtonPath);
        buttonNext = Find<Button>(root, NextButtonPath);
        buttonLast = Find<Button>(root, LastButtonPath);
        m_replayWidget = Find<ReplayWidget>(root, ReplayWidgetPath);
    }

    protected override void RealseWidget()
    {
        closeButton = null;
        buttonNext = null;
        buttonLast = null;
        m_replayWidget = null;
    }

    protected override void OnShow()
    {
        m_mapCtr = ReviewController.Instance.MapCtr;
        if (m_mapCtr is null)
        {
            Debug.LogError("ReviewWindow: shown outside a review visit");
            return;
        }

        UIManager.Instance.OpenWindow(UIConstDefine.BuildingDetailWindow, m_mapCtr);
        m_BuildingView = LoadBuilding(m_mapCtr);
        buttonLast?.GameObject.SetActive(m_mapCtr.CheckCanSwitchBuildingMul(-1));
        buttonNext?.GameObject.SetActive(m_mapCtr.CheckCanSwitchBuildingMul(1) || OffersReplay(m_mapCtr));
        PlayMusic(m_mapCtr.User.AtWorld);
    }

    protected override void OnAddListener()
    {
        closeButton?.OnClick.AddListener(OpenMap);
        buttonNext?.OnClick.AddListener(NextClick);
        buttonLast?.OnClick.AddListener(LastClick);
        m_replayWidget?.AddListening();
    }

    protected override void OnRemoveListener()
    {
        closeButton?.OnClick.RemoveAllListeners();
        buttonNext?.OnClick.RemoveAllListeners();
        buttonLast?.OnClick.RemoveAllListeners();
        m_replayWidget?.RemoveListening();
    }

    protected override void OnHide()
    {
        m_mapCtr = null;
        StopMusic();
        if (m_BuildingView is not null && EngineObject.IsAlive(m_BuildingView))
        {
            EngineObject.Destroy(m_BuildingView.GameObject);
        }

        m_BuildingView = null;
    }

    /// <summary>The building from its site template, every brick laid: the layouts' own sum, as the home site counts it.</summary>
    private static BuildingView? LoadBuilding(MapCtr map)
    {
        var id = map.GetUserAtRealBuildingID();
        BuildingHooks.Records?.PrepareBuilding(id);
        var view = Resources.Instantiate(BuildingScenes.TemplateName(id))?.GetComponent<BuildingView>();
        if (view is null)
        {
            Debug.LogError($"ReviewWindow: building {id} has no site template with a building view");
            return null;
        }

        var user = map.User;
        var tool = GameData.HasInstance ? GameData.Instance.UserToolData.UserToolId : 0;
        view.Look = new WorkerLook(user.Skin, tool, user.AtWorld);
        view.Init(id, BuildingScenes.Structure(id)?.BrickCount ?? ConfigModel.GetBuildingBrickCount(id), true);
        return view;
    }

    private void OpenMap()
    {
        if (m_mapCtr is not null)
        {
            UIManager.Instance.OpenWindow(UIConstDefine.NewBuildingMapWindow, m_mapCtr);
        }
    }

    private void NextClick()
    {
        if (m_mapCtr is null)
        {
            return;
        }

        if (!m_mapCtr.SwitchUserBuildingMul(1) && OffersReplay(m_mapCtr))
        {
            EventCenter.Broadcast(EGameEvent.home_ReplayPopup);
        }
    }

    private void LastClick() => m_mapCtr?.SwitchUserBuildingMul(-1);
}
