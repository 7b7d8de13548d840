/*
 * Checks that work asked for by an object stays with the runtime it was made in, even after a
 * later boot. The constructor boots one runtime and makes a probe in it; the tests then boot a
 * second, so that new requests come while the second is the latest. They run frames of the
 * replacement first and expect nothing to happen, then frames of the first and expect the work
 * done. That order matters, since it tells a request that leaked from one that is merely late.
 */
using Brimwell.Platform.Core;
using Xunit;

namespace Brimwell.Tests.Platform.Core;

/// <summary>
/// An object outlives its runtime when something keeps it past the next boot (a static, a test's field). What it
/// asks for must stay with the runtime it was made in, never leak into the one that replaced it.
/// </summary>
public sealed class ReplacedRuntimeTests
{
    private readonly TestRuntime made = TestRuntime.Boot();
    private readonly LeftoverProbe kept;

    public ReplacedRuntimeTests()
    {
        kept = new SceneObject("kept").AddComponent<LeftoverProbe>();
        // The frame lets the probe's own first steps run now, so that clearing the notes leaves an
        // empty list for the test to judge.
        made.Frames(1);
        kept.Notes.Clear();
    }

    [Theory]
    [InlineData("routine", "routine")]
    [InlineData("invocation", "Ring")]
    [InlineData("repeating invocation", "Ring")]
    [InlineData("start of a behaviour added later", "Start")]
    public void WhatAKeptBehaviourSchedulesRunsInItsOwnRuntimeOnly(string work, string note)
    {
        var replacement = TestRuntime.Boot();

        var asker = kept;
        switch (work)
        {
            case "routine":
                kept.StartRoutine(kept.NoteAfterAFrame());
                break;
            case "invocation":
                kept.Invoke(nameof(LeftoverProbe.Ring), 0.01f);
                break;
            case "repeating invocation":
                // Repeats after 10 s, far beyond the three frames run later, so one note is
                // expected here as well.
                kept.InvokeRepeating(nameof(LeftoverProbe.Ring), 0.01f, 10f);
                break;
            case "start of a behaviour added later":
                // Shares the kept probe's list, so a Start of the new behaviour shows up in the
                // notes checked below.
                asker = kept.SceneObject.AddComponent(new LeftoverProbe { Notes = kept.Notes });
                break;
        }
        replacement.Frames(3);

        Assert.Empty(kept.Notes);
        Assert.Equal(0, replacement.Runtime.Routines.Count);
        Assert.False(replacement.Runtime.Invocations.IsPending(asker, null));

        made.Frames(3);
        Assert.Equal([note], kept.Notes);
    }

    [Fact]
    public void ADestroyAskedForAKeptObjectCompletesInItsOwnRuntime()
    {
        var replacement = TestRuntime.Boot();

        SceneObject.Destroy(kept.SceneObject);
        replacement.Frames(1);
        Assert.False(kept.SceneObject.IsDestroyed);

        made.Frames(1);
        Assert.True(kept.SceneObject.IsDestroyed);
    }

    [Fact]
    public void ACloneOfAKeptObjectJoinsItsTemplatesRuntime()
    {
        var replacement = TestRuntime.Boot();

        var copy = SceneObject.Clone(kept.SceneObject);

        Assert.DoesNotContain(copy, replacement.Runtime.Objects);
        Assert.Contains(copy, made.Runtime.Objects);
    }
}
