using Brimwell.Platform.Core;

namespace Brimwell.Platform.Animation;

/// <summary>
/// Starts tweens. A tween is moved on by game time in each frame after it starts, while its object is active,
/// and dies with its object. A new scale tween of an object replaces the one running on it. While the
/// player asks for less motion (<see cref="ReducedMotion"/>), a tween lands on its value in its first frame,
/// after its delay as ever, so what follows it comes no sooner or later.
/// </summary>
public static class Tween
{
    /// <summary>The easing of a tween that is not given one.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    public static ScaleTween ScaleTo(SceneObject target, float value, float seconds)
    {
        var runner = target.GetComponent<ScaleTweenRunner>() ?? target.AddComponent<ScaleTweenRunner>();
        var tween = new ScaleTween(target, value, ReducedMotion.IsOnIn(Hosting.Runtime.Of(target)) ? 0f : seconds);
        runner.Run(tween);
        return tween;
    }

    /// <summary>Cancels the scale tween running on the object, if any.</summary>
    public static void CancelScale(SceneObject target) => target.GetComponent<ScaleTweenRunner>()?.CancelRunning();
}
