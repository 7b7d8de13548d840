using System.Numerics;
using Brimwell.Platform.Animation;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Level;

/// <summary>The glow around a hot object breathes and wavers a little, so heat reads as heat, not as red paint.</summary>
public sealed class HeatShimmer : Behaviour
{
    public float phase;
    private SpriteRenderer? glow;

    protected override void Awake() => glow = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (glow is null) return;
        // A steady glow for a player who asked for less motion: the heat still shows, it only does not breathe.
        var t = ReducedMotion.IsOnIn(Runtime.Of(this)) ? 0f : Time.TimeSinceSceneLoad + phase;
        var flicker = 0.75f + 0.15f * MathF.Sin(t * 5.3f) + 0.1f * MathF.Sin(t * 12.7f);
        glow.Color = Color.White.WithAlpha(flicker);
        var swell = 1f + 0.04f * MathF.Sin(t * 3.1f);
        Transform.LocalScale = new Vector3(swell, swell, 1f);
    }
}
