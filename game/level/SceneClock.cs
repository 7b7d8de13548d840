using Brimwell.Platform.Core;

namespace Brimwell.Game.Level;

/// <summary>The clock moving obstacles follow: game seconds since the scene finished loading.</summary>
internal static class SceneClock
{
    public static float Now => Time.TimeSinceSceneLoad;

    public static bool NearlyEqual(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => (a - b).LengthSquared() < 1e-10f;

    /// <summary>centre + wave(t x frequency) x amplitude on each axis, with t the scene clock, in 32-bit floats.</summary>
    public static System.Numerics.Vector3 Wave(System.Numerics.Vector3 centre, System.Numerics.Vector3 amplitude, System.Numerics.Vector3 frequency, Func<float, float> wave)
    {
        var t = Now;
        return new System.Numerics.Vector3(
            centre.X + wave(t * frequency.X) * amplitude.X,
            centre.Y + wave(t * frequency.Y) * amplitude.Y,
            centre.Z + wave(t * frequency.Z) * amplitude.Z);
    }
}
