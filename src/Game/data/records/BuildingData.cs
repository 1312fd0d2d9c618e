using Engine;
using Game.Framework;

namespace Game.Data;

/// <summary>One building: its laid bricks, whether it is open or finished, and the clock of its map gold.</summary>
public sealed class BuildingData : BaseData, IClampedOnLoad
{
    public BuildingData()
    {
    }

    public BuildingData(int buildingID, bool _lock)
    {
        BuildingID = buildingID;
        Lock = _lock;
        startGoldTime = Utils.GetSystemTime();
    }

    [PrimaryKey]
    public int BuildingID { get; set; }

    public int FinishBrickCount { get; set; }

    /// <summary>Bricks in the building's layout; 0 until the layout is known.</summary>
    public int TotalBrickCount { get; set; }

    public bool Lock { get; set; }

    public bool BuildingFinish { get; set; }

    /// <summary>Start of the current map-gold interval.</summary>
    public string? startGoldTime { get; set; }

    public bool GoldCreated { get; set; }

    /// <summary>
    /// Bricks landed in each of the building's sets, in layout order, so a restart shows the very bricks that were
    /// laid: points build their groups side by side, which the count alone cannot tell. Null in older saves.
    /// </summary>
    public int[]? LaidBySet { get; set; }

    /// <summary>Counts one laid brick of set <paramref name="setIndex"/>; true when it was the last one, which finishes the building.</summary>
    public bool BrickCounterAdd(int setIndex = -1)
    {
        if (LaidBySet is { } sets && setIndex >= 0 && setIndex < sets.Length)
        {
            sets[setIndex]++;
        }

        FinishBrickCount++;
        if (FinishBrickCount >= TotalBrickCount)
        {
            FinishBrickCount = TotalBrickCount;
            SetFinish();
            return true;
        }

        SaveData();
        return false;
    }

    public void SetTotalBrickCount(int _count)
    {
        TotalBrickCount = _count;
        SaveData();
    }

    /// <summary>A finished building has its first map gold ready at once.</summary>
    public void SetFinish()
    {
        BuildingFinish = true;
        startGoldTime = Utils.GetSystemTime();
        GoldCreated = true;
        SaveData();
    }

    public void UnlockBuilding()
    {
        Lock = false;
        SaveData();
    }

    /// <summary>
    /// Makes map gold ready once <paramref name="creatTime"/> seconds have passed since the interval started. An
    /// interval start that does not read as a time starts the interval again now, so the building does not stall.
    /// </summary>
    public bool CheckGoldReward(float creatTime)
    {
        if (!Utils.TryReadTime(startGoldTime, out _))
        {
            Debug.LogWarning($"BuildingData{BuildingID}: map-gold start '{startGoldTime}' is not a time; the interval starts again now");
            startGoldTime = Utils.GetSystemTime();
            SaveData();
            return false;
        }

        if (Utils.GetTimeSpan(startGoldTime!, Utils.GetSystemTime()) < creatTime)
        {
            return false;
        }

        GoldCreated = true;
        SaveData();
        return true;
    }

    /// <summary>The map gold is collected; the next interval starts now.</summary>
    public void GetGlodReward()
    {
        GoldCreated = false;
        startGoldTime = Utils.GetSystemTime();
        SaveData();
    }

    /// <summary>
    /// A laid count below zero starts at 0; one above a known total is the total. A building left at its total
    /// unfinished is finished by its next visit, which also opens what its completion opens.
    /// </summary>
    string? IClampedOnLoad.ClampOnLoad()
    {
        var clamp = new RangeClamp();
        TotalBrickCount = clamp.Within("brick total", TotalBrickCount, 0);
        FinishBrickCount = clamp.Within("laid bricks", FinishBrickCount, 0, TotalBrickCount > 0 ? TotalBrickCount : int.MaxValue);
        return clamp.Summary;
    }

    /// <summary>
    /// Finishes a building whose laid count has reached its known total without the last brick having finished it
    /// (a saved count out of range); true when it did. No brick is left to lay such a building otherwise.
    /// </summary>
    public bool FinishWhenAllLaid()
    {
        if (BuildingFinish || TotalBrickCount <= 0 || FinishBrickCount < TotalBrickCount)
        {
            return false;
        }

        FinishBrickCount = TotalBrickCount;
        SetFinish();
        return true;
    }

    /// <summary>Replay: no bricks, locked and unfinished; the map-gold clock is left as it is.</summary>
    public void Reset()
    {
        FinishBrickCount = 0;
        TotalBrickCount = 0;
        LaidBySet = null;
        Lock = true;
        BuildingFinish = false;
        SaveData();
    }
}
