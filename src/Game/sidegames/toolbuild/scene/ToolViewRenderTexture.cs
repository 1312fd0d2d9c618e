using Engine;

namespace Game.Sidegames;

/// <summary>
/// Shows, on its picture stage, the worker model of the tool the forge announces (the tool in use, then the tool
/// under construction), in the player's skin; <see cref="offect"/> shifts the id (the tool before it, say).
/// </summary>
public sealed class ToolViewRenderTexture : ToolWorkerView
{
    public int offect;
    public GameObject[] workers = [];
    public GameObject[] workerSkin1 = [];

    private GameObject[] curSkin = [];
    public int ShownIndex { get; private set; } = -1;

    public override void WorkerChange(int id)
    {
        var skin = PlayerSkin();
        curSkin = skin != 0 ? workerSkin1 : workers;
        foreach (var model in workers.Concat(workerSkin1))
        {
            model.SetActive(false);
        }

        var index = id + offect;
        ShownIndex = index >= 0 && index < curSkin.Length ? index : -1;
        if (ShownIndex >= 0)
        {
            curSkin[ShownIndex].SetActive(true);
        }

        Redraw();
    }
}
