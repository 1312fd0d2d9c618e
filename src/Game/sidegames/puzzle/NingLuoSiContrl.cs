using System.Numerics;
using Engine;

namespace Game.Sidegames;

/// <summary>
/// The puzzle's entry object for its host: builds the studio and the puzzle screen, hands them the host's services and
/// reports the end once. After <see cref="Dispose"/> nothing it made remains and late callbacks are ignored.
/// </summary>
public sealed class NingLuoSiContrl : ILuosiMgr
{
    public ISupporter? Supporter;
    public Action<int>? onFinsh;
    public GameObject? _go;
    public GameObject? _All;
    private bool reported;
    private bool disposed;

    /// <summary>The running puzzle, while there is one.</summary>
    public NingLuoSi? Puzzle => _go is { IsDestroyed: false } go ? go.GetComponent<NingLuoSi>() : null;

    public void Init(ISupporter supporter) => Supporter = supporter;

    public void Show(string id, string gold, Camera? uiCamera, GameObject uiRoot, GameObject sceneRoot)
    {
        _ = uiCamera;
        if (disposed || Supporter is null)
        {
            Debug.LogWarning("NingLuoSiContrl, Show, the puzzle was shown without services or after its end");
            return;
        }

        _All = Resources.Instantiate(PuzzleResources.SceneTemplate, sceneRoot.Transform);
        _go = Resources.Instantiate(PuzzleResources.UiTemplate, uiRoot.Transform);
        if (_All is null || _go is null)
        {
            Debug.LogError("The puzzle's studio or screen template is missing; the puzzle cannot start");
            return;
        }

        _All.Name = "All";
        _All.Transform.LocalPosition = Vector3.Zero;
        var camera = _All.Transform.Find(PuzzleSceneTemplates.CameraName)?.GameObject.GetComponent<Camera>();
        _go.Name = "NingLuoSi";
        _go.Transform.LocalScale = Vector3.One;
        _go.Transform.LocalPosition = Vector3.Zero;
        if (camera is null || _go.GetComponent<NingLuoSi>() is not { } puzzle)
        {
            Debug.LogError("The puzzle's studio has no camera or its screen no puzzle; the puzzle cannot start");
            return;
        }

        camera.Transform.LocalPosition = new Vector3(0f, 0f, -5f);
        puzzle.show(id, camera, _go, _All, Supporter, gold, this);
    }

    public void Listen(Action<int> onBack) => onFinsh = onBack;

    public void Hide()
    {
    }

    /// <summary>Reports the end to the host: only the first report of this puzzle counts.</summary>
    public void onBack(int type)
    {
        if (disposed || reported)
        {
            return;
        }

        reported = true;
        onFinsh?.Invoke(type);
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Puzzle?.DesInFo(3);
        if (Puzzle?.Model is { } model)
        {
            EngineObject.Destroy(model);
        }

        if (_go is not null)
        {
            EngineObject.Destroy(_go);
        }

        if (_All is not null)
        {
            EngineObject.Destroy(_All);
        }

        _go = null;
        _All = null;
        onFinsh = null;
    }
}
