using nkast.Aether.Physics2D.Collision.Shapes;

namespace Brimwell.Platform.Physics;

/// <summary>A circle centred on the collider's offset; a non-uniform scale widens it by the larger axis.</summary>
public sealed class CircleCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            if (radius == value) return;
            radius = value;
            GeometryChanged();
        }
    }

    internal override Shape CreateShape(ShapePose pose, float shapeDensity) =>
        new CircleShape(MathF.Abs(radius) * pose.MaxScale, shapeDensity) { Position = pose.Apply(Offset).ToAether() };
}
