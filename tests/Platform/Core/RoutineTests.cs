/*
 * Checks when routines start, resume and end, counted in frames of a freshly booted runtime. The
 * iterator helpers write "label@frame" into a shared list, and the tests compare that list with an
 * exact sequence, so both the order and the frame number count. A routine runs up to its first
 * yield inside StartRoutine, which is why notes made before any frame carry the current frame
 * number. Later notes appear as the test advances the runtime. Endings are checked through
 * IsFinished together with the absence of further notes.
 */
using System.Collections;
using Brimwell.Platform.Core;
using Xunit;

namespace Brimwell.Tests.Platform.Core;

public sealed class RoutineTests
{
    private readonly TestRuntime runtime = TestRuntime.Boot();
    private readonly List<string> notes = new();

    /// <summary>
    /// Makes a new scene object on each call, so two calls give two separate owners. The default
    /// name matters to the test that looks for "owner" in a warning.
    /// </summary>
    private static BareBehaviour Owner(string name = "owner") => new SceneObject(name).AddComponent<BareBehaviour>();

    /// <summary>
    /// Notes once per pass and once more after the last wait: with 3 frames, started in frame 2, it
    /// writes at 2, 3 and 4 and "done" at 5.
    /// </summary>
    private IEnumerator NoteFramesWhile(string label, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            notes.Add($"{label}@{Time.FrameCount}");
            yield return Wait.Frame;
        }
        notes.Add($"{label} done@{Time.FrameCount}");
    }

    private IEnumerator WaitThenNote(string label, float seconds)
    {
        yield return Wait.ForSeconds(seconds);
        notes.Add($"{label}@{Time.FrameCount}");
    }

    /// <summary>
    /// The resume frame is the wait divided by the game time of one frame, rounded up: 0.25 s at
    /// 0.1 s a frame is 2.5, hence 3, and 1 s at half speed with 0.02 s frames is 100. A wait of
    /// zero still takes one frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.02f, 50)]
    [InlineData(3f, 1f, 0.02f, 150)]
    [InlineData(1f, 0.5f, 0.02f, 100)]
    [InlineData(0.5f, 2f, 0.05f, 5)]
    [InlineData(0.25f, 1f, 0.1f, 3)]
    [InlineData(3f, 1f, 1f / 60f, 180)]
    [InlineData(0f, 1f, 0.02f, 1)]
    public void AWaitResumesInTheFrameItsGameTimeHasPassed(float seconds, float timeScale, float frame, int resumeFrame)
    {
        Time.TimeScale = timeScale;
        Owner().StartRoutine(WaitThenNote("resumed", seconds));

        // Stops one frame short to show that the wait is not over early. For the zero wait this
        // runs no frames, so the check shows that it did not resume within StartRoutine itself.
        runtime.Frames(resumeFrame - 1, frame);
        Assert.Empty(notes);
        runtime.Frames(1, frame);

        Assert.Equal([$"resumed@{resumeFrame}"], notes);
    }

    [Fact]
    public void AnUnscaledWaitRunsWhileGameTimeStands()
    {
        IEnumerator Body()
        {
            yield return Wait.ForUnscaledSeconds(0.1f);
            notes.Add($"unscaled@{Time.FrameCount}");
        }
        // With the scale at zero, game time gains nothing in ten frames, so the scaled wait must
        // stay pending while the unscaled one ends after 0.1 s, in frame 5.
        Time.TimeScale = 0f;
        Owner().StartRoutine(Body());
        Owner().StartRoutine(WaitThenNote("scaled", 0.1f));

        runtime.Frames(10);

        Assert.Equal(["unscaled@5"], notes);
    }

    [Fact]
    public void YieldingNothingResumesInEachFollowingFrame()
    {
        var owner = Owner();
        // Moves the start away from frame 0, so the numbers show that a routine begins in whatever
        // frame it is started.
        runtime.Frames(2);

        owner.StartRoutine(NoteFramesWhile("frame", 3));
        runtime.Frames(5);

        Assert.Equal(["frame@2", "frame@3", "frame@4", "frame done@5"], notes);
    }

    [Fact]
    public void ANestedRoutineRunsInsideItsCallerAndTheCallerGoesOnWhenItEnds()
    {
        IEnumerator Inner()
        {
            notes.Add($"inner start@{Time.FrameCount}");
            yield return Wait.ForSeconds(0.1f);
            notes.Add($"inner end@{Time.FrameCount}");
        }
        IEnumerator Outer()
        {
            notes.Add($"outer start@{Time.FrameCount}");
            // Yields the bare enumerator, not a started routine. The inner body begins in the same
            // frame, and the outer one goes on in the frame the inner ends, frame 5, with no extra
            // frame between them.
            yield return Inner();
            notes.Add($"outer after inner@{Time.FrameCount}");
            yield return Wait.Frame;
            notes.Add($"outer end@{Time.FrameCount}");
        }

        var routine = Owner().StartRoutine(Outer());
        runtime.Frames(10);

        Assert.Equal(["outer start@0", "inner start@0", "inner end@5", "outer after inner@5", "outer end@6"], notes);
        Assert.True(routine.IsFinished);
    }

    [Fact]
    public void ARoutineCanWaitForAnotherRoutine()
    {
        var owner = Owner();
        IEnumerator Waiter()
        {
            // Yields the handle of a routine that StartRoutine has already set going on its own,
            // unlike a nested enumerator, so a hand-over one frame later is accepted.
            yield return owner.StartRoutine(NoteFramesWhile("other", 2));
            notes.Add($"waiter@{Time.FrameCount}");
        }

        owner.StartRoutine(Waiter());
        runtime.Frames(4);

        // The waiter may come back in the frame the other ends or the next, never before.
        Assert.Equal(["other@0", "other@1", "other done@2"], notes.Take(3));
        Assert.Matches("^waiter@[23]$", Assert.Single(notes.Skip(3)));
    }

    [Fact]
    public void StopAllEndsEveryRoutineOfThatBehaviourOnly()
    {
        var owner = Owner();
        var other = Owner("other");
        owner.StartRoutine(NoteFramesWhile("a", 10));
        owner.StartRoutine(NoteFramesWhile("b", 10));
        other.StartRoutine(NoteFramesWhile("c", 10));
        // Lets the three routines reach frame 1 before two are stopped; from then on the other
        // behaviour's notes, c@2 and c@3, must stand alone.
        runtime.Frames(1);

        owner.StopAllRoutines();
        runtime.Frames(2);

        Assert.Equal(["a@0", "b@0", "c@0", "a@1", "b@1", "c@1", "c@2", "c@3"], notes);
    }

    [Fact]
    public void StoppingOneRoutineLeavesTheOthers()
    {
        var owner = Owner();
        var stopped = owner.StartRoutine(NoteFramesWhile("a", 10));
        owner.StartRoutine(NoteFramesWhile("b", 10));

        // Stopped before any frame has run, so a@0, written during StartRoutine, is the one note
        // it leaves.
        owner.StopRoutine(stopped);
        runtime.Frames(1);

        Assert.Equal(["a@0", "b@0", "b@1"], notes);
        Assert.True(stopped.IsFinished);
    }

    [Theory]
    [InlineData("deactivate owner")]
    [InlineData("deactivate parent")]
    [InlineData("destroy")]
    [InlineData("destroy parent")]
    public void ARoutineEndsWithItsObject(string ending)
    {
        var parent = new SceneObject("parent");
        var owner = Owner();
        // Parented in all four cases, so that an ending applied to the parent has to reach the
        // owner through the hierarchy.
        owner.Transform.SetParent(parent.Transform);
        var routine = owner.StartRoutine(NoteFramesWhile("r", 10));
        runtime.Frames(1);

        switch (ending)
        {
            case "deactivate owner": owner.SceneObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            // Destruction completes at the end of the next frame, so the routine still runs in
            // frame 2 and leaves r@2. Deactivation ends it at once, after r@1.
            case "destroy": SceneObject.Destroy(owner.SceneObject); break;
            case "destroy parent": SceneObject.Destroy(parent); break;
        }
        runtime.Frames(2);
        // Switching both back on shows that an ended routine does not pick up again. In the
        // destroy cases these calls reach destroyed objects and must not throw.
        parent.SetActive(true);
        owner.SceneObject.SetActive(true);
        runtime.Frames(2);

        Assert.True(routine.IsFinished);
        Assert.Equal(ending.StartsWith("destroy", StringComparison.Ordinal) ? ["r@0", "r@1", "r@2"] : ["r@0", "r@1"], notes);
    }

    [Fact]
    public void ARoutineThatThrowsIsLoggedAndEnds()
    {
        IEnumerator Broken()
        {
            yield return Wait.Frame;
            throw new InvalidOperationException("routine broke");
        }

        // The body first waits a frame, so the exception is raised while the runtime advances.
        // Frames must return normally for the checks below to be reached.
        var routine = Owner().StartRoutine(Broken());
        runtime.Frames(2);

        Assert.True(routine.IsFinished);
        Assert.Contains(runtime.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("routine broke"));
    }

    [Fact]
    public void ARoutineCannotStartOnAnInactiveObject()
    {
        var owner = Owner();
        owner.SceneObject.SetActive(false);

        // A refused start still returns a routine rather than null, one that reads as finished.
        // Its body must not run even up to the first yield, so the notes stay empty.
        var routine = owner.StartRoutine(NoteFramesWhile("r", 3));
        runtime.Frames(2);

        Assert.True(routine.IsFinished);
        Assert.Empty(notes);
        Assert.Contains(runtime.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("owner"));
    }
}
