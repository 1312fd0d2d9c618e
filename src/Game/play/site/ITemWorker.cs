namespace Game.Play;

/// <summary>
/// The temporary-worker side of a worker: the helicopter's workers join a creation point for one shift and go home
/// when it ends, instead of leaving the site by the road.
/// </summary>
public interface ITemWorker
{
    /// <summary>The shift is over.</summary>
    bool WorkerEnd { get; }

    /// <summary>Sends the worker home.</summary>
    void WorkerBack();
}
