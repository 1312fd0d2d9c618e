using System.Numerics;
using Engine;
using Engine.UI;
using Game.Sidegames;
using Game.UI;
using Game.Tests.Content;

namespace Game.Tests.Puzzle;

/// <summary>A headless puzzle: the shipped templates and models, a canvas for its screen and a pointer the test holds.</summary>
public sealed class PuzzleRig : IDisposable
{
    public const float Frame = 1f / 60f;
    public const string Fixture = "Model/Fixture";

    private readonly string savedRoot;

    public PuzzleRig()
    {
        Host = HeadlessHost.Create();
        savedRoot = Resources.Root;
        Resources.Root = ContentRoot.Paths.ResourceRoot;
        Screen.ReportSize(540, 960, 96f);
        PuzzleSceneTemplates.Register();
        PuzzleWindowTemplate.Register();
        Resources.RegisterTemplate(Fixture, BuildFixture);
        Canvas = UIFactory.CreateCanvas("UIRoot").GameObject;
        Stage = new GameObject("Stage");
        Stage.Transform.Position = new Vector3(0f, -2000f, 0f);
    }

    public HeadlessHost Host { get; }

    public GameObject Canvas { get; }

    public GameObject Stage { get; }

    public FakeSupporter Supporter { get; } = new();

    public NingLuoSiContrl Contrl { get; } = new();

    public List<int> Ends { get; } = new();

    public NingLuoSi Puzzle => Contrl.Puzzle!;

    /// <summary>Where the player presses: the middle of the studio view, clear of every control.</summary>
    public static Vector2 Middle => new(270f, 480f);

    public NingLuoSi Start(string id)
    {
        Contrl.Init(Supporter);
        Contrl.Listen(Ends.Add);
        Contrl.Show(id, "12.5K", null, Canvas, Stage);
        return Puzzle;
    }

    /// <summary>Runs frames until the current screw waits for a hold; false when it never does.</summary>
    public bool UntilReady(int maxFrames = 3000)
    {
        for (var i = 0; i < maxFrames && Puzzle.Outcome == 0; i++)
        {
            if (Puzzle.ReadyToScrew)
            {
                return true;
            }

            Host.Step(Frame);
        }

        return Puzzle.ReadyToScrew;
    }

    /// <summary>Presses, holds for <paramref name="seconds"/> and lets go (unless the screw was judged before).</summary>
    public void Hold(float seconds)
    {
        Input.ReportPointer(Middle, pressed: true);
        Host.Step(Frame);
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames && Puzzle.ReadyToScrew; i++)
        {
            Host.Step(Frame);
        }

        Input.ReportPointer(Middle, pressed: false);
        Host.Step(Frame);
    }

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step(Frame);
        }
    }

    public void Dispose()
    {
        Contrl.Dispose();
        Resources.Root = savedRoot;
    }

    /// <summary>A base with a plate on it and a lid on the plate: four screws, the first in the base itself.</summary>
    private static GameObject BuildFixture()
    {
        var root = new GameObject("Fixture");
        var baseObject = Part("Base", root.Transform);
        Spot("S0", baseObject.Transform, new Vector3(0.5f, 0.2f, 0f));
        var plate = Part("Plate", baseObject.Transform);
        Spot("S1", plate.Transform, new Vector3(-0.5f, 0.3f, 0f));
        Spot("S2", plate.Transform, new Vector3(0.5f, 0.3f, 0.3f));
        var lid = Part("Lid", plate.Transform);
        Spot("S3", lid.Transform, new Vector3(0f, 0.5f, 0f));
        return root;
    }

    private static GameObject Part(string name, Transform parent)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<MeshFilter>().SharedMesh = new MeshBuilder().Also(b => b.AddBox(Vector3.Zero, Vector3.One)).ToMesh(name);
        go.AddComponent<MeshRenderer>().SharedMaterial = PuzzleModelBuilder.Paint;
        return go;
    }

    private static void Spot(string name, Transform part, Vector3 at)
    {
        var go = new GameObject(name, part);
        go.Transform.LocalPosition = at;
        var item = go.AddComponent<VectorItem>();
        item.FangXiang = Direction.Down;
        item.PianYiLiang = 0.3f;
        item.LinJianDirection = new Vector3(0f, 1f, 0f);
    }
}

internal static class BuilderExtensions
{
    public static MeshBuilder Also(this MeshBuilder builder, Action<MeshBuilder> add)
    {
        add(builder);
        return builder;
    }
}

/// <summary>Records what the puzzle asks of its host; a video plays back at once when told to.</summary>
public sealed class FakeSupporter : ISupporter
{
    public List<string> Calls { get; } = new();

    public HashSet<string> Looping { get; } = new();

    public Action? PendingVideo { get; private set; }

    public int Failures { get; private set; }

    public void PlaySe(string key, bool isLoop)
    {
        Calls.Add("play " + key);
        if (isLoop)
        {
            Looping.Add(key);
        }
    }

    public void StopSe(string key) => Looping.Remove(key);

    public void Vibrate(float ms) => Calls.Add("vibrate " + ms);

    public void UBDAEvent(string trackEvent) => Calls.Add("event " + trackEvent);

    public void PlayRewardVideo(Action onReward) => PendingVideo = onReward;

    public void RepaireFail() => Failures++;
}
