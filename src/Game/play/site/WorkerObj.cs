using System.Numerics;
using Engine;
using Game.Data;
using Game.Framework;

namespace Game.Play;

/// <summary>
/// A worker of a creation point: it walks its paths, carries bricks with its tool and throws them into the building
/// when it passes closest to where the first one belongs. Its animation follows the triggers "brick" (carrying) and
/// "outBrick" (empty-handed) and runs faster with the worker's speed.
/// </summary>
public sealed class WorkerObj : Component
{
    public const string BrickTrigger = "brick";
    public const string OutBrickTrigger = "outBrick";

    /// <summary>The animator's bool that tells walking from standing.</summary>
    public const string MovingBool = "moving";

    /// <summary>The worker throws once it is this close to its throwing point.</summary>
    public const float ThrowDistance = 3f;

    public PathFollower moveCompment = null!;

    public Animator? animator;

    /// <summary>Authoring node; nothing reads it.</summary>
    public Transform? brickPos;

    public WorkerTool workerTool = null!;

    public ITemWorker? temWorker;

    /// <summary>Where on its path the worker throws.</summary>
    public Vector3 targetPos;

    public GameObject? clickEffect;

    public GameObject? speedBuffEffect;

    public ParticlePlayControll? earnUpgradeEffect;

    public int m_buildId;

    private bool _listening;

    public bool Carrying => workerTool.HasBrick();

    /// <summary>Walks <paramref name="path"/> empty-handed.</summary>
    public void MoveCreat(MovePath path, float speed)
    {
        StartPath(path, speed);
        SetTrigger(OutBrickTrigger);
    }

    /// <summary>Walks <paramref name="path"/> carrying one brick.</summary>
    public void MoveCreat(MovePath path, Brick brick, float speed)
    {
        StartPath(path, speed);
        workerTool.SetBrick(brick, m_buildId);
        AfterLoading(path);
    }

    /// <summary>Walks <paramref name="path"/> carrying several bricks.</summary>
    public void MoveCreat(MovePath path, Brick[] bricks, float speed)
    {
        StartPath(path, speed);
        workerTool.SetBrick(bricks, m_buildId);
        AfterLoading(path);
    }

    /// <summary>True once the path is walked; a brick still held is thrown first.</summary>
    public bool FinishCircle()
    {
        if (!moveCompment.IsComplete)
        {
            return false;
        }

        if (workerTool.HasBrick())
        {
            ThrowBrick();
        }

        return true;
    }

    public void ThrowBrick()
    {
        workerTool.ThrowBrick();
        SetTrigger(OutBrickTrigger);
    }

    /// <summary>The walk and its animation speed up together: at speed 5 the animation plays at its own pace.</summary>
    public void ChangeSpeed(float speed)
    {
        moveCompment.ChangeSpeed(speed);
        if (animator is not null)
        {
            animator.Speed = speed / ConfigModel.BASE_WORKER_SPEED;
        }
    }

    /// <summary>Shows the tap and speed-up effects; each is touched only when it changes.</summary>
    public void UpdateEffect(bool click, bool speedBuff)
    {
        Switch(clickEffect, click);
        Switch(speedBuffEffect, speedBuff);
    }

    public void SetBuildId(int id) => m_buildId = id;

    protected override void Start()
    {
        EventCenter.AddListener(EGameEvent.home_UpgradeEarnBuff, OnEarnUpgrade);
        _listening = true;
    }

    protected override void Update()
    {
        animator?.SetBool(MovingBool, moveCompment.IsMoving);

        // Checking every second frame is enough: a worker covers far less than the throwing distance in two frames.
        if (Time.FrameCount % 2 == 0 && workerTool.HasBrick() && Vector3.Distance(Transform.Position, targetPos) < ThrowDistance)
        {
            ThrowBrick();
        }
    }

    protected override void OnDestroy()
    {
        if (_listening)
        {
            EventCenter.RemoveListener(EGameEvent.home_UpgradeEarnBuff, OnEarnUpgrade);
            _listening = false;
        }
    }

    private static void Switch(GameObject? effect, bool on)
    {
        if (effect is not null && effect.ActiveSelf != on)
        {
            effect.SetActive(on);
        }
    }

    private void StartPath(MovePath path, float speed)
    {
        moveCompment.SetPath(path);
        ChangeSpeed(speed);
        moveCompment.StartMove();
    }

    private void AfterLoading(MovePath path)
    {
        if (!workerTool.HasBrick())
        {
            SetTrigger(OutBrickTrigger);
            return;
        }

        targetPos = path.ClosestPoint(workerTool.HeadBrickTargetPos());
        SetTrigger(BrickTrigger);
    }

    private void SetTrigger(string trigger) => animator?.SetTrigger(trigger);

    private void OnEarnUpgrade()
    {
        if (Utils.PhoneType == Utils.PhoneTypes.high)
        {
            earnUpgradeEffect?.Play(true);
        }
    }
}
