/*
 * Checks calls scheduled by operation name on a behaviour: when they run, how they are cancelled
 * and what happens to an unknown name. Targets write "operation@frame" into their Calls list,
 * which the tests compare after advancing the runtime. With the default frame of 0.02 s, a delay
 * of 0.1 s falls due in frame 5. IsInvoking is read before and after, so that pending state and
 * actual calls are checked against each other.
 */
using Brimwell.Platform.Core;
using Xunit;

namespace Brimwell.Tests.Platform.Core;

public sealed class TimedInvocationTests
{
    private readonly TestRuntime runtime = TestRuntime.Boot();

    private static InvocationTarget Target() => new SceneObject("target").AddComponent<InvocationTarget>();

    /// <summary>
    /// The due frame is the delay divided by scaled frame time, rounded up: 0.5 s at half speed
    /// with 0.1 s frames gives 10. A delay of zero waits for frame 1 and does not run inside
    /// Invoke.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, 0.02f, 150)]
    [InlineData(0.5f, 0.5f, 0.1f, 10)]
    [InlineData(1f, 1f, 1f / 60f, 60)]
    [InlineData(0.3f, 2f, 0.05f, 3)]
    [InlineData(0f, 1f, 0.02f, 1)]
    public void AnInvocationRunsInTheFrameItsDelayHasPassedInGameTime(float delay, float timeScale, float frame, int dueFrame)
    {
        var target = Target();
        Time.TimeScale = timeScale;

        target.Invoke("Ring", delay);
        runtime.Frames(dueFrame - 1, frame);
        Assert.Empty(target.Calls);
        Assert.True(target.IsInvoking("Ring"));
        // Runs past the due frame, so a single entry also shows that the call is not repeated.
        runtime.Frames(5, frame);

        Assert.Equal([$"Ring@{dueFrame}"], target.Calls);
        Assert.False(target.IsInvoking("Ring"));
    }

    [Theory]
    [InlineData("Ring")]
    [InlineData("Chime")]
    [InlineData("Knock")]
    public void OperationsAreFoundByNameWhateverTheirAccessOrDeclaringClass(string operation)
    {
        var target = new SceneObject("derived").AddComponent<DerivedInvocationTarget>();

        target.Invoke(operation, 0.1f);
        runtime.Frames(5);

        Assert.Equal([$"{operation}@5"], target.Calls);
        Assert.DoesNotContain(runtime.Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void CancellingByNameLeavesTheOtherOperations()
    {
        var target = Target();
        target.Invoke("Ring", 0.1f);
        // Two calls of the same name are pending, and one cancel by name has to drop both; the 20
        // frames below run past the later one.
        target.Invoke("Ring", 0.2f);
        target.Invoke("Chime", 0.1f);

        target.CancelInvoke("Ring");

        Assert.False(target.IsInvoking("Ring"));
        Assert.True(target.IsInvoking("Chime"));
        Assert.True(target.IsInvoking());
        runtime.Frames(20);
        Assert.Equal(["Chime@5"], target.Calls);
        Assert.False(target.IsInvoking());
    }

    [Fact]
    public void CancellingEverythingStopsRepeatingOperationsToo()
    {
        var target = Target();
        // First due after 0.1 s, in frame 5, then every 0.2 s, or ten frames: 15 and 25. The next
        // would be 35, inside the second run of 30 frames, so a count still at 3 proves the
        // cancel.
        target.InvokeRepeating("Ring", 0.1f, 0.2f);
        runtime.Frames(30);
        Assert.Equal(["Ring@5", "Ring@15", "Ring@25"], target.Calls);

        target.CancelInvoke();
        runtime.Frames(30);

        Assert.Equal(3, target.Calls.Count);
        Assert.False(target.IsInvoking("Ring"));
    }

    [Fact]
    public void AnUnknownOperationIsLoggedAndNothingIsPending()
    {
        var target = Target();

        target.Invoke("Rnig", 0.1f);
        runtime.Frames(10);

        Assert.False(target.IsInvoking());
        Assert.Empty(target.Calls);
        Assert.Contains(runtime.Log.Lines, l => l.Level >= LogLevel.Warning && l.Message.Contains("Rnig"));
    }

    [Fact]
    public void ADestroyedBehavioursInvocationsDoNotRun()
    {
        var target = Target();
        target.Invoke("Ring", 0.1f);

        // Destruction completes at the end of frame 1, well before the call falls due in frame 5.
        SceneObject.Destroy(target.SceneObject);
        runtime.Frames(10);

        Assert.Empty(target.Calls);
    }

    [Fact]
    public void InvocationsAreCountedAgainstTheirOwnBehaviourOnly()
    {
        var first = Target();
        var second = Target();
        first.Invoke("Ring", 0.1f);

        Assert.False(second.IsInvoking("Ring"));
        // Cancels the same name on the other target; the first one's call must still run.
        second.CancelInvoke("Ring");
        runtime.Frames(5);

        Assert.Equal(["Ring@5"], first.Calls);
    }
}
