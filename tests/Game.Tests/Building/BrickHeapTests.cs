/*
 * Checks how many bricks a heap shows as they are taken and which material it wears. The count
 * test builds a bare heap from plain objects and needs no layout, while the gold test takes the
 * heap of a started site and drives its HeapUpdate coroutine with host steps.
 */
using Engine;
using Game.Play;

namespace Game.Tests.Building;

public sealed class BrickHeapTests
{
    private static BrickHeap Heap(int bricks)
    {
        var heap = new GameObject("Heap").AddComponent<BrickHeap>();
        heap.bricks = Enumerable.Range(0, bricks).Select(i => new GameObject("b" + i, heap.Transform)).ToArray();
        heap.SetUp(null);
        return heap;
    }

    /// <summary>
    /// With 30 bricks, 20 takes leave 10; the 21st would leave 9, so the heap shows all 30 again
    /// and the 22nd leaves 29. A heap of ten or fewer refills on each take.
    /// </summary>
    [Theory]
    [InlineData(30, 20, 10)]
    [InlineData(30, 21, 30)]
    [InlineData(30, 22, 29)]
    [InlineData(10, 1, 10)]
    [InlineData(10, 7, 10)]
    [InlineData(4, 3, 4)]
    public void Takes_hide_heap_bricks_but_never_leave_fewer_than_ten(int size, int takes, int visible)
    {
        HeadlessHost.Create();
        var heap = Heap(size);
        for (var i = 0; i < takes; i++)
        {
            heap.GetBrick();
            Assert.True(heap.VisibleCount >= Math.Min(size, BrickHeap.MinVisible));
        }

        Assert.Equal(visible, heap.VisibleCount);
    }

    [Fact]
    public void The_heap_wears_gold_while_the_buff_runs_and_its_set_colour_after()
    {
        var layout = TestLayout.Install([[[2]]], out var host);
        var site = layout.Start(0);
        var heap = site.CreationPoints[0].Heap;
        var red = layout.BuildingMat("Red");
        heap.SetUp(red);
        heap.StartCoroutine(heap.HeapUpdate());
        // The handler asks the layout's flag at each call, so flipping GoldBuff takes effect on
        // the next step.
        BuildingHooks.Landing = new GoldSwitch(() => layout.GoldBuff);

        layout.GoldBuff = true;
        host.Step(0.02f);
        Assert.All(heap.bricks, b => Assert.Same(layout.GoldBrickMaterial, b.GetComponent<MeshRenderer>()!.SharedMaterial));
        heap.UpdateGoldBrick(true);
        Assert.True(heap.goldBrickEffect!.ActiveSelf);

        layout.GoldBuff = false;
        host.Step(0.02f);
        Assert.All(heap.bricks, b => Assert.Same(red, b.GetComponent<MeshRenderer>()!.SharedMaterial));
    }

    private sealed class GoldSwitch(Func<bool> on) : IBrickLandingHandler
    {
        public string BrickFinish(int setIndex, out bool gold)
        {
            gold = on();
            return string.Empty;
        }

        public bool GoldBrickBuffActive() => on();
    }
}
