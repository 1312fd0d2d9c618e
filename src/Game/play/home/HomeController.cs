using System.Globalization;
using Engine;
using Game.Data;
using Game.Framework;
using Game.Services;

namespace Game.Play;

/// <summary>
/// The run-long controller of the home game. A visit enters it: it gathers the player's records, builds the rules of
/// the current building and the visit's helpers, and announces the visit so that the scene and the home window build
/// themselves. During the visit it advances the rules in the fixed step, pays every laid brick, and serves the
/// rewards and the building and world moves that the windows ask for.
/// </summary>
public sealed class HomeController : Singleton<HomeController>, IBrickLandingHandler
{
    /// <summary>The language key of the toast that says a world is not open yet.</summary>
    public const string WorldLockedKey = "worldLocked";
    public const string AdUnlockType = "AD";
    public const int PuzzleRewardRatio = 5;

    private GameSetting? m_GameSetting;
    private ISignInScheduler? m_signInCtr;
    private BigNumber? tessalooReportGold;
    private int tessalooCounter;
    private OrnamentData? odata;
    private IScrewPuzzle? ningLuoSiContrl;
    private bool m_leaving;

    public UserData? CurUserData { get; private set; }

    public ISettingController? SettingController { get; private set; }

    public List<WorldData>? WorldsData { get; private set; }

    /// <summary>The rules of the current building; kept after the visit, since other screens still read its buffs.</summary>
    public BuildGame? MainBuildGame { get; private set; }

    public IBuildGameAD? GameAdBuff { get; private set; }

    public List<OrnamentData>? BdOrnamentData { get; private set; }

    /// <summary>The current building's ornament rows, at the same positions as <see cref="BdOrnamentData"/>.</summary>
    public List<OrnamentConfigData>? BdOrnamentConfigData { get; private set; }

    public WindowData? UserWindowData { get; private set; }

    public UserTool? UserTool { get; private set; }

    /// <summary>The world whose buildings the building selection shows.</summary>
    public int WorldID { get; private set; }

    public MapCtr? MapCtr { get; private set; }

    public bool InHome => CurUserData is not null;

    /// <summary>A screw puzzle is running.</summary>
    public bool PuzzleRunning => ningLuoSiContrl is not null;

    /// <summary>The worker-cost factor of the highest tool ever used: none for no tool, 1.2 for tool 3, else the table's costs.</summary>
    public static float WorkerCostMultiplier(int maxToolId) => maxToolId switch
    {
        0 => 0f,
        3 => 1.2f,
        _ => 1f,
    };

    public void Enter()
    {
        if (!GameData.HasInstance)
        {
            // The start-up loads the player data before any state; without it there is no building to show.
            Debug.LogWarning("Home visit without loaded player data: nothing is built");
            return;
        }

        var data = GameData.Instance;
        if (data.MapCtr.GetUserAtRealBuildingID() < 0)
        {
            Debug.LogError("Home visit: the player stands on no building of the map; nothing is built");
            return;
        }

        m_leaving = false;
        UserTool = data.UserToolData;
        ConfigModel.LoadUpgradeConfig(WorkerCostMultiplier(UserTool.UserMaxToolId));
        m_GameSetting = data.UserGameSetting;
        SettingController = HomeHooks.CreateSettingController(m_GameSetting);
        WorldsData = data.WorldsData;
        CurUserData = data.MainUserData;
        m_signInCtr = HomeHooks.CreateSignIn(CurUserData);
        MapCtr = data.MapCtr;
        MapCtr.OnBuildingChange = ChangeBuilding;
        var buildingId = MapCtr.GetUserAtRealBuildingID();
        var building = MapCtr.GetUserAtBuildingData();
        MainBuildGame = new BuildGame(CurUserData, building, data.Buff);
        if (!building.BuildingFinish)
        {
            MapCtr.EnterBuild(buildingId);
        }

        GameAdBuff = HomeHooks.CreateAdScheduler(CurUserData);
        if (building.BuildingFinish)
        {
            // A finished building shown again offers nothing.
            GameAdBuff?.Pause();
        }
        HomeHooks.LinkPurchases(MainBuildGame);
        BdOrnamentData = data.OrnamentData(buildingId);
        BdOrnamentConfigData = ReadOrnamentRows(buildingId);
        UserWindowData = data.UserWindowData;
        BuildingHooks.Landing = this;
        EventCenter.Broadcast(EGameEvent.home_Enter);
        EventCenter.Broadcast(EGameEvent.home_BuildStart);
    }

