/*
 * Checks when Destroy takes effect and what goes with the destroyed object. Destroy only schedules
 * the removal, which is carried out by a later or the current frame, so tests check the state both
 * before and after running frames. Recorded makes tagged objects whose behaviour writes each step
 * to the shared journal, and the order of those entries shows when an object left.
 */
using Brimwell.Platform.Core;
using Xunit;

namespace Brimwell.Tests.Platform.Core;

public sealed class DestructionTests
{
    private readonly TestRuntime runtime = TestRuntime.Boot();
    private readonly StepJournal journal = new();

    private SceneObject Recorded(string label, SceneObject? parent = null)
    {
        var o = new SceneObject(label) { Tag = "Doomed" };
        if (parent is not null) o.Transform.SetParent(parent.Transform);
        o.AddComponent(new RecordingBehaviour(journal, label));
        return o;
    }

    [Fact]
    public void AnObjectDestroyedDuringAFrameIsThereUntilTheFrameEnds()
    {
        var victim = Recorded("victim");
        var killer = Recorded("killer");
        killer.GetComponent<RecordingBehaviour>()!.DuringUpdate = () =>
        {
            // The condition limits the destroy to the second frame, after the first has dealt with
            // waking and starting.
            if (Time.FrameCount == 2) SceneObject.Destroy(victim);
        };
        runtime.Frames(1);
        journal.Clear();

        runtime.Frames(1);

        // The victim was destroyed during Update yet still gets LateUpdate in the same frame. Only
        // then come OnDisable and OnDestroyed, as its last two entries.
        Assert.Contains("LateUpdate@2", journal.Of("victim"));
        Assert.Equal(["OnDisable@2", "OnDestroyed@2"], journal.Of("victim").TakeLast(2));
        Assert.True(victim.IsDestroyed);
        Assert.DoesNotContain(victim, runtime.Runtime.Objects);
        Assert.Equal([killer], SceneObject.FindAllWithTag("Doomed"));
        runtime.Frames(1);
        Assert.DoesNotContain("Update@3", journal.Of("victim"));
    }

    [Fact]
    public void DestroyingAParentDestroysItsChildren()
    {
        var parent = Recorded("parent");
        var child = Recorded("child", parent);
        var grandchild = Recorded("grandchild", child);
        var sibling = Recorded("sibling");
        runtime.Frames(1);

        SceneObject.Destroy(parent);
        // Nothing has happened to the child yet, because destruction waits for the frame to run.
        Assert.False(child.IsDestroyed);
        runtime.Frames(1);

        Assert.All([parent, child, grandchild], o => Assert.True(o.IsDestroyed));
        Assert.All(["parent", "child", "grandchild"], label => Assert.Contains("OnDestroyed@2", journal.Of(label)));
        Assert.Equal([sibling], runtime.Runtime.Objects);
    }

    [Fact]
    public void DestroyingAChildTakesItOutOfItsParent()
    {
        var parent = Recorded("parent");
        var first = Recorded("first", parent);
        var second = Recorded("second", parent);

        SceneObject.Destroy(first);
        // The parent still counts both children until the frame has run.
        Assert.Equal(2, parent.Transform.ChildCount);
        runtime.Frames(1);

        Assert.Same(second.Transform, Assert.Single(parent.Transform.Children));
        Assert.False(parent.IsDestroyed);
    }

    /// <summary>
    /// The delay runs in scaled time, so the frames needed are delay / (frame × timeScale): 0.5 /
    /// (0.1 × 0.5) = 10, and 0.3 / (0.05 × 2) = 3.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.1f, 5)]
    [InlineData(0.5f, 0.5f, 0.1f, 10)]
    [InlineData(1f, 1f, 0.02f, 50)]
    [InlineData(0.3f, 2f, 0.05f, 3)]
    public void ADelayedDestroyHappensWhenTheDelayHasPassedInGameTime(float delay, float timeScale, float frame, int framesUntilGone)
    {
        var victim = Recorded("victim");
        Time.TimeScale = timeScale;

        SceneObject.Destroy(victim, delay);
        // Stopping one frame short pins the exact frame: the victim must outlast this one and be
        // gone after the next.
        runtime.Frames(framesUntilGone - 1, frame);
        Assert.False(victim.IsDestroyed);
        runtime.Frames(1, frame);

        Assert.True(victim.IsDestroyed);
    }

    [Fact]
    public void DestroyingTwiceDestroysOnce()
    {
        var victim = Recorded("victim");
        SceneObject.Destroy(victim);
        SceneObject.Destroy(victim);
        SceneObject.Destroy(victim, 0.1f);

        runtime.Frames(10);

        // Assert.Single fails on no entry as well as on two, so the repeated and the delayed
        // request must neither cancel nor repeat the destruction.
        Assert.Single(journal.Of("victim"), e => e.StartsWith("OnDestroyed", StringComparison.Ordinal));
    }
}
