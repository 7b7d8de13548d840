/*
 * Plays short scenes in a booted game and reads the coaching components back from the running
 * scene. A test boots its own harness, enters a level, sends touches in world units and lets time
 * pass before it looks at labels and panels. The components are looked up in the current runtime,
 * so the level has to be entered before they can be found.
 */
using System.Numerics;
using Brimwell.Game.Level;
using Brimwell.Game.Progress;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.UI;
using Xunit;

namespace Brimwell.Tests.Game.Level;

/// <summary>What teaches a new player in the level: the tip, the glass's count, and why a stroke stopped.</summary>
public sealed class CoachTests
{
    private static GameManager Game => GameManager.Instance!;

    private static T Coach<T>() where T : class => Runtime.Current.FindFirstOfType<T>()!;

    [Fact]
    public void The_tip_shows_with_its_tracing_pencil_until_the_first_stroke()
    {
        using var h = GameHarness.Boot();
        h.EnterLevel(2);
        var tip = Coach<LevelTip>();
        Assert.True(tip.panel!.ActiveSelf);
        Assert.Equal("Hot things turn water to steam", tip.label!.Content);
        h.Seconds(0.5f);
        var early = tip.ghost!.Transform.Position;
        h.Seconds(0.5f);
        Assert.NotEqual(early, tip.ghost.Transform.Position);
        Assert.True(tip.trail!.PositionCount >= 2);

        h.PressWorld(new Vector2(-2.4f, -4.4f));
        h.Frames(1);
        Assert.False(tip.panel.ActiveSelf);
        Assert.False(tip.ghost.ActiveSelf);
        h.Release();
    }

    [Fact]
    public void A_level_cleared_before_keeps_its_tip_to_itself()
    {
        using var h = GameHarness.Boot();
        // Saved before the level is entered, so the clear is already on record when the tip's
        // panel is set up.
        SavedProgress.SetInt(ProgressKeys.LevelCleared(2), 1);
        h.EnterLevel(2);
        Assert.False(Coach<LevelTip>().panel!.ActiveSelf);
    }

    [Fact]
    public void The_glass_count_follows_the_drops_in()
    {
        using var h = GameHarness.Boot();
        h.EnterLevel(1);
        var gauge = Coach<FillGauge>();
        h.Frames(1);
        Assert.Equal("0/70", gauge.label!.Content);
        h.PressWorld(new Vector2(-2.2f, -1.5f));
        h.Release();
        var glass = Coach<GlassFill>();
        h.StepUntil(() => glass.trigCont >= 20, 60 * 10);
        h.Frames(1);
        // The expected text is built from the live count, not from 20, because more drops may have
        // come in by the time the label is read.
        Assert.Equal(glass.trigCont + "/70", gauge.label.Content);
        // Waits for one drop more than a win needs, so the label is read with at least 71 in the
        // glass and must stop at 70/70.
        h.StepUntil(() => glass.trigCont > GlassFill.DropsToWin, 60 * 10);
        h.Frames(1);
        Assert.Equal("70/70", gauge.label.Content);
    }

    [Fact]
    public void A_refused_stroke_says_why_and_the_mark_outlasts_the_lift_a_moment()
    {
        using var h = GameHarness.Boot();
        h.EnterLevel(1);
        var notice = Coach<RefusedStrokeNotice>();
        Assert.False(notice.label!.SceneObject.ActiveInHierarchy);
        // Down through the fixture's ledge (x -2.2..-1.0, y 0.35..0.65), near the screen's left edge.
        h.PressWorld(new Vector2(-2.1f, 1.4f));
        h.DragWorld(new Vector2(-2.1f, 0.2f));
        Assert.True(notice.label.SceneObject.ActiveInHierarchy);
        Assert.Equal(RefusedStrokeNotice.Message, notice.label.Content);
        var rect = UiQuery.ScreenRectOf(notice.card!.SceneObject);
        Assert.True(rect.X >= 0f && rect.X + rect.Width <= h.Runtime.Screen.Width, $"the message {rect} runs off the screen");
        h.Release();
        Assert.False(Game.DummyLine!.SceneObject.ActiveSelf);
        Assert.True(notice.mark!.SceneObject.ActiveSelf);
        // Half the linger time leaves the notice up. The full time on top makes one and a half
        // since the lift, well past the end, so neither check hangs on the exact frame the notice
        // goes.
        h.Seconds(RefusedStrokeNotice.LingerSeconds / 2f);
        Assert.True(notice.IsShowing);
        h.Seconds(RefusedStrokeNotice.LingerSeconds);
        Assert.False(notice.IsShowing);
        Assert.False(notice.mark.SceneObject.ActiveSelf);
    }
}
