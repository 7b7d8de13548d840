/*
 * Tests how CPanel shows and hides itself by playing a clip, one frame at a time. Panel builds an
 * object with a show and a hide clip, SetVisible starts one, Step advances the game, and Sampled
 * reads how far the clip has come from the object's scale. The clip is first sampled inside the
 * SetVisible call, using the length of the frame before it, which is why most timed tests take one
 * Step beforehand.
 */
using Brimwell.Game.Menus;
using Brimwell.Platform.Animation;
using Brimwell.Platform.Core;
using Xunit;

namespace Brimwell.Tests.Game.Menus;

/// <summary>The panel's clip routine, on a test panel whose clips are one second long and whose scale equals the clip time.</summary>
public sealed class CPanelTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so the sampled values can be compared without a
    /// tolerance.
    /// </summary>
    private const float Frame = 0.125f;

    private readonly GameHarness game = GameHarness.Boot(levelsFolder: PlainLevels.Folder(1));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Scale runs from 0 to 1 over the one second, so a scale of 0.5 means the clip stands at 0.5
    /// seconds.
    /// </summary>
    private static AnimationClip TimeClip(string name) => new(name, 1f, scale: AnimationCurve.Linear(0f, 0f, 1f, 1f));

    private CPanel Panel(bool active)
    {
        var o = new SceneObject("TestPanel");
        var clips = o.AddComponent<ClipAnimation>();
        clips.AddClip(TimeClip(CPanel.ShowClipName));
        clips.AddClip(TimeClip(CPanel.HideClipName));
        var panel = o.AddComponent<CPanel>();
        o.SetActive(active);
        return panel;
    }

    private float Sampled(CPanel panel) => panel.Transform.LocalScale.X;

    private void Step(float seconds = Frame) => game.Runtime.Step(seconds);

    [Fact]
    public void A_one_second_clip_at_double_speed_is_sampled_four_times_and_ends_in_its_fifth_run()
    {
        var panel = Panel(active: true);
        Step();

        // Samples at once: a 0.125 second frame at double speed puts the clip at 0.25. Three more
        // steps reach 0.5, 0.75 and 1.
        panel.SetVisible(false, false);
        var samples = new List<float> { Sampled(panel) };
        for (var i = 0; i < 3; i++)
        {
            Assert.True(panel.SceneObject.ActiveSelf);
            Assert.True(panel.isPlaying);
            Step();
            samples.Add(Sampled(panel));
        }
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f }, samples);
        // Reaching the end does not hide the panel yet; that takes one more run of the routine, so
        // the last pose lasts a frame.
        Assert.True(panel.SceneObject.ActiveSelf);

        Step();
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.False(panel.isPlaying);
    }

    [Fact]
    public void Panels_keep_their_pace_when_game_time_stands_still()
    {
        var panel = Panel(active: false);
        Step();
        // Stops scaled time, as a pause would. The clip must still go from 0.25 through 0.5 to
        // 0.75, so it runs on unscaled time.
        Time.TimeScale = 0f;

        panel.SetVisible(true, false);
        Step();
        Step();

        Assert.Equal(0.75f, Sampled(panel));
    }

    [Fact]
    public void One_long_frame_moves_the_clip_no_further_than_the_longest_frame_allows()
    {
        var panel = Panel(active: false);
        Step();
        panel.SetVisible(true, false);
        Step(5f);

        // The five seconds are cut to MaximumFrameTime before AnimSpeed multiplies them; uncut,
        // they would carry the clip past its end. The 0.25 comes from the sample taken in
        // SetVisible.
        Assert.Equal(0.25f + game.Runtime.Clock.MaximumFrameTime * panel.AnimSpeed, Sampled(panel), 5);
    }

    [Fact]
    public void Asking_for_the_state_a_panel_is_already_in_plays_nothing()
    {
        var shown = Panel(active: true);
        shown.SetVisible(true, false);
        Assert.False(shown.isPlaying);
        // No clip name is recorded either, so the request is dropped before anything starts.
        Assert.Equal("", shown.currentClip);

        var hidden = Panel(active: false);
        hidden.SetVisible(false, false);
        Assert.False(hidden.isPlaying);
        Assert.False(hidden.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_clip_names_panels_appear_and_vanish_at_once()
    {
        var panel = Panel(active: false);
        // An empty name means there is nothing to play, so the change takes effect within the call
        // and no Step is needed.
        panel.show = "";
        panel.hide = "";

        panel.SetVisible(true, false);
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.False(panel.isPlaying);

        panel.SetVisible(false, false);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Showing_during_a_hide_does_nothing_and_the_panel_ends_hidden()
    {
        var panel = Panel(active: true);
        Step();
        panel.SetVisible(false, false);
        Step();
        panel.SetVisible(true, false);
        // After the one step above, the hide needs three more to finish; the fourth shows that the
        // ignored request does not bring the panel back later.
        for (var i = 0; i < 4; i++) Step();

        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void PlayClip_waits_for_a_running_clip_while_Play_starts_another()
    {
        var panel = Panel(active: true);
        Step();
        // Counted beforehand because the booted game may have routines of its own; only the
        // increase matters.
        var routines = game.Runtime.Routines.Count;

        panel.PlayClip(CPanel.ShowClipName);
        panel.PlayClip(CPanel.ShowClipName);
        // The second PlayClip finds a clip running and adds no routine.
        Assert.Equal(routines + 1, game.Runtime.Routines.Count);

        panel.Play(CPanel.ShowClipName);
        // Play does not check for a running clip, so a second routine now runs beside the first.
        Assert.Equal(routines + 2, game.Runtime.Routines.Count);
    }

    [Fact]
    public void An_immediate_change_jumps_the_clip_to_its_end_and_starts_no_routine()
    {
        var panel = Panel(active: true);
        var routines = game.Runtime.Routines.Count;

        panel.SetVisible(false, true);

        Assert.Equal(routines, game.Runtime.Routines.Count);
        Assert.Equal(1f, panel.anim![CPanel.HideClipName]!.Time);
        // An immediate hide moves the clip to its end, but the object is still active when the
        // call returns.
        Assert.True(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_panel_without_its_clip_still_ends_where_it_was_asked_to_be()
    {
        var o = new SceneObject("Bare");
        o.AddComponent<ClipAnimation>();
        var panel = o.AddComponent<CPanel>();

        // The component is there but holds no clips; the hide must still finish within the call
        // and not leave the panel marked as playing.
        panel.SetVisible(false, false);

        Assert.False(o.ActiveSelf);
        Assert.False(panel.isPlaying);
    }
}
