using Engine;
using Game.Framework;

namespace Game.Sidegames;

/// <summary>The helicopter that flies the temporary workers to the site and back; it comes from the pool "TemHelicopter".</summary>
public sealed class TemHelicopter : PooledObj
{
    public const string PoolName = "TemHelicopter";

    /// <summary>Units per second along its paths.</summary>
    public const float FlightSpeed = 30f;

    public Animator tizi = null!;

    public GameObject tiziObject = null!;

    public PathFollower follower = null!;

    /// <summary>Follows <paramref name="path"/> from its start at once, with the given easing.</summary>
    public void StartMove(MovePath path, PathEase ease)
    {
        follower.SetPath(path);
        follower.Ease = ease;
        follower.ChangeSpeed(FlightSpeed);
        follower.StartMove();
    }

    public void TiziShow()
    {
        tiziObject.SetActive(true);
        tizi.SetTrigger(HelicopterModel.LadderShowTrigger);
    }

    public void TiziBack() => tizi.SetTrigger(HelicopterModel.LadderBackTrigger);

    public bool PathFinish() => follower.IsComplete;

    public void DelayMove(float seconds) => follower.Pause(seconds);

    /// <summary>Back in the pool, the ladder rolled up for the next flight.</summary>
    public override void DestroyObj()
    {
        follower.ReachedEnd.RemoveAllListeners();
        follower.Stop();
        tiziObject.SetActive(false);
        base.DestroyObj();
    }
}
