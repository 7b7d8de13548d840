/*
 * Clamps progress to 0..1, then maps it through the polynomial the chosen ease selects, keeping no
 * state between calls.
 */
namespace Brimwell.Platform.Animation;

/// <summary>The curves behind <see cref="Ease"/>: progress 0..1 in, eased progress out (0 at 0, 1 at 1).</summary>
public static class Easing
{
    public static float Apply(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return t * (2f - t);
            case Ease.InOutQuad:
                return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.OutBack:
            {
                const float overshoot = 1.70158f;
                var u = t - 1f;
                // At t = 0.5, u is -0.5 and the result about 1.088, already past 1, to which it
                // returns at t = 1.
                return 1f + u * u * ((overshoot + 1f) * u + overshoot);
            }
            default:
                return t;
        }
    }
}
