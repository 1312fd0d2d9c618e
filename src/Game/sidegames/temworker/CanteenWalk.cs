using System.Numerics;
using Engine;

namespace Game.Sidegames;

/// <summary>
/// A walk through points in a straight line from one to the next at the canteen's walking speed, faster by a time
/// scale that may change on the way. The walker faces where it goes; the end runs a callback once.
/// </summary>
public sealed class CanteenWalk
{
    private readonly Transform m_walker;
    private readonly Queue<Vector3> m_points;
    private readonly Action? m_onComplete;

    public CanteenWalk(Transform walker, IEnumerable<Vector3> points, Action? onComplete)
    {
        m_walker = walker;
        m_points = new Queue<Vector3>(points);
        m_onComplete = onComplete;
        FaceNext();
    }

    public bool IsComplete { get; private set; }

    /// <summary>Moves on by <paramref name="delta"/> seconds at <paramref name="timeScale"/> times the walking speed.</summary>
    public void Tick(float delta, int timeScale)
    {
        if (IsComplete)
        {
            return;
        }

        var step = TemWkConfigModel.TEM_MOVE_SPEED * delta * Math.Max(1, timeScale);
        while (step > 0f && m_points.Count > 0)
        {
            var target = m_points.Peek();
            var position = m_walker.Position;
            var distance = Vector3.Distance(position, target);
            if (distance <= step)
            {
                m_walker.Position = target;
                step -= distance;
                m_points.Dequeue();
                FaceNext();
                continue;
            }

            m_walker.Position = position + (target - position) / distance * step;
            step = 0f;
        }

        if (m_points.Count == 0)
        {
            IsComplete = true;
            m_onComplete?.Invoke();
        }
    }

    private void FaceNext()
    {
        if (m_points.Count == 0)
        {
            return;
        }

        var direction = m_points.Peek() - m_walker.Position;
        direction.Y = 0f;
        if (direction.LengthSquared() > 1e-6f)
        {
            m_walker.Rotation = Mathf.LookRotation(Vector3.Normalize(direction));
        }
    }
}
