namespace Brimwell.Platform.Core;

/// <summary>A clock's state between two frames (<see cref="Clock.Save"/>): its times, the part of a fixed step not yet taken, and its scale.</summary>
public readonly record struct ClockState(double GameTime, double UnscaledTime, double SceneLoadedAt, double Accumulated, float TimeScale);
