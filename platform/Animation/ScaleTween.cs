using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;

namespace Brimwell.Platform.Animation;

/// <summary>
/// Grows or shrinks an object's local scale to a uniform value over a duration of game time, after an
/// optional delay. It starts from whatever scale the object has when the delay is over. Made by
/// <see cref="Tween.ScaleTo"/>; the setters return the tween so they can be chained.
/// </summary>
public sealed class ScaleTween
{
    private const double Slack = 1e-6;

    private Action? completed;
    private double elapsed;
    private Vector3 from;
    private bool begun;
    private readonly long startFrame;

    internal ScaleTween(SceneObject target, float value, float seconds)
    {
        startFrame = Runtime.Of(target).Clock.FrameCount;
        Target = target;
        Value = value;
        Duration = Math.Max(0f, seconds);
    }

    public SceneObject Target { get; }

    /// <summary>The uniform scale the tween ends at.</summary>
    public float Value { get; }

    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Tween.DefaultEase;

    public bool IsComplete { get; private set; }

    public bool IsCancelled { get; private set; }

    public bool IsRunning => !IsComplete && !IsCancelled;

    public ScaleTween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    public ScaleTween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Runs once the tween has reached its value (not when it is cancelled).</summary>
    public ScaleTween OnComplete(Action callback)
    {
        completed += callback;
        return this;
    }

    /// <summary>Stops the tween where it is; the completion callback does not run.</summary>
    public void Cancel() => IsCancelled = true;

    internal void Advance(float seconds)
    {
        // Counting starts with the next frame whatever the point of this frame the tween was made at.
        if (!IsRunning || Runtime.Of(Target).Clock.FrameCount == startFrame) return;
        elapsed += seconds;
        // A little slack, so that 0.02-second frames end a 0.3-second tween on its 15th frame despite float rounding.
        var active = elapsed - Delay;
        if (active + Slack < 0) return;
        var transform = Target.Transform;
        if (!begun)
        {
            begun = true;
            from = transform.LocalScale;
        }
        var to = new Vector3(Value);
        if (active + Slack < Duration)
        {
            var progress = (float)(Math.Max(0, active) / Duration);
            transform.LocalScale = Vector3.Lerp(from, to, Easing.Apply(Ease, progress));
            return;
        }
        transform.LocalScale = to;
        IsComplete = true;
        try
        {
            completed?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error($"A scale tween of {Target} failed in its completion callback: {e}");
        }
    }
}
