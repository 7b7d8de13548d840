using Brimwell.Platform.Core;

namespace Brimwell.Game.Level;

/// <summary>The clock moving obstacles follow: game seconds since the scene finished loading.</summary>
internal static class SceneClock
{
    public static float Now => Time.TimeSinceSceneLoad;

    public static bool NearlyEqual(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => (a - b).LengthSquared() < 1e-10f;
}
