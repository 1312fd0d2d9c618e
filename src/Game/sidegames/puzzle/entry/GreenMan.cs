/*
 * Walks a figure in along one path, lets it idle, and sends it out along another before it is
 * given up through DestroyObj. Show starts the walk and the path follower's ReachedEnd event moves
 * it on to idling; Update then counts the wait and starts the way out. The caller's onArrive runs
 * on arrival, or at once if there is no follower.
 */
using Engine;

namespace Game.Sidegames;

/// <summary>The figure that walks a broken ornament to the puzzle point, waits a while beside it and walks off.</summary>
public sealed class GreenMan : PooledObj
{
    public const string PoolName = "GreenMan";
    public const string IdleTrigger = "idle";
    public const string WalkTrigger = "walk";
    public const float Speed = 5f;
    public const float IdleSeconds = 5f;
    public const float EffectDelay = 0.65f;

    public PathFollower? moveCompment;
    public Animator? animator;
    public bool idleing;
    public float idleTimer;
    public MovePath? outPath;
    public ParticlePlayControll? effect;

    /// <summary>
    /// Below zero means no effect is pending. Arrival sets it to 0.65, and the frame that takes it
    /// below zero plays the effect once.
    /// </summary>
    private float effectTimer = -1f;

    public void Show(MovePath inPath, MovePath outPath, Action onArrive)
    {
        this.outPath = outPath;
        idleing = false;
        animator?.SetTrigger(WalkTrigger);
        if (moveCompment is null)
        {
            onArrive();
            return;
        }

        // Old listeners must go first: a reused figure could still hold DestroyObj from its last
        // way out and would vanish on arrival.
        moveCompment.ReachedEnd.RemoveAllListeners();
        moveCompment.ReachedEnd.AddListener(() =>
        {
            idleing = true;
            idleTimer = 0f;
            animator?.SetTrigger(IdleTrigger);
            effectTimer = EffectDelay;
            onArrive();
        });
        moveCompment.StartMove(inPath, Speed);
    }

    protected override void Update()
    {
        if (effectTimer >= 0f)
        {
            effectTimer -= Time.DeltaTime;
            if (effectTimer < 0f)
            {
                effect?.Play(true);
            }
        }

        if (!idleing)
        {
            return;
        }

        idleTimer += Time.DeltaTime;
        // Without a follower or a way out the figure simply stays idle.
        if (idleTimer <= IdleSeconds || moveCompment is null || outPath is null)
        {
            return;
        }

        idleing = false;
        animator?.SetTrigger(WalkTrigger);
        moveCompment.ReachedEnd.RemoveAllListeners();
        moveCompment.ReachedEnd.AddListener(DestroyObj);
        moveCompment.StartMove(outPath, Speed);
    }
}
