using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;

namespace Brimwell.Platform.Animation;

/// <summary>How far an animation moves in this frame, on game time or on real time.</summary>
internal static class FrameDelta
{
    /// <summary>Unscaled time is capped like game time, so one long stall never jumps an animation to its end.</summary>
    public static float Of(Component animated, bool unscaled)
    {
        var clock = Runtime.Of(animated).Clock;
        return unscaled ? Math.Min(clock.UnscaledFrameTime, clock.MaximumFrameTime) : clock.FrameTime;
    }
}
