using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;

namespace Brimwell.Platform.Rendering;

/// <summary>
/// A burst of particles thrown from the object's position. Each particle's velocity is drawn from the shared
/// random generator at <see cref="Play"/>; after that a particle's state is a pure function of the game time
/// since the burst, so a run with the same seed shows the same particles. The burst is over, and the effect
/// stops playing, when its particles' lifetime has run out.
/// </summary>
public sealed class ParticleEffect : Renderer
{
    private Vector2[] velocities = Array.Empty<Vector2>();
    private Vector2 origin;
    private double playedAt;
    private bool started;

    /// <summary>Particles thrown by one burst.</summary>
    public int BurstCount { get; set; } = 20;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Start speeds are drawn uniformly between these, in world units per second.</summary>
    public float MinStartSpeed { get; set; } = 2f;

    public float MaxStartSpeed { get; set; } = 4f;

    /// <summary>Direction of the middle of the spread, in degrees counter-clockwise from the object's right.</summary>
    public float DirectionAngle { get; set; } = 90f;

    /// <summary>Width of the fan particles are thrown in, in degrees; 360 throws them all around.</summary>
    public float SpreadAngle { get; set; } = 360f;

    /// <summary>Acceleration of every particle, in world units per second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; } = 0.1f;

    /// <summary>The picture of one particle; without one the host draws a disc.</summary>
    public Sprite? ParticleSprite { get; set; }

    /// <summary>True from <see cref="Play"/> until the particles have died or <see cref="Stop"/> is called.</summary>
    public bool IsPlaying => started && Age < Lifetime;

    /// <summary>Throws a new burst from where the object is now; a burst still in the air is replaced.</summary>
    public void Play()
    {
        var random = Runtime.Of(this).Random;
        var count = Math.Max(0, BurstCount);
        // A burst played again keeps its array: a replay of the same burst allocates nothing.
        if (velocities.Length != count) velocities = new Vector2[count];
        var baseAngle = DirectionAngle + Transform.RotationZ;
        for (var i = 0; i < count; i++)
        {
            var angle = (baseAngle + (random.Value - 0.5f) * SpreadAngle) * MathF.PI / 180f;
            var speed = random.Range(MinStartSpeed, MaxStartSpeed);
            velocities[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        }
        var p = Transform.Position;
        origin = new Vector2(p.X, p.Y);
        playedAt = Runtime.Of(this).Clock.GameTime;
        started = true;
    }

    /// <summary>Clears the burst at once.</summary>
    public void Stop() => started = false;

    /// <summary>The particles alive now; none when the effect is not playing.</summary>
    public IEnumerable<Particle> LiveParticles()
    {
        var live = new List<Particle>();
        CollectLiveParticles(live);
        return live;
    }

    /// <summary>Adds the particles alive now to <paramref name="results"/>, without allocating: the host draws them every frame.</summary>
    public void CollectLiveParticles(List<Particle> results)
    {
        if (!IsPlaying) return;
        var age = Age;
        var t = Lifetime > 0f ? age / Lifetime : 1f;
        var color = Color.Lerp(StartColor, EndColor, t);
        var size = StartSize + (EndSize - StartSize) * t;
        foreach (var v in velocities) results.Add(new Particle(PositionAt(v, age), color, size));
    }

    public override (Vector2 Min, Vector2 Max) WorldBounds()
    {
        if (!IsPlaying || velocities.Length == 0)
        {
            var p = Transform.Position;
            return (new(p.X, p.Y), new(p.X, p.Y));
        }
        var age = Age;
        var half = Math.Max(StartSize, EndSize) / 2f;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in velocities)
        {
            var q = PositionAt(v, age);
            min = Vector2.Min(min, q);
            max = Vector2.Max(max, q);
        }
        return (min - new Vector2(half), max + new Vector2(half));
    }

    private float Age => (float)(Runtime.Of(this).Clock.GameTime - playedAt);

    private Vector2 PositionAt(Vector2 velocity, float age) => origin + velocity * age + 0.5f * age * age * Gravity;
}
