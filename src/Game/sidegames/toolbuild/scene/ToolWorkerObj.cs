using Engine;
using Game.Framework;

namespace Game.Sidegames;

/// <summary>
/// A smith at an anvil, one per tool. While its own tool is under construction it hammers; every
/// <see cref="totalCircle"/> strokes (the animation's <c>FinishCircle</c> events) it pays one work cycle's gold and
/// sends a piece flying to the progress bar. Taps and the ad speed-up make it hammer faster.
/// </summary>
public sealed class ToolWorkerObj : Component
{
    public const string HammerState = "Hammer";
    public const string IdleState = "Idle";

    public enum WorkerState
    {
        empty = 0,
        finish = 1,
        work = 2,
    }

    public Animator[] animator = [];
    public Transform? objHand;
    public ParticlePlayControll? effect;
    public WorkerState worker = WorkerState.empty;
    public int totalCircle = 3;
    public GameObject[] circleObj = [];

    /// <summary>The tool this smith forges: it works only while that tool is under construction.</summary>
    public int toolId;

    private ToolBuildGame? m_buildGame;
    private int curCircle;

    public int CurCircle => curCircle;

    /// <summary>Whether the tool under construction is this smith's own.</summary>
    private bool OwnToolInHand => m_buildGame?.BuildingTool is { } tool && tool.Id == toolId;

    public void Init()
    {
        m_buildGame = ToolBuildController.Instance.ToolGame;
        m_buildGame?.CheckToolFinish();
        if (OwnToolInHand)
        {
            SetState(WorkerState.work);
        }
        else if (worker == WorkerState.empty)
        {
            SetState(WorkerState.finish);
        }
    }

    public void Release() => m_buildGame = null;

    public void SetUpWorker()
    {
        if (OwnToolInHand)
        {
            SetState(WorkerState.work);
        }
    }

    /// <summary>Animation event at the start of a stroke: the next glow on the anvil lights up.</summary>
    public void CircleStart()
    {
        if (circleObj.Length > 0)
        {
            circleObj[Math.Min(curCircle, circleObj.Length - 1)].SetActive(true);
        }
    }

    /// <summary>Animation event at the end of a stroke; the last stroke of a work cycle pays and sends a piece.</summary>
    public void FinishCircle()
    {
        curCircle++;
        if (curCircle < totalCircle)
        {
            return;
        }

        curCircle = 0;
        if (OwnToolInHand && ToolBuildController.Instance.User is not null)
        {
            var hand = objHand?.Position ?? Transform.Position;
            var gold = ToolBuildController.Instance.GetBrickString();
            EventCenter.Broadcast(EGameEvent.toolBuild_ToolToGold, hand, gold);
            EventCenter.Broadcast(EGameEvent.toolBuild_WorkerFinishPiece, hand);
        }

        foreach (var glow in circleObj)
        {
            glow.SetActive(false);
        }
    }

    /// <summary>Animation event at the blow: sparks fly, the running burst is not cut short.</summary>
    public void EffectPlay() => effect?.Play(false);

    protected override void Update()
    {
        switch (worker)
        {
            case WorkerState.finish when OwnToolInHand:
                SetState(WorkerState.work);
                break;
            case WorkerState.work when OwnToolInHand:
                SetSpeed((m_buildGame!.AdSpeedBuff ? 11f : 1f) + (m_buildGame.ClickBuff ? 4f : 0f));
                break;
            case WorkerState.work:
                SetSpeed(1f);
                SetState(WorkerState.finish);
                break;
        }
    }

    private void SetState(WorkerState state)
    {
        worker = state;
        foreach (var a in animator)
        {
            a.Play(state == WorkerState.work ? HammerState : IdleState);
        }

        if (state != WorkerState.work)
        {
            curCircle = 0;
            foreach (var glow in circleObj)
            {
                glow.SetActive(false);
            }
        }
    }

    private void SetSpeed(float speed)
    {
        foreach (var a in animator)
        {
            a.Speed = speed;
        }
    }
}
