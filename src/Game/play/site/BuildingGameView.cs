using Engine;
using Game.Data;
using Game.Framework;

namespace Game.Play;

/// <summary>
/// The home game's scene side, made by the loading screen for an unfinished building. When the visit starts it loads
/// the building from its template and starts the creation points; then, every frame until the building is finished,
/// it hands the rules' speed, buffs and worker count to the site and announces the completion once.
/// </summary>
public sealed class BuildingGameView : Component
{
    public const string ObjectName = "BuildingGameView";

    private BuildGame? m_BuildGame;
    private BuildingView? m_BuildingView;
    private bool gameFinish;

    public BuildingView? BuildingView => m_BuildingView;

    public bool GameFinish => gameFinish;

    /// <summary>Makes the view on a new object of the active scene; it goes with that scene.</summary>
    public static BuildingGameView Create() => new GameObject(ObjectName).AddComponent<BuildingGameView>();

    /// <summary>Loads the current building and starts its points from the saved count.</summary>
    public void BuildStart()
    {
        var home = HomeController.Instance;
        m_BuildGame = home.MainBuildGame;
        if (m_BuildGame is null)
        {
            Debug.LogError("BuildingGameView: the visit has no building rules; nothing is built");
            return;
        }

        var record = m_BuildGame.Building;
        m_BuildingView = LoadBuilding(record, home);
        if (m_BuildingView is null)
        {
            return;
        }

        home.FinishWhenAllLaid();
        if (record.BuildingFinish)
        {
            return;
        }

        foreach (var point in m_BuildingView.bricksCreatPoints)
        {
            point.PointStart(record.FinishBrickCount, ConfigModel.BASE_WORKER_SPEED);
        }

        HomeHooks.StartTemWorkers(m_BuildingView);
    }

    protected override void Awake() => EventCenter.AddListener(EGameEvent.home_BuildStart, BuildStart);

    protected override void Update()
    {
        if (m_BuildGame is null || m_BuildingView is null)
        {
            return;
        }

        var delay = Time.DeltaTime;
        if (gameFinish)
        {
            UpdateSuperman(false, delay);
            return;
        }

        var game = m_BuildGame;
        var view = m_BuildingView;
        var speed = game.EffectiveWorkerSpeed;
        if (speed != view.m_workerSpeed)
        {
            view.m_workerSpeed = speed;
            foreach (var point in view.bricksCreatPoints)
            {
                point.ChangeSpeed(speed);
            }
        }

        var click = game.ClickBuff;
        var speedBuff = game.IsSpeedBuff;
        var goldBrick = game.IsGoldBrickBuff;
        foreach (var point in view.bricksCreatPoints)
        {
            point.ChangeMul(click, speedBuff);
        }

        view.UpdateWorkerCount(game.WorkerCount);
        UpdateSuperman(game.AdSupermanBuff, delay);
        foreach (var point in view.bricksCreatPoints)
        {
            point.UpdateBrickGold(goldBrick);
        }

        if (game.Building.BuildingFinish)
        {
            gameFinish = true;
            EventCenter.Broadcast(EGameEvent.home_BuildFinish);
        }
    }

    protected override void OnDestroy() => EventCenter.RemoveListener(EGameEvent.home_BuildStart, BuildStart);

    private static BuildingView? LoadBuilding(BuildingData record, HomeController home)
    {
        var id = record.BuildingID;
        BuildingHooks.Records?.PrepareBuilding(id);
        var view = Resources.Instantiate(BuildingScenes.TemplateName(id))?.GetComponent<BuildingView>();
        if (view is null)
        {
            Debug.LogError($"BuildingGameView: building {id} has no site template with a building view");
            return null;
        }

        home.SetBuildingBrickCount(ConfigModel.GetBuildingBrickCount(id));
        var user = home.CurUserData;
        view.Look = new WorkerLook(user?.Skin ?? 0, home.UserTool?.UserToolId ?? 0, user?.AtWorld ?? 0);
        view.Init(id, record.FinishBrickCount, false, record.LaidBySet);

        // From here on the record counts each set's bricks as they land, starting from what the site shows now.
        record.LaidBySet = view.building.LaidBySet();

        // The building counts as complete when its laid count reaches the total; a count table that disagrees with
        // the layouts would end it early or never, so the layouts' own sum is what counts.
        var layoutTotal = view.building.TotalBrickCount;
        if (layoutTotal != record.TotalBrickCount)
        {
            Debug.LogWarning($"Building {id}: the count table says {record.TotalBrickCount} bricks, its layouts hold {layoutTotal}; the layouts count");
            home.SetBuildingBrickCount(layoutTotal);
        }

        return view;
    }

    private void UpdateSuperman(bool active, float delay)
    {
        foreach (var point in m_BuildingView!.bricksCreatPoints)
        {
            point.UpdateSuperman(active, delay);
        }
    }
}
