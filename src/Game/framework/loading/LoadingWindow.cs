namespace Game.Framework;

/// <summary>
/// The loading screen: shown when loading starts, it loads the page's scene behind its progress view and, once that
/// is done and the permission step has answered, reports the loading finished; it fades out when loading ends.
/// </summary>
public sealed class LoadingWindow : BaseWindow
{
    public const string FirstLoadingTemplate = "Loading/0";
    public const string LaterLoadingTemplate = "Loading/1";

    private UILoadingProgressView? m_LoadingProgressView;
    private int atPage;
    private bool hiding;

    public LoadingWindow()
    {
        m_ScenesType = EScenesType.EST_Home;
        m_ResName = UIConstDefine.LoadingWindow;
        m_Resident = false;
    }

    /// <summary>The progress view of the current screen (null while none is shown).</summary>
    public UILoadingProgressView? ProgressView => m_LoadingProgressView;

    public bool Hiding => hiding;

    protected override bool StaysOnTop => true;

    public override void Init()
    {
        EventCenter.AddListener(EGameEvent.loading_Enter, OnLoadingEnter);
        EventCenter.AddListener(EGameEvent.loading_Exit, OnLoadingExit);
    }

    public override void Realse()
    {
        EventCenter.RemoveListener(EGameEvent.loading_Enter, OnLoadingEnter);
        EventCenter.RemoveListener(EGameEvent.loading_Exit, OnLoadingExit);
    }

    public override void MUpdate(float deltaTime)
    {
        if (hiding || m_LoadingProgressView is not { Finish: true } || !LoadingHooks.PermissionReady())
        {
            return;
        }

        var page = LoadingController.Instance.Page;
        if (page is { BuildingFinish: false } && atPage == LoadingPage.BuildingPage)
        {
            LoadingHooks.CreateBuildingGameView();
        }

        LoadingController.Instance.SceneInitFinish();
        if (LoadingHooks.TakeNewPlayerFirstLoading())
        {
            LoadingHooks.ReportNewPlayerLoadingEnd();
        }
    }

    protected override void InitWidget()
    {
        atPage = LoadingController.Instance.Page?.AtPage ?? LoadingPage.BuildingPage;
        var template = LoadingHooks.TakeLaunchFirstLoading() ? FirstLoadingTemplate + UIChannel.CountryName() : LaterLoadingTemplate;
        m_LoadingProgressView = UIRes.AddChild<UILoadingProgressView>(m_Root!.Transform, template);
    }

    protected override void RealseWidget() => m_LoadingProgressView = null;

    protected override void OnAddListener()
    {
    }

    protected override void OnRemoveListener()
    {
    }

    protected override void OnShow()
    {
        hiding = false;
        var page = LoadingController.Instance.Page ?? LoadingHooks.ReadPage().Normalised();
        m_LoadingProgressView?.LoadGameScene(page.SceneName, new UILoadingFillData(LoadingHooks.MinimumSeconds, 0f, 0.9f));
    }

    protected override void OnHide()
    {
    }

    private void OnLoadingEnter()
    {
        if (hiding)
        {
            // The previous screen is still fading out: drop it so that this loading gets a screen of its own and finishes.
            m_LoadingProgressView?.CancelHide();
            hiding = false;
            Hide();
        }

        Show();
    }

    private void OnLoadingExit()
    {
        hiding = true;
        if (m_LoadingProgressView is null)
        {
            Hide();
            return;
        }

        m_LoadingProgressView.HideLoading(Hide);
    }
}