    public void Exit()
    {
        EventCenter.Broadcast(EGameEvent.home_Exit);
        SettingController?.Release();
        CurUserData = null;
        SettingController = null;
        GameAdBuff?.Release();
        WorldsData = null;
        m_signInCtr = null;
        UserTool = null;
        GameAdBuff = null;
        BdOrnamentData = null;
        BdOrnamentConfigData = null;
        UserWindowData = null;
        if (MapCtr is not null)
        {
            MapCtr.OnBuildingChange = null;
        }

        MapCtr = null;
        HomeHooks.LinkPurchases(null);
    }

    public void OnUpdate(float delay) => m_signInCtr?.Update(delay);

    /// <summary>The rules and the ad offers advance, except while the game is paused.</summary>
    public void OnFixedUpdate(float delay)
    {
        if (GameStatus.GamePause || MainBuildGame is null)
        {
            return;
        }

        MainBuildGame.UpdateGame(delay);
        GameAdBuff?.UpdateAD(delay);
    }

    /// <summary>
    /// A brick has landed: it is laid by the rules (which may complete the building) and paid. The gold goes through
    /// the batched save. Returns the gold as display text; <paramref name="gold"/> tells whether it was a gold brick.
    /// </summary>
    public string BrickFinish(int setIndex, out bool gold)
    {
        gold = false;
        if (MainBuildGame is null || CurUserData is null || m_leaving)
        {
            // A brick landing once the visit is on its way out (another building, a replay that reset the records,
            // tool building) belongs to a scene that is going away: it is no part of any building's progress.
            return string.Empty;
        }

        if (MainBuildGame.FinishABrick(setIndex))
        {
            OnBuildingFinished();
        }

        var amount = MainBuildGame.GetBrickGold(GameData.Instance.TemWkGame.MulCall);
        gold = MainBuildGame.IsGoldBrickBuff;
        CurUserData.AddBrickGold(amount);
        GatherMoneyReport(amount);
        return NumUtils.SimpleToNormalValue(amount);
    }

    /// <summary>The scene has loaded a building whose saved count is already complete: it is finished now, as by its last brick.</summary>
    public void FinishWhenAllLaid()
    {
        if (MainBuildGame?.FinishWhenAllLaid() == true)
        {
            OnBuildingFinished();
        }
    }

    /// <summary>The scene tells the building's brick total when it loads the building.</summary>
    public void SetBuildingBrickCount(int count) => MapCtr?.SetCurUseratBuildingBrickCount(count);

    public bool GoldBrickBuffActive() => MainBuildGame?.IsGoldBrickBuff ?? false;

    /// <summary>Pays the level-up gold times <paramref name="ratio"/>.</summary>
    public void GetLevelUpReward(int ratio, bool isLevelUp)
    {
        var user = RequireUser();
        var gold = ConfigModel.GetPlayerLevelUpGold(user);
        gold.Multiple(ratio);
        user.AddGold(gold);
        var text = NumUtils.ToLongIntString(gold);
        var ums = UMManager.Instance;
        var kind = isLevelUp ? "4" : "5";
        ums.ReportTessalooEvent(TessalooEvent.ItemFlow, text, "1", kind);
        ums.ReportTessalooEvent(TessalooEvent.MoneyFlow, text, "1", kind);
        if (ratio != 1)
        {
            ums.ReportTessalooEvent(TessalooEvent.AdGain, isLevelUp ? "4" : "9", "30", "1", isLevelUp ? NumUtils.ToIntStringValue(gold) : text);
        }
    }

    public void GetOrnamentReward(int oIndex, int ratio)
    {
        GetLevelUpReward(ratio, false);
        if (BdOrnamentData is { } ornaments && oIndex >= 0 && oIndex < ornaments.Count)
        {
            ornaments[oIndex].SetActive();
        }
    }

    /// <summary>Claims today's sign-in reward, times <paramref name="ratio"/> (2 after a video).</summary>
    public void GetSigninReward(int ratio)
    {
        var user = RequireUser();
        var row = ConfigModel.GetSigninConfigData(user.SigninDays);
        user.UpdateSigninDay();
        var ums = UMManager.Instance;
        var days = user.SigninDays.ToString(CultureInfo.InvariantCulture);
        ums.CallUm("GetSigninRewardDay" + days);
        ums.ReportTessalooEvent(TessalooEvent.Actionflow, "11", user.SigninDays.ToString("D2", CultureInfo.InvariantCulture));
        ums.CallUm(ratio == 1 ? "GetSigninReward1X" : "GetSigninReward2X");
        switch (row.RewardType)
        {
            case nameof(SigninRewardType.gold):
                var gold = NumUtils.Parse(row.RewardNum);
                gold.Multiple(ratio);
                user.AddGold(gold);
                if (ratio != 1)
                {
                    ums.ReportTessalooEvent(TessalooEvent.AdGain, "11", "30", "1", NumUtils.ToLongIntString(gold));
                }

                break;
            case nameof(SigninRewardType.worker):
                UpdateWorkerCount(ratio * row.RewardCount);
                break;
            case nameof(SigninRewardType.toolPs):
                RewardToolPieces(ratio * row.RewardCount);
                break;
        }
    }

