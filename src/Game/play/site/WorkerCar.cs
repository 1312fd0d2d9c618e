using Engine;
using Game.Framework;

namespace Game.Play;

/// <summary>
/// A delivery vehicle from the pool: it drives in to the stop, opens its door while it stands there, and after a
/// second's wait drives off and goes back to the pool. One passenger figure rides in it, by the player's worker look.
/// </summary>
public sealed class WorkerCar : PooledObj
{
    public const float DefaultSpeed = 25f;

    /// <summary>Seconds the vehicle stands before it drives off.</summary>
    public const float DepartureDelay = 1f;

    public PathFollower moveCompment = null!;

    /// <summary>Hidden while the vehicle stands at the stop.</summary>
    public GameObject? door;

    /// <summary>Passenger figures by index.</summary>
    public GameObject[] workers = [];

    public float speed = DefaultSpeed;

    /// <summary>Which passenger rides: the tool in use, or 4 for a worker with a skin.</summary>
    public int Passenger { get; set; }

    /// <summary>Standing at the stop.</summary>
    public bool AtPoint { get; private set; }

    public void StartMoveIn(MovePath path, float speed)
    {
        moveCompment.ReachedEnd.RemoveAllListeners();
        this.speed = speed;
        ShowPassenger(true);
        AtPoint = false;
        door?.SetActive(true);
        moveCompment.ReachedEnd.AddListener(OnReachStop);
        moveCompment.StartMove(path, speed);
    }

    public void StartLeft(MovePath path)
    {
        moveCompment.ReachedEnd.RemoveAllListeners();
        ShowPassenger(false);
        AtPoint = false;
        door?.SetActive(true);
        moveCompment.ReachedEnd.AddListener(DestroyObj);
        moveCompment.StartMove(path, speed);
        moveCompment.Pause(DepartureDelay);
    }

    public override void DestroyObj()
    {
        moveCompment.ReachedEnd.RemoveAllListeners();
        moveCompment.Stop();
        ShowPassenger(false);
        AtPoint = false;
        base.DestroyObj();
    }

    private void OnReachStop()
    {
        AtPoint = true;
        door?.SetActive(false);
    }

    /// <summary>Shows the one passenger (or, with <paramref name="show"/> false, none); an index beyond the figures shows none.</summary>
    private void ShowPassenger(bool show)
    {
        for (var i = 0; i < workers.Length; i++)
        {
            workers[i].SetActive(show && i == Passenger);
        }
    }
}
