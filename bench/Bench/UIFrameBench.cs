using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Bench;

/// <summary>
/// The UI's per-frame walk: laying out and gathering the drawn items of the loading screen (about 60 graphics) and
/// of a long list in a scroll view (500 rows), and the hit test of one touch against them.
/// </summary>
[MemoryDiagnoser]
public class UIFrameBench
{
    private UIFrame _frame = null!;

    [Params(false, true)]
    public bool LongList { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        HeadlessHost.Create();
        UIRoot.Create();
        Resources.Instantiate("UI/Widgets/Loading/1", UIRoot.PageRoot);
        if (LongList)
        {
            var view = UIFactory.Image("View", UIRoot.WindowRoot, null, Color.White, 900f, 1400f);
            view.GameObject.AddComponent<RectMask2D>();
            var content = UIFactory.Rect("Content", view.Transform, 900f, 500 * 120f);
            for (var i = 0; i < 500; i++)
            {
                var row = UIFactory.Button("Row", content.Transform, "Row " + i, Color.Green, 860f, 110f);
                row.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, i * 120f);
            }
        }

        _frame = UIFrame.Collect();
    }

    [Benchmark]
    public int Collect() => UIFrame.Collect().Items.Count;

    [Benchmark]
    public Graphic? Raycast() => _frame.Raycast(new Vector2(270f, 480f));
}
