/*
 * Add accumulates weighted scale and alpha values, and ApplyTo divides each sum by its own weight
 * and writes the averages to one object. Sums are never reset, so each pose starts from a new
 * value.
 */
using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Platform.Animation;

/// <summary>Weighted sum of the values clips give one object at their times, then written to the object.</summary>
internal struct PoseBlend
{
    private float scale;
    private float scaleWeight;
    private float alpha;
    private float alphaWeight;

    public void Add(AnimationClip clip, float time, float weight)
    {
        if (weight <= 0f) return;
        var t = clip.ClipTime(time);
        if (clip.Scale is { } s)
        {
            scale += s.Evaluate(t) * weight;
            // Weight counts only where the clip has the curve: scales 1 and 2 at weights 1 and 3
            // give 7 / 4 = 1.75.
            scaleWeight += weight;
        }
        if (clip.Alpha is { } a)
        {
            alpha += a.Evaluate(t) * weight;
            alphaWeight += weight;
        }
    }

    public readonly void ApplyTo(SceneObject target)
    {
        // Without any weight the object keeps its present scale, and nothing is divided by zero.
        if (scaleWeight > 0f)
        {
            var s = scale / scaleWeight;
            target.Transform.LocalScale = new Vector3(s, s, s);
        }
        if (alphaWeight > 0f)
        {
            var a = alpha / alphaWeight;
            if (target.GetComponent<CanvasGroup>() is { } group) group.Alpha = a;
            else if (target.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = sprite.Color.WithAlpha(a);
        }
    }
}
