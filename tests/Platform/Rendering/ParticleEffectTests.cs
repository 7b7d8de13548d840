/*
 * Checks bursts of particles by playing an effect, running frames and reading LiveParticles. The
 * seed given to the boot determines how a burst is thrown, so tests either compare whole bursts by
 * seed or remove the randomness and compare with worked-out values. A runtime has to be booted
 * before an effect is made, and nothing flies until Play is called.
 */
using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Xunit;

namespace Brimwell.Tests.Platform.Rendering;

public sealed class ParticleEffectTests
{
    private static ParticleEffect NewEffect(Vector3 position)
    {
        var o = new SceneObject("Burst");
        o.Transform.Position = position;
        return o.AddComponent<ParticleEffect>();
    }

    private static Particle[] BurstAfter(int seed, int frames)
    {
        var rt = TestRuntime.Boot(seed);
        var effect = NewEffect(Vector3.Zero);
        effect.Play();
        rt.Frames(frames);
        // Copied into an array so that the result can still be compared after the next call boots
        // another runtime.
        return effect.LiveParticles().ToArray();
    }

    [Fact]
    public void The_same_seed_throws_the_same_burst()
    {
        var first = BurstAfter(seed: 7, frames: 10);
        var again = BurstAfter(seed: 7, frames: 10);
        var other = BurstAfter(seed: 8, frames: 10);

        Assert.Equal(20, first.Length);
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void A_particle_flies_from_where_the_burst_was_played_and_falls()
    {
        var rt = TestRuntime.Boot();
        var effect = NewEffect(new Vector3(1f, 1f, 0f));
        // One particle, no spread and equal speed limits leave nothing to chance, so its path can
        // be worked out by hand.
        effect.BurstCount = 1;
        effect.SpreadAngle = 0f;
        effect.DirectionAngle = 0f;
        effect.MinStartSpeed = effect.MaxStartSpeed = 2f;
        effect.Gravity = new Vector2(0f, -10f);
        effect.Lifetime = 1f;
        effect.StartColor = Color.White;
        effect.EndColor = Color.White.WithAlpha(0f);
        effect.Play();
        // Moved only after the burst was played; the particle must carry on from (1, 1).
        effect.Transform.Position = new Vector3(50f, 50f, 0f);

        rt.Seconds(0.5f);

        var p = Assert.Single(effect.LiveParticles());
        // After half a second x is 1 + 2 × 0.5 = 2, and y is 1 - ½ × 10 × 0.5² = -0.25. Half the
        // lifetime has passed, so alpha is halfway from 1 to 0.
        Assert.Equal(2f, p.Position.X, 3);
        Assert.Equal(1f - 1.25f, p.Position.Y, 3);
        Assert.Equal(0.5f, p.Color.A, 3);
        Assert.Equal(0.15f, p.Size, 3);
    }

    [Fact]
    public void The_burst_stops_playing_when_its_particles_have_died()
    {
        var rt = TestRuntime.Boot();
        var effect = NewEffect(Vector3.Zero);
        effect.Lifetime = 0.5f;
        Assert.False(effect.IsPlaying);

        effect.Play();
        rt.Seconds(0.48f);
        Assert.True(effect.IsPlaying);
        Assert.Equal(effect.BurstCount, effect.LiveParticles().Count());

        // Brings the total to 0.52 seconds, just past the lifetime of 0.5.
        rt.Seconds(0.04f);
        Assert.False(effect.IsPlaying);
        Assert.Empty(effect.LiveParticles());
    }

    [Fact]
    public void Stop_clears_the_burst_at_once()
    {
        var rt = TestRuntime.Boot();
        var effect = NewEffect(Vector3.Zero);
        effect.Play();
        rt.Frames(3);

        effect.Stop();

        Assert.False(effect.IsPlaying);
        Assert.Empty(effect.LiveParticles());
    }
}
