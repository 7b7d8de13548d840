using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Level;

/// <summary>
/// Before a tap opens it drips now and then: a drop swells at the spout, falls a little way and is gone. It
/// is only a picture (no body, never counted); it stops for good once the tap pours.
/// </summary>
public sealed class TapDrip : Behaviour
{
    public const float Period = 2.4f;
    public const float Swell = 1.5f;
    public const float Fall = 0.45f;

    public ParticleGenerator? tap;
    public float phase;
    public Color colour = Color.White;
    private SpriteRenderer? drop;

    protected override void Awake() => drop = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (drop is null || tap is null) return;
        if (tap.Enabled || tap.particlecount > 0)
        {
            drop.Enabled = false;
            Enabled = false;
            return;
        }
        var t = (Time.TimeSinceSceneLoad + phase) % Period;
        var spout = tap.Transform.Position;
        if (t < Swell)
        {
            var grown = t / Swell;
            Transform.Position = new Vector3(spout.X, spout.Y - 0.02f * grown, 0f);
            Transform.LocalScale = new Vector3(0.35f + 0.55f * grown, 0.35f + 0.65f * grown, 1f);
            drop.Color = colour;
            return;
        }
        var falling = (t - Swell) / (Period - Swell);
        Transform.Position = new Vector3(spout.X, spout.Y - 0.02f - Fall * falling * falling * 2f, 0f);
        Transform.LocalScale = new Vector3(0.9f, 1f, 1f);
        drop.Color = colour.WithAlpha(MathF.Max(0f, 1f - falling * 1.6f));
    }
}
