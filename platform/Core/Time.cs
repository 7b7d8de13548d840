/*
 * Forwards to the clock of CurrentWorld.World, looked up on each access, so values follow a change
 * of runtime. GameTime and UnscaledTime are narrowed from double to float and lose fine steps as
 * they grow; setting TimeScale changes the clock itself.
 */
namespace Brimwell.Platform.Core;

/// <summary>Shortcuts to the clock of the runtime booted last, for game code.</summary>
public static class Time
{
    private static Clock Clock => CurrentWorld.World.Clock;

    public static float GameTime => (float)Clock.GameTime;

    public static float FrameTime => Clock.FrameTime;

    public static float UnscaledFrameTime => Clock.UnscaledFrameTime;

    public static float UnscaledTime => (float)Clock.UnscaledTime;

    public static float TimeSinceSceneLoad => Clock.TimeSinceSceneLoad;

    public static float FixedStep => Clock.FixedStep;

    public static long FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
