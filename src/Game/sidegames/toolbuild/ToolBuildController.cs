using Game.Data;
using Game.Framework;
using Game.Services;
using Debug = Engine.Debug;

namespace Game.Sidegames;

/// <summary>
/// The controller of the forge's game state. On entry it binds the records, opens tool 1 on the first visit and puts
/// the model in the foreground; it carries out what the tool list asks (unlock, put in use), pays each work cycle's
/// gold, and on exit leaves the model forging in the background.
/// </summary>
public sealed class ToolBuildController : Singleton<ToolBuildController>
{
    public const int FirstTool = 1;

    public UserData? User { get; private set; }

    public WindowData? WindowToData { get; private set; }

    public Dictionary<int, ToolData>? UserToolsData { get; private set; }

    public UserTool? UserTool { get; private set; }

    public ToolBuildGame? ToolGame { get; private set; }

    public ToolBuildAD? ToolGameAD { get; private set; }

    /// <summary>Between entry and exit.</summary>
    public bool Active => User is not null;

    public void Enter()
    {
        var data = GameData.Instance;
        User = data.MainUserData;
        WindowToData = data.UserWindowData;
        UserToolsData = data.UserToolsData;
        UserTool = data.UserToolData;
        ToolGame = data.ToolGame;

        // A restart while forging opens the home game again.
        WindowToData.ChangePage(0);
        var firstVisitTool = OpenFirstTool();
        var tool = UserTool.BuildingToolId != 0 ? ToolGame.ToolOf(UserTool.BuildingToolId) : firstVisitTool;
        ToolGame.ToolBuildGameEnter(tool);
        ToolGameAD = new ToolBuildAD(ToolGame);
        EventCenter.Broadcast(EGameEvent.toolBuild_Enter);
    }

    public void Exit()
    {
        EventCenter.Broadcast(EGameEvent.toolBuild_Exit);
        ToolGame?.Release();
        ToolGameAD?.Release();
        ToolGameAD = null;
        User = null;
        WindowToData = null;
        UserToolsData = null;
        UserTool = null;
    }

    public void OnUpdate(float fDeltaTime) => ToolGameAD?.UpdateAD(fDeltaTime);

    public void OnFixedUpdate(float fDeltaTime) => _ = fDeltaTime;

    /// <summary>Puts a finished tool in use (and selects it).</summary>
    public void ChangeSelectTool(int id)
    {
        if (UserToolsData?.TryGetValue(id, out var tool) != true || !tool!.BuildFinish)
        {
            Debug.LogWarning($"Tool {id} is not a finished tool; the tool in use stays");
            return;
        }

        UserTool!.ChangeTool(id);
    }

    /// <summary>Back to the home game through loading.</summary>
    public void ChangeToPage0()
    {
        (WindowToData ?? GameData.Instance.UserWindowData).ChangePage(0);
        EventCenter.Broadcast(EGameEvent.toolBuild_Finish);
    }

    /// <summary>
    /// Unlocks a tool the list offers and starts forging it. The shown price is charged, checked against the gold at
    /// the moment of the press: without the gold, or for a tool that cannot be unlocked, nothing changes.
    /// </summary>
    public bool AdUnlockTool(int toolIndex)
    {
        if (User is null || UserTool is null || ToolGame is null)
        {
            return false;
        }

        if (ToolGame.ToolOf(toolIndex) is not { CanUnlock: true, Locked: true } tool || ToolGame.RowOf(toolIndex) is not { } row)
        {
            Debug.LogWarning($"Tool {toolIndex} cannot be unlocked now");
            return false;
        }

        var price = NumUtils.Parse(row.Price);
        if (User.GetGold().CompareTo(price) < 0)
        {
            return false;
        }

        User.SubtractGold(price);
        tool.UnlockTool();
        UserTool.ChangeBuildingTool(tool.Id);
        ToolGame.SetBuildTool(tool);
        return true;
    }

    /// <summary>Pays one work cycle's gold and returns its display text for the floating amount.</summary>
    public string GetBrickString()
    {
        var gold = new BigNumber(ConfigModel.GetEarnGold(User?.EarningBuffLevel ?? 0));
        User?.AddGold(gold);
        return NumUtils.SimpleToNormalValue(gold);
    }

    public BigNumber GetBgPieceCoinNum()
    {
        var gold = new BigNumber(ConfigModel.GetEarnGold(User?.EarningBuffLevel ?? 0));
        gold.Multiple(UserTool?.BgPieceCreat ?? 0);
        return gold;
    }

    public void GetBgPieceCoin(float mul)
    {
        var gold = GetBgPieceCoinNum();
        gold.Multiple(mul);
        User?.AddGold(gold);
        UserTool?.UpdateBgPiece(0);
    }

    /// <summary>The first visit opens tool 1 and starts forging it; returns it, or null when it was opened before.</summary>
    private ToolData? OpenFirstTool()
    {
        if (!UserToolsData!.TryGetValue(FirstTool, out var first) || ToolGame!.RowOf(FirstTool) is null)
        {
            Debug.LogError("The forge has no tool 1 (record or table row); there is nothing to open");
            return null;
        }

        if (!first.CanUnlock || !first.Locked)
        {
            return null;
        }

        first.UnlockTool();
        UserTool!.UpdateTimer_Bg(0);
        UserTool.ChangeBuildingTool(FirstTool);
        return first;
    }
}
