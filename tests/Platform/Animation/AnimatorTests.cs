/*
 * Checks that an Animator tracks its current state and time, refuses unknown states and poses its
 * object from a state's clip. Each test boots a runtime first, adds states to a new object and
 * then steps game time.
 */
using Brimwell.Platform.Animation;
using Brimwell.Platform.Core;
using Xunit;

namespace Brimwell.Tests.Platform.Animation;

public sealed class AnimatorTests
{
    [Fact]
    public void Playing_a_state_makes_it_current_and_restarts_its_time()
    {
        var rt = TestRuntime.Boot();
        var animator = new SceneObject("Chest").AddComponent<Animator>();
        animator.AddState("Idle");
        animator.AddState("Chest_Open");
        Assert.Null(animator.CurrentState);

        animator.Play("Chest_Open");
        rt.Seconds(0.4f);
        Assert.True(animator.IsPlaying("Chest_Open"));
        Assert.False(animator.IsPlaying("Idle"));
        Assert.Equal(0.4f, animator.StateTime, 4);

        // Playing the state that is already current still sets its time back, from 0.4 to 0, and
        // counting resumes from there.
        animator.Play("Chest_Open");
        Assert.Equal(0f, animator.StateTime);
        rt.Seconds(0.1f);
        Assert.Equal(0.1f, animator.StateTime, 4);
    }

    [Fact]
    public void An_unknown_state_is_logged_and_changes_nothing()
    {
        var rt = TestRuntime.Boot();
        var animator = new SceneObject("Chest").AddComponent<Animator>();
        animator.AddState("Idle");
        animator.Play("Idle");

        Assert.False(animator.Play("Chest_Opne"));

        Assert.Equal("Idle", animator.CurrentState);
        Assert.Contains(rt.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Chest_Opne"));
    }

    [Fact]
    public void A_state_with_a_clip_poses_the_object_as_it_runs()
    {
        var rt = TestRuntime.Boot();
        var animator = new SceneObject("Line").AddComponent<Animator>();
        // The curve runs from scale 0 at time 0 to 2 at time 1, so half a second gives 1. After
        // 1.5 seconds the clip is past its end and the scale holds at 2.
        animator.AddState("Grow", new AnimationClip("Grow", 1f, scale: AnimationCurve.Linear(0f, 0f, 1f, 2f)));

        animator.Play("Grow");
        rt.Seconds(0.5f);
        Assert.Equal(1f, animator.Transform.LocalScale.X, 4);

        rt.Seconds(1f);
        Assert.Equal(2f, animator.Transform.LocalScale.Y, 4);
    }
}
