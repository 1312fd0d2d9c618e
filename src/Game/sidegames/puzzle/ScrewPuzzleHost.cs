using System.Numerics;
using Engine;
using Game.Framework;
using Game.Play;

namespace Game.Sidegames;

/// <summary>
/// The home game's side of the puzzle: a studio far below the building site, the puzzle screen over the home screen
/// (under the "Page" layer, so toasts and the ad player stay on top), and the game's services for the puzzle.
/// </summary>
public sealed class ScrewPuzzleHost : IScrewPuzzle
{
    /// <summary>Far enough from every site that the site's camera never sees the studio.</summary>
    public static readonly Vector3 StagePosition = new(0f, -2000f, 0f);

    private NingLuoSiContrl? contrl;
    private GameSupporter? supporter;
    private GameObject? stage;

    /// <summary>The puzzle that runs now, if any.</summary>
    public static ScrewPuzzleHost? Current { get; private set; }

    public NingLuoSiContrl? Controller => contrl;

    public GameSupporter? Supporter => supporter;

    public bool HasModel(string modelType) => PuzzleResources.HasModel(modelType);

    public void Show(string modelType, string rewardText, Action<int> onQuit)
    {
        var uiRoot = UIRoot.PageRoot?.GameObject;
        if (uiRoot is null)
        {
            Debug.LogError("The puzzle has no UI root to show its screen in");
            return;
        }

        Current = this;
        stage = new GameObject("PuzzleStage");
        stage.Transform.Position = StagePosition;
        supporter = new GameSupporter();
        supporter.AddListening();
        contrl = new NingLuoSiContrl();
        contrl.Init(supporter);
        contrl.Listen(onQuit);
        contrl.Show(modelType, rewardText, null, uiRoot, stage);
    }

    public void Dispose()
    {
        supporter?.RemoveListening();
        contrl?.Dispose();
        if (stage is not null)
        {
            EngineObject.Destroy(stage);
        }

        supporter = null;
        contrl = null;
        stage = null;
        if (Current == this)
        {
            Current = null;
        }
    }
}
