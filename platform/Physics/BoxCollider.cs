/*
 * Supplies physics with a rectangle built from Size and the collider's offset. A real change of
 * Size reports new geometry, and CreateShape reads the values current when it is called.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using NVector2 = System.Numerics.Vector2;

namespace Brimwell.Platform.Physics;

/// <summary>A rectangle centred on the collider's offset.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Aether rejects polygons without area; a box is never thinner than this.</summary>
    private const float MinimumSide = 1e-3f;

    private NVector2 size = NVector2.One;

    public NVector2 Size
    {
        get => size;
        set
        {
            if (size == value) return;
            size = value;
            GeometryChanged();
        }
    }

    internal override Shape CreateShape(ShapePose pose, float shapeDensity)
    {
        // Negative sides count by their length and thin ones are raised: a size of (-2, 0) gives
        // halves of 1 and 0.0005.
        var half = NVector2.Max(NVector2.Abs(size), new NVector2(MinimumSide)) / 2f;
        // Corners run counter-clockwise from the lower left, each posed separately.
        var vertices = new Vertices(4)
        {
            pose.Apply(Offset + new NVector2(-half.X, -half.Y)).ToAether(),
            pose.Apply(Offset + new NVector2(half.X, -half.Y)).ToAether(),
            pose.Apply(Offset + new NVector2(half.X, half.Y)).ToAether(),
            pose.Apply(Offset + new NVector2(-half.X, half.Y)).ToAether(),
        };
        return new PolygonShape(vertices, shapeDensity);
    }
}
