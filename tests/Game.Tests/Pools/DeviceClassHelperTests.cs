/*
 * Checks two components that depend on the static Utils.PhoneType: LodObject, which shows one of
 * three detail levels, and StepParEffect, which leaves footstep effects on strong devices only.
 * Each test sets the device class before it activates or steps the object. The footsteps come from
 * the object pool through the templates registered in the constructor, so the pool is emptied
 * before and after each test.
 */
using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Tests.Pools;

public sealed class DeviceClassHelperTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    /// <summary>
    /// Read before a test changes the device class, so that Dispose can put it back.
    /// </summary>
    private readonly Utils.PhoneTypes _original = Utils.PhoneType;

    public DeviceClassHelperTests()
    {
        ObjRes.CleanPool();
        Resources.RegisterTemplate("Objs/" + StepParEffect.LeftEffect, () => new GameObject("Left"));
        Resources.RegisterTemplate("Objs/" + StepParEffect.RightEffect, () => new GameObject("Right"));
    }

    public void Dispose()
    {
        Utils.PhoneType = _original;
        ObjRes.CleanPool();
    }

    [Theory]
    [InlineData(Utils.PhoneTypes.high, "High")]
    [InlineData(Utils.PhoneTypes.medium, "Media")]
    [InlineData(Utils.PhoneTypes.low, "Low")]
    public void The_detail_level_of_the_device_class_is_shown(Utils.PhoneTypes phone, string shown)
    {
        Utils.PhoneType = phone;
        var root = new GameObject("Tree");
        // The object stays inactive until all three levels are assigned, so activating it below is
        // what makes the component choose.
        root.SetActive(false);
        var lod = root.AddComponent<LodObject>();
        lod.high = new GameObject("High", root.Transform);
        lod.media = new GameObject("Media", root.Transform);
        lod.low = new GameObject("Low", root.Transform);

        root.SetActive(true);

        Assert.Equal([shown], new[] { lod.high, lod.media, lod.low }.Where(o => o.ActiveSelf).Select(o => o.Name));
    }

    [Fact]
    public void Steps_alternate_feet_one_per_frame_on_strong_devices()
    {
        Utils.PhoneType = Utils.PhoneTypes.high;
        // Raised above the 0.5 s step used below, so that the frame time is not cut short.
        Time.MaximumDeltaTime = 1f;
        var steps = MakeWalker();

        var timers = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            _host.Step(0.5f);
            timers.Add(steps.creatTimer);
        }

        // Each frame adds 0.5 s and one footstep uses up 0.2 s: 0.5 - 0.2 = 0.3, then 0.6, then
        // 0.9. The rest is carried over and not spent on further steps in the same frame.
        Assert.Equal([0.3f, 0.6f, 0.9f], timers.Select(t => MathF.Round(t, 4)));
        var left = AllNamed("Left");
        var right = AllNamed("Right");
        // Three frames give left, right, left.
        Assert.Equal(2, left.Count);
        Assert.Single(right);
        Assert.All(left, o => Assert.Equal(new Vector3(-1, 0, 0), o.Transform.Position));
        Assert.All(right, o => Assert.Equal(new Vector3(1, 0, 0), o.Transform.Position));
    }

    [Theory]
    [InlineData(Utils.PhoneTypes.medium)]
    [InlineData(Utils.PhoneTypes.low)]
    public void Weaker_devices_leave_no_steps(Utils.PhoneTypes phone)
    {
        Utils.PhoneType = phone;
        MakeWalker();

        // One second in all, time enough for several footsteps at 0.2 s each on a strong device.
        _host.Run(10, 0.1f);

        Assert.Empty(AllNamed("Left"));
        Assert.Empty(AllNamed("Right"));
    }

    private static StepParEffect MakeWalker()
    {
        var walker = new GameObject("Worker");
        var steps = walker.AddComponent<StepParEffect>();
        steps.leftStep = new GameObject("LeftFoot", walker.Transform).Transform;
        steps.leftStep.LocalPosition = new Vector3(-1, 0, 0);
        steps.rightStep = new GameObject("RightFoot", walker.Transform).Transform;
        steps.rightStep.LocalPosition = new Vector3(1, 0, 0);
        return steps;
    }

    /// <summary>
    /// Looks at scene roots only, which leaves out the walker's own feet, as they are children.
    /// </summary>
    private static List<GameObject> AllNamed(string name) =>
        SceneManager.ActiveScene.Roots.Where(r => r.Name == name && !r.IsDestroyed).ToList();
}