    /// <summary>More workers for the player (gifts and rewards); the rules follow.</summary>
    public void UpdateWorkerCount(int add)
    {
        var user = RequireUser();
        user.ChangeWorkerCount(user.TotalWorkerCount + add);
        MainBuildGame?.UpdateWorkerCount();
    }

    public void AddGold(BigNumber num) => RequireUser().AddGold(num);

    /// <summary>Every ornament of the building that may be placed for free and is not placed yet is placed.</summary>
    public void AddAllFreeOrnament()
    {
        if (BdOrnamentData is not { } ornaments || BdOrnamentConfigData is not { } rows)
        {
            return;
        }

        for (var i = 0; i < ornaments.Count && i < rows.Count; i++)
        {
            if (!ornaments[i].Active && rows[i].UnlockType == OrnamentData.FreeUnlockType)
            {
                ornaments[i].SetActive();
            }
        }
    }

    /// <summary>True for the building's first ornament that is unlocked by a video.</summary>
    public bool IsBuildingFirst(OrnamentData data) =>
        BdOrnamentConfigData?.FirstOrDefault(static r => r.UnlockType == AdUnlockType) is { } first && data.Index == first.Index;

    /// <summary>Back through loading to the building the player record now points at.</summary>
    public void ChangeBuilding()
    {
        m_leaving = InHome;
        (UserWindowData ?? GameData.Instance.UserWindowData).ChangePage(0);
        EventCenter.Broadcast(EGameEvent.home_ChangeBuilding);
    }

    public void OnChangeToToolBuild()
    {
        m_leaving = InHome;
        (UserWindowData ?? GameData.Instance.UserWindowData).ChangePage(1);
        EventCenter.Broadcast(EGameEvent.home_OpenToolBuild);
    }

    /// <summary>The workers take another look; the scene is loaded again to show it.</summary>
    public void ChangeSkin(int index)
    {
        RequireUser().ChangeSkin(index);
        ChangeBuilding();
    }

    /// <summary>Moves to a user building index (a position in the list of all buildings).</summary>
    public void OnChangeToBuilding(int index) => RequireMap().SwitchUserBuilding(index);

    /// <summary>Visits the building at a position of the current world's list.</summary>
    public void ReviewBuilding(int atWorldIndex) => RequireMap().SwithUserBuildingMapindex(atWorldIndex);

    /// <summary>Opens a world; a world that cannot be opened shows the "locked" message instead.</summary>
    public bool ChangeWorld(int worldIndex)
    {
        if (RequireMap().SwitchWorld(worldIndex))
        {
            GameData.Instance.NewHand.ClickMap();
            return true;
        }

        UIManager.Instance.OpenWindow(UIConstDefine.MsgWindow, Localization.Instance.GetValue(WorldLockedKey));
        return false;
    }

    public void ChangeSelectedWorld(int index)
    {
        WorldID = index;
        EventCenter.Broadcast(EGameEvent.home_OpenSelectBuilding);
    }

    /// <summary>True once per world, on the first visit of a world whose row asks for a welcome.</summary>
    public bool NeedShowWorldWelcome()
    {
        var map = RequireMap();
        var world = RequireUser().AtWorld;
        if (world < 0 || world >= map.Worlds.Count || world >= map.WorldsConfig.Count)
        {
            return false;
        }

        var record = map.Worlds[world];
        if (record.ShowedWelcome || map.WorldsConfig[world].ShowWelcome != 1)
        {
            return false;
        }

        record.WelcomeShowed();
        return true;
    }

    /// <summary>
    /// Starts the game over from the first building with the replay's workers. The offer also comes on the city's
    /// last building in review, outside a home visit, so the records are taken from the player data then.
    /// </summary>
    public void ReplayGame()
    {
        var data = GameData.Instance;
        (MapCtr ?? data.MapCtr).SwitchUserBuilding(0);
        data.ResetAllUserData();
        (CurUserData ?? data.MainUserData).ChangeWorkerCount(ConfigModel.REPLAY_START_WORKERCOUNT);
    }

