namespace Brimwell.Game.Replays;

/// <summary>The game clock when a replay's first frame began (see <see cref="Brimwell.Platform.Core.ClockState"/>).</summary>
public sealed record ReplayClock(double GameTime, double UnscaledTime, double SceneLoadedAt, double Accumulated, float TimeScale);
