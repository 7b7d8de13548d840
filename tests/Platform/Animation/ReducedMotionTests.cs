/*
 * Checks what the ReducedMotion switch changes: a scale tween jumps to its value once its delay is
 * over, and a particle burst shows nothing yet uses the random generator just as before. The
 * switch is set after booting, because a new runtime turns it off.
 */
using System.Numerics;
using Brimwell.Platform.Animation;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Xunit;

namespace Brimwell.Tests.Platform.Animation;

public sealed class ReducedMotionTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void A_scale_tween_lands_on_its_value_in_the_frame_its_delay_ends(int delayFrames)
    {
        var delay = delayFrames * 0.02f;
        var rt = TestRuntime.Boot();
        ReducedMotion.IsOn = true;
        var star = new SceneObject("Star");
        star.Transform.LocalScale = new Vector3(2f);
        var completions = 0;

        Tween.ScaleTo(star, 1f, 0.3f).SetDelay(delay).OnComplete(() => completions++);
        // Stops one frame short of the delay's end, where the scale must still be 2. With a delay
        // of one frame this steps no frames at all.
        rt.Frames(delayFrames - 1);
        Assert.Equal(2f, star.Transform.LocalScale.X);
        rt.Frames(1);

        Assert.Equal(Vector3.One, star.Transform.LocalScale);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_burst_draws_the_same_numbers_and_throws_nothing()
    {
        (long Draws, float Next, int Live, bool Playing) Burst(bool reduced)
        {
            var rt = TestRuntime.Boot(seed: 5);
            ReducedMotion.IsOn = reduced;
            var effect = new SceneObject("Burst").AddComponent<ParticleEffect>();
            effect.Play();
            rt.Frames(3);
            // Tuple elements are evaluated left to right, so the draw count is taken before the
            // next random value is read.
            return (rt.Runtime.Random.Draws, rt.Runtime.Random.Value, effect.LiveParticles().Count(), effect.IsPlaying);
        }

        var full = Burst(reduced: false);
        var still = Burst(reduced: true);

        // Both runs use seed 5, so an equal count and an equal next value show that reduced motion
        // leaves the random sequence where full motion would.
        Assert.Equal(full.Draws, still.Draws);
        Assert.Equal(full.Next, still.Next);
        Assert.Equal(20, full.Live);
        Assert.True(full.Playing);
        Assert.Equal(0, still.Live);
        Assert.False(still.Playing);
    }

    [Fact]
    public void A_new_runtime_starts_with_full_motion()
    {
        TestRuntime.Boot();
        ReducedMotion.IsOn = true;
        TestRuntime.Boot();
        Assert.False(ReducedMotion.IsOn);
    }
}
