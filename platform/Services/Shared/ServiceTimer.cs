namespace Brimwell.Platform.Services.Shared;

/// <summary>A countdown a local service runs on real frame time, such as the load of an ad or a sign-in.</summary>
internal sealed class ServiceTimer
{
    private float remaining;

    public bool Running { get; private set; }

    public void Begin(float seconds)
    {
        remaining = Math.Max(0f, seconds);
        Running = true;
    }

    /// <summary>Runs the countdown on; true exactly once, in the tick in which it runs out.</summary>
    public bool Advance(float seconds)
    {
        if (!Running) return false;
        remaining -= seconds;
        if (remaining > 0f) return false;
        Running = false;
        return true;
    }
}
