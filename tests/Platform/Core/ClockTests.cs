/*
 * Pins how frame lengths become physics steps and Time values. Tests that count steps take a
 * counter from StartedCounter, drive frames of a chosen length through the runtime and then read
 * the counter's record per frame number. StartedCounter uses up frame 1, so the measured frames
 * begin at number 2, and both StepsPerFrame and the direct lookups rely on that.
 */
using Brimwell.Platform.Core;
using Xunit;

namespace Brimwell.Tests.Platform.Core;

public sealed class ClockTests
{
    private readonly TestRuntime runtime = TestRuntime.Boot();

    /// <summary>A counter that has had its start step, so every later frame's physics steps reach it.</summary>
    private FixedStepCounter StartedCounter()
    {
        var counter = new SceneObject("counter").AddComponent<FixedStepCounter>();
        // A frame of zero length lets the counter start without leaving any time in the
        // accumulator. Its update may note a frame time of 0, so the list is cleared before
        // measuring.
        runtime.Runtime.Step(0f);
        counter.FrameTimesInUpdate.Clear();
        return counter;
    }

    /// <summary>
    /// A frame without a physics step has no entry in the dictionary and must read as 0, as happens
    /// with frames of 1/144 s.
    /// </summary>
    private static int[] StepsPerFrame(FixedStepCounter counter, int frames) =>
        Enumerable.Range(2, frames).Select(f => counter.StepsByFrame.GetValueOrDefault(f)).ToArray();

    /// <summary>
    /// The total is frames × frame / 0.02: 100 frames of 0.05 s make 5 s, hence 250 steps. The last
    /// two values bound the steps of any single frame.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 500, 500, 1, 1)]
    [InlineData(0.05f, 100, 250, 2, 3)]
    [InlineData(0.04f, 100, 200, 2, 2)]
    [InlineData(0.1f, 50, 250, 5, 5)]
    [InlineData(1f / 60f, 300, 250, 0, 1)]
    [InlineData(1f / 30f, 150, 250, 1, 2)]
    [InlineData(1f / 144f, 720, 250, 0, 1)]
    public void FixedStepsOfAFiftiethOfASecondAreTakenOutOfTheAccumulatedTime(float frame, int frames, int totalSteps, int fewest, int most)
    {
        var counter = StartedCounter();

        runtime.Frames(frames, frame);

        var perFrame = StepsPerFrame(counter, frames);
        Assert.Equal(totalSteps, perFrame.Sum());
        Assert.InRange(perFrame.Min(), fewest, most);
        Assert.InRange(perFrame.Max(), fewest, most);
        // During a physics step Time.FrameTime reads as the fixed step, while Update sees the real
        // frame length.
        Assert.Equal([Clock.FixedStep], counter.FrameTimesInPhysics);
        Assert.All(counter.FrameTimesInUpdate, t => Assert.Equal(frame, t));
    }

    [Fact]
    public void FramesOfAFiftiethOfASecondAlternateTwoAndThreeSteps()
    {
        var counter = StartedCounter();

        runtime.Frames(6, 0.05f);

        // The first 0.05 s gives 2 steps and leaves 0.01 s; the next frame then has 0.06 s, gives
        // 3 steps and leaves nothing.
        Assert.Equal([2, 3, 2, 3, 2, 3], StepsPerFrame(counter, 6));
    }

    /// <summary>
    /// The cap applies before the time scale: 1 s is cut to 1/3 s and a scale of 2 makes it 2/3 s.
    /// Negative, NaN and infinite lengths count as 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f / 3f)]
    [InlineData(0.5f, 1f, 1f / 3f)]
    [InlineData(0.3f, 1f, 0.3f)]
    [InlineData(1f, 2f, 2f / 3f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-0.1f, 1f, 0f)]
    [InlineData(float.NaN, 1f, 0f)]
    [InlineData(float.PositiveInfinity, 1f, 0f)]
    public void AFrameCountsForAtMostAThirdOfASecond(float frame, float timeScale, float expectedFrameTime)
    {
        var counter = StartedCounter();
        Time.TimeScale = timeScale;

        runtime.Runtime.Step(frame);

        Assert.Equal(expectedFrameTime, Time.FrameTime, 6);
        Assert.Equal(expectedFrameTime, Time.GameTime, 6);
        // The small addition keeps a float quotient just under a whole number, such as 0.3 / 0.02,
        // from being cut down to one step fewer.
        Assert.Equal((int)(expectedFrameTime / Clock.FixedStep + 1e-4), counter.StepsByFrame.GetValueOrDefault(2));
    }

    [Fact]
    public void UnscaledTimeIsTheFrameLengthAsGiven()
    {
        Time.TimeScale = 0.5f;

        runtime.Runtime.Step(1f);
        runtime.Runtime.Step(0.1f);

        Assert.Equal(0.1f, Time.UnscaledFrameTime, 6);
        Assert.Equal(1.1f, Time.UnscaledTime, 6);
        Assert.Equal(0.05f, Time.FrameTime, 6);
        // The 1 s frame is cut to 1/3 s and halved to 1/6 s, then 0.1 s is halved to 0.05 s. The
        // unscaled sum above keeps the full 1.1 s.
        Assert.Equal(1f / 6f + 0.05f, Time.GameTime, 6);
        Assert.Equal(2, Time.FrameCount);
    }
}
