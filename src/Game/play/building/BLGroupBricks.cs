using Engine;
using Game.Framework;

namespace Game.Play;

/// <summary>
/// A brick set: the bricks of one layout file, handed out one at a time and counted as they land. Its object's
/// name is the set name and the file name. When the last brick has landed the set is announced full and merged.
/// </summary>
public sealed class BLGroupBricks : Component
{
    public const string BrickTemplate = "Brick";

    public int BricksID;

    public string m_blayerGroupName = string.Empty;

    public int finishBrickCount;

    public int nextBrickIndex;

    /// <summary>The set's place among the building's sets, which the saved per-set progress is kept by.</summary>
    public int SetIndex = -1;

    /// <summary>Invoked whenever the set is found exhausted; bound by the building template.</summary>
    public event Action? OnBricksFinish;

    public int BrickCount { get; private set; }

    /// <summary>True when every record has been handed out.</summary>
    public bool IsExhausted => nextBrickIndex >= BrickCount;

    public void Init(string groupName)
    {
        m_blayerGroupName = groupName;
        BrickCount = BuildingHooks.RequireRecords().GetCombineGroupBrickCount(groupName, Name);
    }

    /// <summary>Starts the set with <paramref name="index"/> bricks already laid.</summary>
    public void BricksStart(int index)
    {
        index = Math.Clamp(index, 0, BrickCount);
        finishBrickCount = index;
        nextBrickIndex = index;
        if (index == BrickCount)
        {
            // A full set is shown merged at once, never as single bricks.
            EventCenter.Broadcast(EGameEvent.home_BrickBLGroupBricksFinish, m_blayerGroupName, Name);
        }
        else
        {
            for (var i = 0; i < index; i++)
            {
                CreatBrick(i);
            }
        }

        if (nextBrickIndex >= BrickCount)
        {
            Finish();
        }
    }

    /// <summary>A pooled brick placed at record <paramref name="index"/> under the set's object.</summary>
    public Brick? CreatBrick(int index)
    {
        var brick = ObjRes.CreatObj<Brick>(BrickTemplate);
        if (brick is null)
        {
            return null;
        }

        BuildingHooks.RequireRecords().GetBrickData(m_blayerGroupName, Name, index).GetBrick(Transform, brick);
        return brick;
    }

    /// <summary>The next brick at its final place, to be carried away at once; null when the set is exhausted.</summary>
    public Brick? GetBrick()
    {
        if (nextBrickIndex >= BrickCount)
        {
            return null;
        }

        var brick = CreatBrick(nextBrickIndex);
        nextBrickIndex++;
        if (brick is not null)
        {
            brick.SetIndex = SetIndex;
            brick.AddEventOnFinish(BrickFinish);
        }

        return brick;
    }

    /// <summary>Counts a landed brick; the set is announced full when the count reaches its size.</summary>
    public void BrickFinish()
    {
        finishBrickCount++;
        if (finishBrickCount >= BrickCount)
        {
            EventCenter.Broadcast(EGameEvent.home_BrickBLGroupBricksFinish, m_blayerGroupName, Name);
        }
    }

    public string GetBrickMaterialName() =>
        BrickCount > 0 ? BuildingHooks.RequireRecords().GetBrickData(m_blayerGroupName, Name, 0).m : string.Empty;

    /// <summary>Invokes <see cref="OnBricksFinish"/> and answers true when the set is exhausted.</summary>
    public bool Finish()
    {
        if (nextBrickIndex < BrickCount)
        {
            return false;
        }

        try
        {
            OnBricksFinish?.Invoke();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }

        return true;
    }
}