    /// <summary>Opens the screw puzzle that repairs <paramref name="data"/>'s ornament.</summary>
    public void EnterMake(OrnamentData data)
    {
        if (PuzzleRunning)
        {
            // A second start would replace the running puzzle and could pay its reward twice.
            Debug.LogWarning("A screw puzzle is already running; the repair is not started again");
            return;
        }

        var row = BdOrnamentConfigData?.FirstOrDefault(r => r.Index == data.Index);
        var modelType = row?.Type ?? string.Empty;
        var puzzle = HomeHooks.CreatePuzzle();
        if (puzzle is null || !puzzle.HasModel(modelType))
        {
            Debug.LogWarning(puzzle is null
                ? "The screw puzzle is not part of this game; the repair cannot start"
                : $"The screw puzzle has no model '{modelType}'; the repair cannot start");
            EventCenter.Broadcast(EGameEvent.home_ShowMainPageUI, true);
            return;
        }

        UMManager.Instance.CallUm("Enter_Luosi");
        var preview = ConfigModel.GetPlayerLevelUpGold(RequireUser());
        preview.Multiple(PuzzleRewardRatio);
        odata = data;
        EventCenter.Broadcast(EGameEvent.home_ShowMainCamera, false);
        ningLuoSiContrl = puzzle;
        puzzle.Show(modelType, NumUtils.SimpleToNormalValue(preview), LuosiQuit);
    }

    /// <summary>The puzzle ended: 1 won (the ornament is placed and five level-up golds paid), 0 given up.</summary>
    public void LuosiQuit(int state)
    {
        Debug.Log("LuosiQuit " + state.ToString(CultureInfo.InvariantCulture));
        if (state == 1)
        {
            odata?.SetActive();
            GetLevelUpReward(PuzzleRewardRatio, true);
            UMManager.Instance.CallUm("Exit_Luosi_Finish");
        }
        else if (state == 0)
        {
            UMManager.Instance.CallUm("Exit_Luosi_Fail");
        }

        ExitMake();
    }

    /// <summary>Takes a running puzzle down and shows the home screen again; nothing when none runs.</summary>
    public void ExitMake()
    {
        if (ningLuoSiContrl is null)
        {
            return;
        }

        EventCenter.Broadcast(EGameEvent.home_ShowMainPageUI, true);
        EventCenter.Broadcast(EGameEvent.home_ShowMainCamera, true);
        ningLuoSiContrl.Dispose();
        ningLuoSiContrl = null;
    }

    private static List<OrnamentConfigData> ReadOrnamentRows(int buildingId)
    {
        try
        {
            return ConfigModel.GetOrnamentConfigDatas(buildingId);
        }
        catch (ConfigLoadException e)
        {
            Debug.LogError($"Building {buildingId} has no readable ornament table, so it shows no ornaments: {e.Message}");
            return [];
        }
    }

    private void OnBuildingFinished()
    {
        var user = RequireUser();
        AddAllFreeOrnament();
        GameAdBuff?.Pause();
        var ums = UMManager.Instance;
        ums.CallUm(string.Create(CultureInfo.InvariantCulture, $"FinishBuildling{user.AtWorld + 1}_{user.AtBuilding + 1}"));
        ums.ReportVelmorEvent(VelmorEvent.process, string.Empty);
        RequireMap().FinishBuilding();
        ums.ReportTessalooEvent(TessalooEvent.Actionflow, "3", (user.AtBuilding + 1).ToString("D2", CultureInfo.InvariantCulture));
    }

    /// <summary>Brick gold is reported in batches: one report per round of every worker's trips.</summary>
    private void GatherMoneyReport(BigNumber amount)
    {
        if (tessalooReportGold is null)
        {
            tessalooReportGold = amount.Clone();
        }
        else
        {
            tessalooReportGold.Add(amount);
        }

        tessalooCounter++;
        var round = RequireUser().TotalWorkerCount * ((UserTool?.UserToolId ?? 0) + 1);
        if (tessalooCounter < round)
        {
            return;
        }

        UMManager.Instance.ReportTessalooEvent(TessalooEvent.MoneyFlow, NumUtils.ToLongIntString(tessalooReportGold), "1", "7");
        tessalooReportGold = null;
        tessalooCounter = 0;
    }

    private void RewardToolPieces(int pieces)
    {
        var data = GameData.Instance;
        var userTool = UserTool ?? data.UserToolData;
        userTool.SetRewardPiece(userTool.RewardPiece + pieces);
        var tool = data.UserToolsData.Where(static t => t.Key >= 1).OrderBy(static t => t.Key).Select(static t => t.Value).FirstOrDefault(static t => !t.BuildFinish);
        if (tool is null)
        {
            return;
        }

        tool.SetCanUnlock();
        tool.UnlockTool();
        if (userTool.BuildingToolId != tool.Id)
        {
            // Through the model, so that the background forging follows the new tool.
            userTool.ChangeBuildingTool(tool.Id);
            data.ToolGame.SetBuildTool(tool);
        }
    }

    private UserData RequireUser() => CurUserData ?? throw new InvalidOperationException("The home controller is used outside a home visit");

    private MapCtr RequireMap() => MapCtr ?? throw new InvalidOperationException("The home controller is used outside a home visit");
}
