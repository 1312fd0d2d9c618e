using Engine;
using Game.Data;
using Debug = Engine.Debug;

namespace Game.Sidegames;

/// <summary>
/// The forge scene's view of the model: wakes the smith of the tool under construction (and keeps the smiths of
/// finished tools standing by), wakes the next one when a new tool is unlocked, and shows the speed-up's fire.
/// </summary>
public sealed class ToolBuildGameView : Component
{
    public const string ObjectName = "ToolBuild";

    public GameObject? speedUpEffect;

    /// <summary>The smith of tool id n at position n - 1.</summary>
    public List<ToolWorkerObj> workers = new();

    private ToolBuildGame? toolGame;
    private ToolBuildAD? gameAD;
    private ToolData? m_showToolData;
    private bool wait;

    public ToolBuildGame? ToolGame => toolGame;

    public ToolBuildAD? GameAD => gameAD;

    public ToolData? ShowToolData => m_showToolData;

    public void Init()
    {
        var controller = ToolBuildController.Instance;
        toolGame = controller.ToolGame;
        gameAD = controller.ToolGameAD;
        if (toolGame is null)
        {
            return;
        }

        m_showToolData = toolGame.Tools.Values.Where(static t => t.Id != 0 && (t.BuildFinish || !t.Locked)).OrderBy(static t => t.Id).LastOrDefault();
        foreach (var tool in toolGame.Tools.Values.Where(static t => t.Id != 0 && t.BuildFinish))
        {
            WorkerOf(tool.Id, quiet: true)?.GameObject.SetActive(true);
        }

        if (toolGame.BuildingTool is { } building && WorkerOf(building.Id, quiet: false) is { } smith)
        {
            smith.GameObject.SetActive(true);
            smith.Init();
        }
    }

    public void Release()
    {
        foreach (var smith in workers)
        {
            smith.Release();
        }

        toolGame = null;
        gameAD = null;
    }

    protected override void Update()
    {
        if (toolGame is null)
        {
            return;
        }

        if (toolGame.BuildingTool is null)
        {
            wait = true;
        }
        else if (wait)
        {
            wait = false;
            Init();
        }

        if (speedUpEffect is not null && speedUpEffect.ActiveSelf != toolGame.AdSpeedBuff)
        {
            speedUpEffect.SetActive(toolGame.AdSpeedBuff);
        }
    }

    private ToolWorkerObj? WorkerOf(int toolId, bool quiet)
    {
        var index = toolId - 1;
        if (index >= 0 && index < workers.Count)
        {
            return workers[index];
        }

        if (!quiet)
        {
            Debug.LogWarning($"The forge has no smith for tool {toolId}");
        }

        return null;
    }
}
