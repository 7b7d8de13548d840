using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using NVector2 = System.Numerics.Vector2;

namespace Brimwell.Platform.Physics;

/// <summary>An open chain of line segments through points in the object's local space. It has no area, so no mass.</summary>
public sealed class EdgeCollider : Collider
{
    /// <summary>Points closer than this to the previous one are dropped: a zero-length segment has no normal.</summary>
    private const float MinimumSegment = 1e-4f;

    private NVector2[] points = [new(-0.5f, 0f), new(0.5f, 0f)];

    /// <summary>The chain's points; a copy is kept, so assign a new array to change them.</summary>
    public NVector2[] Points
    {
        get => (NVector2[])points.Clone();
        set
        {
            points = (NVector2[])value.Clone();
            GeometryChanged();
        }
    }

    internal override Shape? CreateShape(ShapePose pose, float shapeDensity)
    {
        var vertices = new Vertices(points.Length);
        var previous = NVector2.Zero;
        foreach (var p in points)
        {
            var v = pose.Apply(Offset + p);
            if (vertices.Count > 0 && NVector2.DistanceSquared(v, previous) < MinimumSegment * MinimumSegment) continue;
            vertices.Add(v.ToAether());
            previous = v;
        }
        return vertices.Count < 2 ? null : new ChainShape(vertices, false);
    }
}
