using System.Numerics;

namespace Engine;

/// <summary>
/// Moves its object along a <see cref="MovePath"/> from the start at a speed in units per second, shaped by an ease.
/// The speed may change during the move; a pause of some seconds resumes by itself. At the end the move is complete
/// and <see cref="ReachedEnd"/> is raised once.
/// </summary>
public sealed class PathFollower : Component
{
    private float _elapsed;
    private float _pauseLeft;
    private bool _pausedIndefinitely;

    public MovePath? Path { get; private set; }

    /// <summary>Units per second; the whole move takes the path's length over this.</summary>
    public float Speed { get; private set; } = 5f;

    public PathEase Ease { get; set; } = PathEase.Linear;

    /// <summary>Turns the object to face along the path while it moves.</summary>
    public bool OrientToPath { get; set; } = true;

    /// <summary>With <see cref="OrientToPath"/>, turns only about the vertical axis, so figures stay upright on slopes.</summary>
    public bool KeepUpright { get; set; } = true;

    public bool IsMoving { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsPaused => _pausedIndefinitely || _pauseLeft > 0f;

    /// <summary>How far along the path the object is, in units.</summary>
    public float Distance { get; private set; }

    /// <summary>Share of the move's time spent, from 0 to 1.</summary>
    public float Progress => Duration > 0f ? Mathf.Clamp01(_elapsed / Duration) : IsComplete ? 1f : 0f;

    public float Duration => Path is null || Speed <= 0f ? 0f : Path.Length / Speed;

    public PathEvent ReachedEnd { get; } = new();

    /// <summary>Sets the path for the next <see cref="StartMove"/>; a move in progress stops where it is.</summary>
    public void SetPath(MovePath? path)
    {
        Path = path;
        IsMoving = false;
        IsComplete = false;
        _elapsed = 0f;
        Distance = 0f;
        _pauseLeft = 0f;
        _pausedIndefinitely = false;
    }

    /// <summary>Starts from the path's first point.</summary>
    public void StartMove()
    {
        if (Path is null)
        {
            Debug.LogWarning($"{GameObject.Name}: move started without a path");
            return;
        }

        _elapsed = 0f;
        _pauseLeft = 0f;
        _pausedIndefinitely = false;
        Distance = 0f;
        IsComplete = false;
        IsMoving = true;
        Place();
        if (Path.Length <= 0f)
        {
            Finish();
        }
    }

    public void StartMove(MovePath path, float speed)
    {
        SetPath(path);
        ChangeSpeed(speed);
        StartMove();
    }

    /// <summary>Changes the speed from now on; the part of the way already covered stays.</summary>
    public void ChangeSpeed(float speed)
    {
        if (speed < 0f || float.IsNaN(speed))
        {
            speed = 0f;
        }

        var progress = Progress;
        Speed = speed;
        _elapsed = progress * Duration;
    }

    /// <summary>Stands still for <paramref name="seconds"/> of game time, then goes on by itself.</summary>
    public void Pause(float seconds)
    {
        _pausedIndefinitely = false;
        _pauseLeft = MathF.Max(0f, seconds);
    }

    /// <summary>Stands still until <see cref="Resume"/>.</summary>
    public void Pause() => _pausedIndefinitely = true;

    public void Resume()
    {
        _pausedIndefinitely = false;
        _pauseLeft = 0f;
    }

    /// <summary>Ends the move where the object is, without raising the end event.</summary>
    public void Stop() => IsMoving = false;

    protected override void Update() => Advance(Time.DeltaTime);

    private void Advance(float dt)
    {
        if (!IsMoving || Path is null)
        {
            return;
        }

        if (_pausedIndefinitely)
        {
            return;
        }

        if (_pauseLeft > 0f)
        {
            if (dt <= _pauseLeft)
            {
                _pauseLeft -= dt;
                return;
            }

            // The rest of the frame after the pause ran out moves the object on.
            dt -= _pauseLeft;
            _pauseLeft = 0f;
        }

        if (Speed <= 0f)
        {
            return;
        }

        _elapsed += dt;
        Place();
        if (_elapsed >= Duration)
        {
            Finish();
        }
    }

    private void Place()
    {
        var path = Path!;
        var length = path.Length;
        var t = Duration > 0f ? Mathf.Clamp01(_elapsed / Duration) : 1f;
        Distance = PathEasing.Evaluate(Ease, t) * length;
        Transform.Position = path.GetPointAtDistance(Distance);
        if (!OrientToPath)
        {
            return;
        }

        var dir = path.GetDirectionAtDistance(Distance);
        if (KeepUpright)
        {
            dir = new Vector3(dir.X, 0f, dir.Z);
        }

        if (dir.LengthSquared() > 1e-8f)
        {
            Transform.Rotation = Mathf.LookRotation(dir, Vector3.UnitY);
        }
    }

    private void Finish()
    {
        IsMoving = false;
        IsComplete = true;
        Distance = Path?.Length ?? 0f;
        ReachedEnd.Invoke();
    }
}
