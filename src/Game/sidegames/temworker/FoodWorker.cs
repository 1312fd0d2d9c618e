using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Sidegames;

/// <summary>A worker in the canteen, from the pools "FoodWorker0" to "FoodWorker2": it walks, queues, eats and boards.</summary>
public sealed class FoodWorker : PooledObj
{
    public const string PoolPrefix = "FoodWorker";
    public const string IdleBool = "idle";
    public const string EatTrigger = "eat";
    public const string WalkTrigger = "walk";

    public Animator? animator;

    public int TimeScale = 1;

    public int QueueIndex;

    private CanteenWalk? m_walk;

    /// <summary>No walk left to do.</summary>
    public bool MoveFinish => m_walk is null || m_walk.IsComplete;

    public void Move(Vector3 point) => Move([point]);

    /// <summary>Walks through the points in order; at the end it stands and turns to face the room's front.</summary>
    public void Move(IReadOnlyList<Vector3> points)
    {
        animator?.SetBool(IdleBool, false);
        m_walk = new CanteenWalk(Transform, points, Arrived);
    }

    public void ChangeSpeed(int timeScale)
    {
        TimeScale = Math.Max(1, timeScale);
        if (animator is not null)
        {
            animator.Speed = TimeScale;
        }
    }

    public void SetTrigger(string trigger) => animator?.SetTrigger(trigger);

    /// <summary>Into the pool without a walk or a place in the queue.</summary>
    public override void DestroyObj()
    {
        m_walk = null;
        QueueIndex = 0;
        base.DestroyObj();
    }

    protected override void Update() => m_walk?.Tick(Time.DeltaTime, TimeScale);

    private void Arrived()
    {
        animator?.SetBool(IdleBool, true);
        Transform.LocalRotation = Mathf.Euler(0f, -180f, 0f);
        m_walk = null;
    }
}
