using nkast.Aether.Physics2D;

namespace Brimwell.Platform.Physics;

/// <summary>
/// Aether keeps its solver settings in process-wide statics. They are written once, the first time a
/// world is made, and never again: changing them between runs would change every replay.
/// </summary>
internal static class SolverSettings
{
    static SolverSettings()
    {
        Settings.VelocityIterations = 8;
        Settings.PositionIterations = 3;
        Settings.TOIVelocityIterations = 8;
        Settings.TOIPositionIterations = 20;
        Settings.ContinuousPhysics = true;
        Settings.AllowSleep = true;
        Settings.UseConvexHullPolygons = true;
    }

    /// <summary>Runs the static constructor, once per process.</summary>
    public static void EnsureApplied() { }
}
