using System.Numerics;
using Brimwell.Platform.Core;

namespace Brimwell.Platform.Physics;

/// <summary>
/// Where a collider's local space sits in its body's space: the collider object's pose relative to the
/// body's object, with the scale of the whole chain, as a 2D affine map (x axis, y axis, origin).
/// </summary>
internal readonly record struct ShapePose(Vector2 AxisX, Vector2 AxisY, Vector2 Origin)
{
    /// <summary>Change smaller than this is float noise from re-deriving the same pose.</summary>
    private const float Tolerance = 1e-5f;

    public static ShapePose Between(Transform collider, Vector2 bodyPosition, float bodyAngleRadians)
    {
        var m = collider.LocalToWorld;
        var (sin, cos) = MathF.SinCos(bodyAngleRadians);
        return new ShapePose(
            IntoBody(new Vector2(m.M11, m.M12), sin, cos),
            IntoBody(new Vector2(m.M21, m.M22), sin, cos),
            IntoBody(new Vector2(m.M41, m.M42) - bodyPosition, sin, cos));
    }

    public Vector2 Apply(Vector2 local) => Origin + AxisX * local.X + AxisY * local.Y;

    /// <summary>How much the map stretches lengths at most; circles take the larger of the two axes.</summary>
    public float MaxScale => MathF.Max(AxisX.Length(), AxisY.Length());

    public bool NearlyEquals(ShapePose other) =>
        Near(AxisX, other.AxisX) && Near(AxisY, other.AxisY) && Near(Origin, other.Origin);

    private static bool Near(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) <= Tolerance * Tolerance;

    private static Vector2 IntoBody(Vector2 v, float sin, float cos) => new(cos * v.X + sin * v.Y, -sin * v.X + cos * v.Y);
}
