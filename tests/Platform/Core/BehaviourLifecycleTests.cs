/*
 * Checks the order and the frame in which a behaviour's steps run as it is added, enabled,
 * disabled or activated. RecordingBehaviour writes each step to the shared journal as a name and a
 * frame number, so Start@1 means Start in frame 1 and frame 0 is the time before any frame has
 * run. Tests change the behaviour between frames, or through DuringUpdate inside one, and compare
 * its entries with the full expected sequence.
 */
using Brimwell.Platform.Core;
using Xunit;

namespace Brimwell.Tests.Platform.Core;

public sealed class BehaviourLifecycleTests
{
    private readonly TestRuntime runtime = TestRuntime.Boot();
    private readonly StepJournal journal = new();

    /// <summary>
    /// The behaviour is built with its journal before it is added, because Awake and OnEnable
    /// already run while it is being added. Without a given object it gets a new one named after
    /// its label.
    /// </summary>
    private RecordingBehaviour Add(string label, SceneObject? on = null) =>
        (on ?? new SceneObject(label)).AddComponent(new RecordingBehaviour(journal, label));

    // The fixed steps of a frame come before its start steps, so a behaviour's first physics step is in its second frame.
    [Fact]
    public void AwakeAndEnableRunOnCreationAndStartRunsOnceBeforeTheFirstUpdate()
    {
        Add("a");
        Assert.Equal(["Awake@0", "OnEnable@0"], journal.Of("a"));

        runtime.Frames(2);

        Assert.Equal(["Awake@0", "OnEnable@0", "Start@1", "Update@1", "LateUpdate@1",
            "PhysicsUpdate@2", "Update@2", "LateUpdate@2"], journal.Of("a"));
    }

    [Fact]
    public void ABehaviourAddedDuringAnUpdateStartsInTheNextFrame()
    {
        var host = Add("host");
        host.DuringUpdate = () =>
        {
            // The callback runs at each update of the host, so the frame check keeps it to a
            // single addition. The newcomer wakes at once in frame 2 but waits for frame 3 to
            // start.
            if (Time.FrameCount == 2) Add("late");
        };

        runtime.Frames(3);

        Assert.Equal(["Awake@2", "OnEnable@2", "Start@3", "Update@3", "LateUpdate@3"], journal.Of("late"));
    }

    [Fact]
    public void ADisabledBehaviourStartsOnlyInTheFrameItIsEnabled()
    {
        var b = Add("b");
        b.Enabled = false;
        runtime.Frames(3);
        Assert.Equal(["Awake@0", "OnEnable@0", "OnDisable@0"], journal.Of("b"));

        b.Enabled = true;
        runtime.Frames(1);
        // Switching off and on after Start has run repeats OnDisable and OnEnable but not Start.
        b.Enabled = false;
        b.Enabled = true;
        runtime.Frames(1);

        // Skips the three entries checked above. Frame 4 has no PhysicsUpdate because the fixed
        // steps had passed before Start ran, so the first comes in frame 5.
        Assert.Equal(["OnEnable@3", "Start@4", "Update@4", "LateUpdate@4", "OnDisable@4", "OnEnable@4",
            "PhysicsUpdate@5", "Update@5", "LateUpdate@5"], journal.Of("b").Skip(3));
    }

    [Fact]
    public void ABehaviourOnAnInactiveObjectWakesAndStartsWhenTheObjectIsActivated()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = new SceneObject("child");
        // The child is active itself but sits under an inactive parent, and that alone holds back
        // even Awake until the parent is activated.
        child.Transform.SetParent(parent.Transform);
        Add("c", child);
        runtime.Frames(2);
        Assert.Empty(journal.Of("c"));

        parent.SetActive(true);
        runtime.Frames(1);
        parent.SetActive(false);
        parent.SetActive(true);
        runtime.Frames(1);

        Assert.Equal(["Awake@2", "OnEnable@2", "Start@3", "Update@3", "LateUpdate@3", "OnDisable@3", "OnEnable@3",
            "PhysicsUpdate@4", "Update@4", "LateUpdate@4"], journal.Of("c"));
    }

    /// <summary>
    /// Awake and OnEnable have run by then, so coming back gives a second OnEnable but no second
    /// Awake. Start, still owed, runs in the next frame.
    /// </summary>
    [Fact]
    public void ABehaviourDeactivatedBeforeItsFirstFrameStartsWhenItIsBack()
    {
        var b = Add("b");
        b.SceneObject.SetActive(false);
        runtime.Frames(2);
        b.SceneObject.SetActive(true);
        runtime.Frames(1);

        Assert.Equal(["Awake@0", "OnEnable@0", "OnDisable@0", "OnEnable@2", "Start@3", "Update@3", "LateUpdate@3"],
            journal.Of("b"));
    }

    [Fact]
    public void AFailingStepIsLoggedAndTheFrameGoesOnForTheOthers()
    {
        var broken = Add("broken");
        broken.DuringUpdate = () => throw new InvalidOperationException("boom");
        Add("fine");

        runtime.Frames(2);

        Assert.Contains("Update@2", journal.Of("fine"));
        Assert.Contains("LateUpdate@2", journal.Of("broken"));
        // The update throws in both frames and is logged each time, so a failure does not switch
        // the behaviour off. Its own LateUpdate still runs as well.
        Assert.Equal(2, runtime.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("boom")));
    }
}
