using Engine;
using Debug = Engine.Debug;

namespace Game.Sidegames;

/// <summary>Shows the worker model of the announced tool, four models per skin (tool id + 4 x skin).</summary>
public sealed class ToolbuildRenderTextureUsing : ToolWorkerView
{
    public const int ModelsPerSkin = 4;

    public GameObject[] workers = [];

    public override void WorkerChange(int id)
    {
        foreach (var model in workers)
        {
            model.SetActive(false);
        }

        var skin = PlayerSkin();
        var index = id + ModelsPerSkin * skin;
        if (id < 0 || id >= ModelsPerSkin || index >= workers.Length)
        {
            Debug.LogWarning($"No worker model for tool {id} in skin {skin}");
            return;
        }

        workers[index].SetActive(true);
        Redraw();
    }
}
