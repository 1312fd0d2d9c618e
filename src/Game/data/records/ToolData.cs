namespace Game.Data;

/// <summary>One tool of the forge: whether it may be unlocked, is unlocked, and how far it is forged.</summary>
public sealed class ToolData : BaseData
{
    public ToolData()
    {
    }

    public ToolData(int _id)
    {
        Id = _id;
        ApplyStartState();
    }

    /// <summary>The tool's id, which is also its row in the tool table.</summary>
    [PrimaryKey]
    public int Id { get; set; }

    public int Level { get; set; }

    public bool CanUnlock { get; set; }

    public bool Locked { get; set; }

    /// <summary>Kept with the tool; no rule uses it.</summary>
    public int ToolBuildTimer { get; set; }

    public int ToolPieceCounter { get; set; }

    public bool BuildFinish { get; set; }

    public void UnlockTool()
    {
        Locked = false;
        SaveData();
    }

    public void SetCanUnlock()
    {
        CanUnlock = true;
        SaveData();
    }

    public void PieceCounterUpdate(int _count)
    {
        ToolPieceCounter = _count;
        SaveData();
    }

    public void SetFinish()
    {
        BuildFinish = true;
        SaveData();
    }

    /// <summary>Replay: back to the state of a new player's tool.</summary>
    public void Reset()
    {
        Level = 0;
        ToolPieceCounter = 0;
        ApplyStartState();
        SaveData();
    }

    /// <summary>The bare hand (tool 0) is owned and complete; tool 1 may be unlocked; the rest wait.</summary>
    private void ApplyStartState()
    {
        BuildFinish = Id == 0;
        Locked = Id != 0;
        CanUnlock = Id is 0 or 1;
    }
}
