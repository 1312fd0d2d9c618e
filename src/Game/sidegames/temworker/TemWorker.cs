using Engine;
using Game.Data;
using Game.Play;

namespace Game.Sidegames;

/// <summary>A temporary worker at the site: it works a creation point for one shift, then walks back to the helicopter.</summary>
public sealed class TemWorker : Component, ITemWorker
{
    public MovePath? returnHlcPath;

    public WorkerObj? workerObj;

    public bool isEnding;

    /// <summary>The shift is over; the creation point sends the worker back after its current trip.</summary>
    public bool WorkerEnd { get; set; }

    /// <summary>Remembers the way back and joins the worker beside it; both flags start clear.</summary>
    public void WorkerStart(MovePath path)
    {
        returnHlcPath = path;
        workerObj = GameObject.GetComponent<WorkerObj>();
        if (workerObj is not null)
        {
            workerObj.temWorker = this;
        }

        WorkerEnd = false;
        isEnding = false;
    }

    public void WorkerBack()
    {
        if (workerObj is null || returnHlcPath is null)
        {
            isEnding = true;
            return;
        }

        workerObj.MoveCreat(returnHlcPath, ConfigModel.BASE_WORKER_SPEED);
        isEnding = true;
    }

    /// <summary>Back at the helicopter: walking back and the way is walked (a worker without a body counts as back).</summary>
    public bool WorkeFinish() => isEnding && (workerObj is null || workerObj.FinishCircle());
}
