/*
 * Tests how the engine turns frame time into fixed steps of 0.02 s. Counter counts its FixedUpdate
 * calls and notes Time.DeltaTime in each, while the tests run frames of chosen lengths through the
 * host and compare the totals.
 */
namespace Engine.Tests.Core;

public sealed class FixedStepTests
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly Counter _counter = new GameObject("Physics").AddComponent<Counter>();

    /// <summary>
    /// The expected count is time scale * frame * frames / 0.02: 0.5 * 0.04 * 5 is 0.1 s and gives
    /// 5 steps.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.01f, 10, 5)]
    [InlineData(1f, 1f / 60f, 60, 50)]
    [InlineData(0.5f, 0.04f, 5, 5)]
    [InlineData(2f, 0.01f, 6, 6)]
    [InlineData(0f, 0.1f, 10, 0)]
    public void FixedStepsAccumulateScaledTimeInStepsOfTwentyMilliseconds(float timeScale, float frame, int frames, int expectedSteps)
    {
        Time.TimeScale = timeScale;
        _host.Run(frames, frame);

        Assert.Equal(expectedSteps, _counter.Steps);
        Assert.All(_counter.DeltaTimes, dt => Assert.Equal(0.02f, dt));
        Assert.Equal(expectedSteps * 0.02f, Time.FixedTime, 4);
    }

    [Fact]
    public void ALongFrameRunsAtMostTheCapAndDropsTheRest()
    {
        const int cap = 8;
        Assert.Equal(cap, Time.MaxFixedStepsPerFrame);
        // 0.3 s would be 15 steps; 8 run and the other 7 are dropped.
        _host.Step(0.3f);
        Assert.Equal(cap, _counter.Steps);

        // What was dropped does not come back later as a burst of catch-up steps.
        _host.Step(0.01f);
        Assert.Equal(cap, _counter.Steps);
        // Two frames of 0.01 s together make one step.
        _host.Step(0.01f);
        Assert.Equal(cap + 1, _counter.Steps);

        // A stall longer than the frame limit counts only as the limit (a third of a second: 16 whole steps).
        Time.MaxFixedStepsPerFrame = 100;
        // With the cap raised to 100, the frame limit alone decides the count.
        _host.Step(5f);
        Assert.Equal(cap + 1 + 16, _counter.Steps);
        Assert.Equal(Time.MaximumDeltaTime, Time.UnscaledDeltaTime);
    }

    private sealed class Counter : Component
    {
        public int Steps { get; private set; }

        public List<float> DeltaTimes { get; } = [];

        protected override void FixedUpdate()
        {
            Steps++;
            DeltaTimes.Add(Time.DeltaTime);
        }
    }
}
