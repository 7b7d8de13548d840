/*
 * Checks scale tweens over stepped game time: when they end, where they start after a delay, and
 * how they react to stopped time or a second tween on the same object. Each test boots a runtime,
 * makes an object with NewStar and compares its scale at chosen moments. The last test checks the
 * easing functions directly and needs no runtime.
 */
using System.Numerics;
using Brimwell.Platform.Animation;
using Brimwell.Platform.Core;
using Xunit;

namespace Brimwell.Tests.Platform.Animation;

public sealed class ScaleTweenTests
{
    private static SceneObject NewStar(float scale)
    {
        var o = new SceneObject("Star");
        o.Transform.LocalScale = new Vector3(scale);
        return o;
    }

    [Fact]
    public void A_tween_reaches_its_value_when_its_duration_of_game_time_has_passed()
    {
        var rt = TestRuntime.Boot();
        var star = NewStar(2f);
        var completions = 0;

        var tween = Tween.ScaleTo(star, 1f, 0.3f).OnComplete(() => completions++);
        rt.Seconds(0.28f);
        Assert.True(star.Transform.LocalScale.X > 1f);
        Assert.Equal(0, completions);

        rt.Seconds(0.02f);
        Assert.Equal(Vector3.One, star.Transform.LocalScale);
        Assert.True(tween.IsComplete);

        // The extra second shows that the completion callback ran once and is not repeated
        // afterwards.
        rt.Seconds(1f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_delayed_tween_starts_from_the_scale_the_object_has_when_the_delay_ends()
    {
        var rt = TestRuntime.Boot();
        var button = NewStar(1f);

        Tween.ScaleTo(button, 0f, 0.2f).SetDelay(0.1f).SetEase(Ease.Linear);
        rt.Seconds(0.06f);
        // The scale changes while the delay is still running, at 0.06 of 0.1 seconds. The tween
        // must therefore start from 4: halfway through its 0.2 seconds it stands at 2, whereas a
        // start from 1 would give 0.5.
        button.Transform.LocalScale = new Vector3(4f);
        rt.Seconds(0.04f);
        Assert.Equal(4f, button.Transform.LocalScale.X);

        rt.Seconds(0.1f);
        Assert.Equal(2f, button.Transform.LocalScale.X, 3);
        rt.Seconds(0.1f);
        Assert.Equal(Vector3.Zero, button.Transform.LocalScale);
    }

    [Fact]
    public void A_tween_stands_still_while_game_time_is_stopped()
    {
        var rt = TestRuntime.Boot();
        var star = NewStar(2f);
        Tween.ScaleTo(star, 1f, 0.2f);
        Time.TimeScale = 0f;

        rt.Seconds(1f);

        Assert.Equal(2f, star.Transform.LocalScale.X);
    }

    /// <summary>
    /// The second tween begins halfway through the first and takes over the object's scale. The
    /// first is cancelled without its completion callback, so code relying on OnComplete does not
    /// hear of a replaced tween.
    /// </summary>
    [Fact]
    public void A_new_scale_tween_replaces_the_running_one()
    {
        var rt = TestRuntime.Boot();
        var chestButton = NewStar(0f);
        var firstDone = false;
        var first = Tween.ScaleTo(chestButton, 1f, 0.2f).OnComplete(() => firstDone = true);
        rt.Seconds(0.1f);

        Tween.ScaleTo(chestButton, 0f, 0.2f);
        rt.Seconds(0.3f);

        Assert.True(first.IsCancelled);
        Assert.False(firstDone);
        Assert.Equal(Vector3.Zero, chestButton.Transform.LocalScale);
    }

    /// <summary>
    /// OutBack overshoots 1 on its way, yet like the others it must meet both ends, or a tween
    /// would jump at its start or finish.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutBack)]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Apply(ease, 0f), 5);
        Assert.Equal(1f, Easing.Apply(ease, 1f), 5);
    }
}
