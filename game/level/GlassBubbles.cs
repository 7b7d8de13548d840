using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Level;

/// <summary>A few bubbles rise from the fish's side of the glass, each on its own rhythm, and fade at the top.</summary>
public sealed class GlassBubbles : Behaviour
{
    public float rise = 0.9f;
    public float speed = 0.32f;
    private SpriteRenderer[] bubbles = Array.Empty<SpriteRenderer>();

    protected override void Start()
    {
        bubbles = new SpriteRenderer[Transform.ChildCount];
        for (var i = 0; i < bubbles.Length; i++) bubbles[i] = Transform.GetChild(i).SceneObject.GetComponent<SpriteRenderer>()!;
    }

    protected override void Update()
    {
        var t = Time.TimeSinceSceneLoad;
        for (var i = 0; i < bubbles.Length; i++)
        {
            if (bubbles[i] is not { } bubble) continue;
            // Spread evenly over one rise, each a little faster or slower than the one before.
            var progress = (t * speed * (1f + 0.13f * i) / rise + i / (float)bubbles.Length) % 1f;
            var x = (i - (bubbles.Length - 1) / 2f) * 0.16f + 0.03f * MathF.Sin(t * 3f + i * 1.7f);
            bubble.Transform.LocalPosition = new Vector3(x, progress * rise, 0f);
            var size = 0.7f + 0.3f * progress;
            bubble.Transform.LocalScale = new Vector3(size, size, 1f);
            bubble.Color = Color.White.WithAlpha(MathF.Min(1f, (1f - progress) * 3f) * MathF.Min(1f, progress * 6f));
        }
    }
}
