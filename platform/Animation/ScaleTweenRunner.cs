using Brimwell.Platform.Core;

namespace Brimwell.Platform.Animation;

/// <summary>Moves the scale tween of its object once a frame; added to the object by the first tween.</summary>
internal sealed class ScaleTweenRunner : Behaviour
{
    private ScaleTween? running;

    public void Run(ScaleTween tween)
    {
        running?.Cancel();
        running = tween;
    }

    public void CancelRunning()
    {
        running?.Cancel();
        running = null;
    }

    protected internal override void Update()
    {
        if (running is null) return;
        var tween = running;
        tween.Advance(Time.FrameTime);
        // The completion callback may have started the next tween.
        if (running == tween && !tween.IsRunning) running = null;
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        running = null;
    }
}
