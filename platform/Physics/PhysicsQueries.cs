using System.Numerics;
using Brimwell.Platform.Hosting;

namespace Brimwell.Platform.Physics;

/// <summary>
/// Casts and point tests in the running world. Each takes a layer mask (see <see cref="PhysicsSettings.DefaultQueryMask"/>);
/// triggers count only with <see cref="PhysicsSettings.QueriesHitTriggers"/>; switched-off colliders never count.
/// A cast that starts inside a collider hits it at distance 0, and a cast with a zero direction tests its origin.
/// They see bodies where the last physics step left them.
/// </summary>
public static class PhysicsQueries
{
    /// <summary>The nearest collider along a ray, or null.</summary>
    public static RaycastHit? Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask) =>
        Queries.Raycast(origin, direction, distance, layerMask);

    /// <summary>The nearest collider on the segment from start to end, or null.</summary>
    public static RaycastHit? Linecast(Vector2 start, Vector2 end, int layerMask) =>
        Queries.Raycast(start, end - start, Vector2.Distance(start, end), layerMask);

    /// <summary>The first collider a circle of the radius touches when moved along the direction, or null.</summary>
    public static RaycastHit? CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask) =>
        Queries.CircleCast(origin, radius, direction, distance, layerMask);

    /// <summary>A collider containing the point, or null. Edges contain nothing.</summary>
    public static Collider? OverlapPoint(Vector2 point, int layerMask) => Queries.OverlapPoint(point, layerMask);

    private static WorldQueries Queries => Runtime.Current.Physics.Queries;
}
