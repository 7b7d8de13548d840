using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Brimwell.Platform.Physics;

/// <summary>
/// Casts and point tests against one world, filtered by layer mask and the trigger setting. Aether's own ray
/// cast neither filters nor sees shapes its start lies in, so a start inside a collider is tested first and
/// counts as a hit at distance 0, and a cast without direction is a test at its origin. Each first builds the
/// fixtures of colliders changed since the last step, so it sees them as they are. Callbacks are made once, so
/// ray casts and point tests allocate nothing.
/// </summary>
internal sealed class WorldQueries
{
    /// <summary>An endless cast stops here: Aether needs an end point.</summary>
    private const float MaxDistance = 1e4f;
    private const float PointProbe = 1e-4f;
    private const float DirectionEpsilon = 1e-12f;
    private const float SweepTolerance = 1e-4f;
    private const int SweepIterations = 64;

    private readonly World world;
    private readonly PendingChanges pending;
    private readonly RayCastReportFixtureDelegate rayCallback;
    private readonly QueryReportFixtureDelegate pointCallback;
    private readonly QueryReportFixtureDelegate collectCallback;
    private readonly List<Fixture> candidates = new();

    private int mask;
    private AVector2 probe;
    private Fixture? found;
    private AVector2 foundPoint;
    private AVector2 foundNormal;
    private float foundFraction;

    public WorldQueries(World world, PendingChanges pending)
    {
        this.world = world;
        this.pending = pending;
        rayCallback = OnRayHit;
        pointCallback = OnPointCandidate;
        collectCallback = OnCollect;
    }

    public RaycastHit? Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        pending.ApplyColliders();
        var length = direction.Length();
        var unit = length > DirectionEpsilon ? direction / length : Vector2.Zero;
        if (FindContaining(origin, layerMask) is { } inside)
            return new RaycastHit((Collider)inside.Tag, origin, -unit, 0f, 0f);
        if (unit == Vector2.Zero) return null;

        distance = Math.Clamp(distance, 0f, MaxDistance);
        if (distance <= 0f) return null;
        mask = layerMask;
        found = null;
        world.RayCast(rayCallback, origin.ToAether(), (origin + unit * distance).ToAether());
        if (found is null) return null;
        return new RaycastHit((Collider)found.Tag, foundPoint.ToNumerics(), foundNormal.ToNumerics(), foundFraction * distance, foundFraction);
    }

    public Collider? OverlapPoint(Vector2 point, int layerMask)
    {
        pending.ApplyColliders();
        return FindContaining(point, layerMask)?.Tag as Collider;
    }

    /// <summary>
    /// Sweeps a circle along the direction and reports the first collider it touches. Each candidate is
    /// approached by conservative advancement: the circle moves on by the gap Aether's distance query
    /// reports, which can never step past a surface.
    /// </summary>
    public RaycastHit? CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask)
    {
        pending.ApplyColliders();
        radius = MathF.Abs(radius);
        var length = direction.Length();
        var unit = length > DirectionEpsilon ? direction / length : Vector2.Zero;
        distance = unit == Vector2.Zero ? 0f : Math.Clamp(distance, 0f, MaxDistance);
        var end = origin + unit * distance;
        var reach = new Vector2(radius + PointProbe);

        mask = layerMask;
        candidates.Clear();
        var box = new AABB((Vector2.Min(origin, end) - reach).ToAether(), (Vector2.Max(origin, end) + reach).ToAether());
        world.QueryAABB(collectCallback, ref box);

        var circle = new DistanceProxy(new CircleShape(radius, 0f), 0);
        RaycastHit? best = null;
        foreach (var fixture in candidates)
        {
            for (var child = 0; child < fixture.Shape.ChildCount; child++)
            {
                if (!Sweep(circle, radius, fixture, child, origin, unit, distance, out var travelled, out var point, out var normal)) continue;
                if (best is { } b && b.Distance <= travelled) continue;
                best = new RaycastHit((Collider)fixture.Tag, point, normal, travelled, distance > 0f ? travelled / distance : 0f);
            }
        }
        candidates.Clear();
        return best;
    }

    private static bool Sweep(DistanceProxy circle, float radius, Fixture fixture, int child, Vector2 origin, Vector2 unit, float distance,
        out float travelled, out Vector2 point, out Vector2 normal)
    {
        fixture.Body.GetTransform(out var bodyTransform);
        var input = new DistanceInput { ProxyA = circle, ProxyB = new DistanceProxy(fixture.Shape, child), TransformB = bodyTransform, UseRadii = false };
        var skin = fixture.Shape.Radius;
        travelled = 0f;
        for (var i = 0; i < SweepIterations; i++)
        {
            var centre = origin + unit * travelled;
            input.TransformA = new AetherTransform(centre.ToAether(), 0f);
            Distance.ComputeDistance(out var output, out _, input);
            var gap = output.Distance - radius - skin;
            if (gap <= SweepTolerance)
            {
                var closest = output.PointB.ToNumerics();
                var away = centre - closest;
                normal = away.LengthSquared() > DirectionEpsilon ? Vector2.Normalize(away) : -unit;
                point = closest + normal * skin;
                return true;
            }
            travelled += gap;
            if (travelled > distance) break;
        }
        point = default;
        normal = default;
        return false;
    }

    private Fixture? FindContaining(Vector2 point, int layerMask)
    {
        mask = layerMask;
        probe = point.ToAether();
        found = null;
        var box = new AABB(new AVector2(point.X - PointProbe, point.Y - PointProbe), new AVector2(point.X + PointProbe, point.Y + PointProbe));
        world.QueryAABB(pointCallback, ref box);
        return found;
    }

    private float OnRayHit(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (!Accepts(fixture)) return -1f;
        // Clipping the ray to this hit means every later report is nearer.
        found = fixture;
        foundPoint = point;
        foundNormal = normal;
        foundFraction = fraction;
        return fraction;
    }

    private bool OnPointCandidate(Fixture fixture)
    {
        if (!Accepts(fixture) || !fixture.TestPoint(ref probe)) return true;
        found = fixture;
        return false;
    }

    private bool OnCollect(Fixture fixture)
    {
        if (Accepts(fixture)) candidates.Add(fixture);
        return true;
    }

    private bool Accepts(Fixture fixture)
    {
        if (fixture.Tag is not Collider collider) return false;
        if (fixture.IsSensor && !PhysicsSettings.QueriesHitTriggers) return false;
        return (mask & (int)PhysicsLayers.BitOf(collider.SceneObject.Layer)) != 0;
    }
}
