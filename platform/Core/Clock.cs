namespace Brimwell.Platform.Core;

/// <summary>Game time, frame times and the fixed physics step of one runtime.</summary>
public sealed class Clock
{
    public const float FixedStep = 0.02f;

    /// <summary>
    /// How close game time must come to a deadline (a wait, a timed invocation, a delayed destroy) to have reached it.
    /// Frame lengths and delays are floats, so fifty frames of 0.02 s add up to a hair under one second.
    /// </summary>
    internal const double DeadlineSlack = 1e-5;

    /// <summary>Frames longer than this are cut short, so a stall never floods the physics.</summary>
    public float MaximumFrameTime { get; set; } = 1f / 3f;

    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds of game time since boot (scaled).</summary>
    public double GameTime { get; private set; }

    /// <summary>Seconds of real frame time since boot.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Scaled length of this frame; inside a physics step, the fixed step.</summary>
    public float FrameTime { get; private set; }

    public float UnscaledFrameTime { get; private set; }

    public double SceneLoadedAt { get; private set; }

    /// <summary>Game time when this frame began, before its own length was added.</summary>
    public double GameTimeBeforeFrame { get; private set; }

    public float TimeSinceSceneLoad => (float)(GameTime - SceneLoadedAt);

    public long FrameCount { get; private set; }

    public bool InPhysicsStep { get; private set; }

    private float regularFrameTime;
    private double accumulated;

    internal void BeginFrame(float frameSeconds)
    {
        if (!float.IsFinite(frameSeconds) || frameSeconds < 0f) frameSeconds = 0f;
        FrameCount++;
        GameTimeBeforeFrame = GameTime;
        UnscaledFrameTime = frameSeconds;
        UnscaledTime += frameSeconds;
        regularFrameTime = Math.Min(frameSeconds, MaximumFrameTime) * Math.Max(0f, TimeScale);
        FrameTime = regularFrameTime;
        accumulated += regularFrameTime;
        GameTime += regularFrameTime;
    }

    /// <summary>Takes one fixed step out of the accumulated time, if there is one.</summary>
    internal bool TryTakeFixedStep()
    {
        // A little slack keeps 0.02-second frames from dropping steps to float rounding.
        if (accumulated + 1e-7 < FixedStep) return false;
        accumulated -= FixedStep;
        if (accumulated < 0) accumulated = 0;
        return true;
    }

    internal void EnterPhysicsStep()
    {
        InPhysicsStep = true;
        FrameTime = FixedStep;
    }

    internal void LeavePhysicsStep()
    {
        InPhysicsStep = false;
        FrameTime = regularFrameTime;
    }

    internal void MarkSceneLoaded() => SceneLoadedAt = GameTime;

    /// <summary>Everything that decides how the coming frames go: the times, the time not yet stepped, the scale.</summary>
    public ClockState Save() => new(GameTime, UnscaledTime, SceneLoadedAt, accumulated, TimeScale);

    /// <summary>Puts the clock back where <see cref="Save"/> found it, so the same frames step the same way again.</summary>
    public void Restore(ClockState state)
    {
        GameTime = state.GameTime;
        UnscaledTime = state.UnscaledTime;
        SceneLoadedAt = state.SceneLoadedAt;
        accumulated = state.Accumulated;
        TimeScale = state.TimeScale;
    }
}
