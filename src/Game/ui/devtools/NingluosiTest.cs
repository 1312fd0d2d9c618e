using Engine;
using Game.Sidegames;

namespace Game.UI;

/// <summary>
/// Opens the screw puzzle of one model on start, with no reward text, under the given UI and scene roots, to check
/// the model's content. Its own back button closes it again.
/// </summary>
public sealed class NingluosiTest : Component
{
    public ModelType1 Type;
    public GameObject? uiroot;
    public GameObject? sceneroot;
    public Camera? cam;

    private NingLuoSiContrl? _contrl;
    private GameSupporter? _supporter;

    /// <summary>The puzzle while it is open.</summary>
    public NingLuoSi? Puzzle => _contrl?.Puzzle;

    /// <summary>Raised once the puzzle has closed.</summary>
    public Action? Closed { get; set; }

    protected override void Start()
    {
        if (uiroot is null || sceneroot is null)
        {
            Debug.LogWarning("NingluosiTest: no UI root or scene root to open the puzzle under");
            return;
        }

        _supporter = new GameSupporter();
        _supporter.AddListening();
        _contrl = new NingLuoSiContrl();
        _contrl.Init(_supporter);
        _contrl.Listen(_ => Close());
        _contrl.Show(Type.ToString(), string.Empty, cam, uiroot, sceneroot);
    }

    protected override void OnDestroy() => Release();

    private void Close()
    {
        Release();
        Closed?.Invoke();
        Destroy(GameObject);
    }

    private void Release()
    {
        _supporter?.RemoveListening();
        _contrl?.Dispose();
        _supporter = null;
        _contrl = null;
    }
}
