using Engine;

namespace Game.Sidegames;

/// <summary>What the host calls on the screw puzzle.</summary>
public interface ILuosiMgr
{
    void Init(ISupporter supporter);

    /// <summary>Builds and starts the puzzle of model <paramref name="id"/>; <paramref name="gold"/> is the reward text shown on a win.</summary>
    void Show(string id, string gold, Camera? uiCamera, GameObject uiRoot, GameObject sceneRoot);

    /// <summary>The end callback: 1 once the model is completed (claimed after a win, or completed by video), 0 when closed.</summary>
    void Listen(Action<int> onBack);

    void Hide();

    void Dispose();
}
