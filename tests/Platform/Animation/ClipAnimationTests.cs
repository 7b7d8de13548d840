/*
 * Checks clip playback on a panel in two ways: run by the component's own clock through Play, and
 * moved by hand through the state's Enabled and Time followed by Sample. NewPanel builds the
 * object and ShowClip the clip, whose scale and alpha curves differ so that each can be checked
 * separately. HandDrivenPanel supplies the by-hand loop for one test. A runtime is booted before
 * any object is made.
 */
using Brimwell.Platform.Animation;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;
using Xunit;

namespace Brimwell.Tests.Platform.Animation;

public sealed class ClipAnimationTests
{
    /// <summary>One second: the scale grows from 0 to 1 and the alpha rises to 1 by half time.</summary>
    private static AnimationClip ShowClip(string name = "ScreenMenuOn", bool loop = false) => new(
        name, 1f,
        scale: AnimationCurve.Linear(0f, 0f, 1f, 1f),
        alpha: new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f)),
        loop: loop);

    /// <summary>
    /// The CanvasGroup goes on the object because the clip's alpha is read back from it.
    /// </summary>
    private static ClipAnimation NewPanel(params AnimationClip[] clips)
    {
        var o = new SceneObject("Panel");
        o.AddComponent<CanvasGroup>();
        var anim = o.AddComponent<ClipAnimation>();
        foreach (var c in clips) anim.AddClip(c);
        return anim;
    }

    /// <summary>
    /// Alpha reaches 1 at 0.5, so at 0.25 it is already 0.5 while the scale is 0.25. At 1.7 the
    /// time lies past the one-second length and both curves hold their last value.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 0.25f, 0.5f)]
    [InlineData(0.5f, 0.5f, 1f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(1.7f, 1f, 1f)]
    public void Sampling_applies_the_enabled_state_at_its_time(float time, float scale, float alpha)
    {
        TestRuntime.Boot();
        var anim = NewPanel(ShowClip());
        var state = anim["ScreenMenuOn"]!;

        state.Enabled = true;
        state.Time = time;
        anim.Sample();

        Assert.Equal(scale, anim.Transform.LocalScale.X, 4);
        Assert.Equal(alpha, anim.GetComponent<CanvasGroup>()!.Alpha, 4);
    }

    [Fact]
    public void Disabled_states_are_neither_moved_by_the_clock_nor_applied()
    {
        var rt = TestRuntime.Boot();
        var anim = NewPanel(ShowClip());
        var state = anim["ScreenMenuOn"]!;
        // Time can be set on a disabled state, but neither ten frames nor Sample act on it: it
        // stays at 0.5, and the scale keeps its initial 1 instead of becoming 0.5.
        state.Time = 0.5f;

        rt.Frames(10);
        anim.Sample();

        Assert.Equal(0.5f, state.Time);
        Assert.Equal(1f, anim.Transform.LocalScale.X);
    }

    [Fact]
    public void A_played_clip_runs_on_game_time_and_stops_at_its_end()
    {
        var rt = TestRuntime.Boot();
        var anim = NewPanel(ShowClip());

        Assert.True(anim.Play("ScreenMenuOn"));
        rt.Seconds(0.5f);
        Assert.Equal(0.5f, anim.Transform.LocalScale.X, 3);
        Assert.True(anim.IsClipPlaying("ScreenMenuOn"));

        // This brings the total to 1.1 seconds, past the clip's end. The panel is left at the
        // final scale of 1 when playback stops.
        rt.Seconds(0.6f);
        Assert.False(anim.IsPlaying);
        Assert.Equal(1f, anim.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_looping_clip_starts_over()
    {
        var rt = TestRuntime.Boot();
        var anim = NewPanel(ShowClip("Pulse", loop: true));

        anim.Play("Pulse");
        rt.Seconds(1.3f);

        // After 1.3 seconds the one-second clip has wrapped once, which leaves 0.3 as both time
        // and scale.
        Assert.True(anim.IsPlaying);
        Assert.Equal(0.3f, anim.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void With_time_stopped_only_a_clip_on_unscaled_time_moves()
    {
        var rt = TestRuntime.Boot();
        var scaled = NewPanel(ShowClip());
        var unscaled = NewPanel(ShowClip());
        unscaled.UseUnscaledTime = true;
        scaled.Play("ScreenMenuOn");
        unscaled.Play("ScreenMenuOn");
        Time.TimeScale = 0f;

        rt.Seconds(0.5f);

        Assert.Equal(0f, scaled["ScreenMenuOn"]!.Time);
        Assert.Equal(0.5f, unscaled["ScreenMenuOn"]!.Time, 3);
    }

    [Fact]
    public void A_clip_driven_by_hand_on_unscaled_time_is_sampled_at_the_times_it_was_moved_to()
    {
        var rt = TestRuntime.Boot();
        var anim = NewPanel(ShowClip());
        var panel = anim.SceneObject.AddComponent<HandDrivenPanel>();
        // The component itself is on scaled time, so stopping game time keeps it from moving the
        // clip. Only the routine advances it.
        Time.TimeScale = 0f;
        // Gives the clock a frame time of 0.125 before the routine's first pass reads it.
        rt.Frames(1, 0.125f);

        panel.StartRoutine(panel.Drive("ScreenMenuOn", speed: 2f));
        rt.Frames(5, 0.125f);

        // Each pass moves the clip 0.125 times 2, or 0.25, so four passes reach the length of 1.
        // The fifth finds the time at the end and leaves before sampling, hence five runs but four
        // scales. These fractions are exact in binary, so no tolerance is needed.
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f }, panel.SampledScales);
        Assert.Equal(5, panel.Runs);
        Assert.True(panel.Finished);
        Assert.False(anim.IsPlaying);
    }

    [Fact]
    public void An_unknown_clip_is_logged_and_not_played()
    {
        var rt = TestRuntime.Boot();
        var anim = NewPanel(ShowClip());

        Assert.False(anim.Play("ScreenMenuOff"));

        Assert.Null(anim["ScreenMenuOff"]);
        Assert.False(anim.IsPlaying);
        Assert.Contains(rt.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("ScreenMenuOff"));
    }

    [Fact]
    public void A_clone_has_states_of_its_own()
    {
        TestRuntime.Boot();
        var anim = NewPanel(ShowClip());
        var copy = SceneObject.Clone(anim.SceneObject).GetComponent<ClipAnimation>()!;

        // Moving the copy's state to 0.7 must leave the source's at 0, which would fail if the two
        // shared one state object.
        copy["ScreenMenuOn"]!.Time = 0.7f;

        Assert.Equal(0f, anim["ScreenMenuOn"]!.Time);
    }
}
