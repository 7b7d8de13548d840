namespace Brimwell.Platform.Core;

/// <summary>What a routine can yield: a wait in game time, a wait in unscaled time, or (as null) one frame.</summary>
public sealed class Wait
{
    private Wait(float seconds, bool unscaled)
    {
        Duration = seconds;
        Unscaled = unscaled;
    }

    public float Duration { get; }

    public bool Unscaled { get; }

    public static Wait ForSeconds(float seconds) => new(seconds, false);

    public static Wait ForUnscaledSeconds(float seconds) => new(seconds, true);

    /// <summary>Yield this (or null) to resume in the next frame.</summary>
    public static readonly Wait? Frame = null;
}
