using System.Numerics;
using Brimwell.Platform.Audio;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Physics;

namespace Brimwell.Game.Level;

/// <summary>A tap: once opened, pours its quota of drops one at a time, then closes itself.</summary>
public sealed class ParticleGenerator : Behaviour
{
    public Vector3 particleForce;
    public STATES particlesState = STATES.WATER;
    public int MaxparticleCount = 100;
    public AudioSource? as_WaterSpill;
    public SceneObject? WaterDropTemplate;
    public float SPAWN_INTERVAL = 0.02f;
    public float lastSpawnTime = float.MinValue;
    public int particlecount;

    protected override void OnEnable()
    {
        particlecount = 0;
        as_WaterSpill?.Play();
    }

    protected override void Update()
    {
        if (particlecount > MaxparticleCount) return;
        if (!(Time.GameTime > lastSpawnTime + SPAWN_INTERVAL)) return;
        particlecount++;
        if (particlecount == MaxparticleCount) TapClose();
        if (WaterDropTemplate is null) return;

        var tap = Transform.Position;
        var random = Runtime.Of(this).Random;
        var x = random.Range(tap.X - 0.001f, tap.X + 0.001f);
        var y = random.Range(tap.Y - 0.001f, tap.Y + 0.001f);
        var drop = SceneObject.Clone(WaterDropTemplate, new Vector3(x, y, 0f));
        drop.SetActive(true);
        drop.Transform.SetParent(Transform, true);
        drop.GetComponent<RigidBody>()?.AddForce(new Vector2(particleForce.X, particleForce.Y), ForceMode.Force);
        drop.GetComponent<DynamicParticle>()?.SetState(particlesState);
        lastSpawnTime = Time.GameTime;
    }

    public void TapClose()
    {
        as_WaterSpill?.Stop();
        Enabled = false;
        // The glass counts as dry only once no water is left to pour: a lava or gas tap running out, or one water
        // tap of several, must not fail a level whose water is still on its way. A level with no water at all
        // (it cannot be won) still ends once every tap is dry.
        var water = particlesState == STATES.WATER || !HasWaterTap();
        if (water && !AnotherStillPouring(waterOnly: HasWaterTap())) GameManager.isParticleSpawned = true;
    }

    private static IEnumerable<ParticleGenerator> Taps()
    {
        foreach (var tap in GameManager.Instance?.waterTap ?? Array.Empty<SceneObject>())
            if (tap.GetComponent<ParticleGenerator>() is { } generator) yield return generator;
    }

    private static bool HasWaterTap()
    {
        foreach (var tap in Taps())
            if (tap.particlesState == STATES.WATER) return true;
        return false;
    }

    private bool AnotherStillPouring(bool waterOnly)
    {
        foreach (var other in Taps())
            if (other != this && (!waterOnly || other.particlesState == STATES.WATER) && other.Enabled && other.particlecount < other.MaxparticleCount)
                return true;
        return false;
    }
}
