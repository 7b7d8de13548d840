using System.Numerics;
using Transform = Brimwell.Platform.Core.Transform;

namespace Brimwell.Platform.Physics;

/// <summary>
/// Writes a body's world pose into its object's transform. Drops live under their tap, so the parent's
/// frame is kept between the parent's own changes instead of being rebuilt from the chain for every write.
/// A body turns its object about the depth axis only.
/// </summary>
internal sealed class PoseWriter
{
    private const float RadiansToDegrees = 180f / MathF.PI;
    private const float PlanarEpsilon = 1e-6f;

    private readonly Transform target;
    private Transform? parent;
    private int parentVersion;
    private Matrix4x4 parentToWorld;
    private Matrix4x4 worldToParent;
    private float parentAngle;
    private bool parentIsPlanar;

    public PoseWriter(Transform target) => this.target = target;

    public void Write(float x, float y, float angleRadians)
    {
        var degrees = angleRadians * RadiansToDegrees;
        var current = target.Parent;
        if (current is null)
        {
            target.LocalPosition = new Vector3(x, y, target.LocalPosition.Z);
            target.LocalEulerAngles = new Vector3(0f, 0f, Wrap(degrees));
            return;
        }
        if (current != parent || current.Version != parentVersion) Capture(current);

        var z = Vector3.Transform(target.LocalPosition, parentToWorld).Z;
        target.LocalPosition = Vector3.Transform(new Vector3(x, y, z), worldToParent);
        if (parentIsPlanar) target.LocalEulerAngles = new Vector3(0f, 0f, Wrap(degrees - parentAngle));
        else target.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angleRadians);
    }

    private void Capture(Transform current)
    {
        parent = current;
        parentVersion = current.Version;
        parentToWorld = current.LocalToWorld;
        worldToParent = current.WorldToLocal;
        var rotation = current.Rotation;
        parentIsPlanar = MathF.Abs(rotation.X) < PlanarEpsilon && MathF.Abs(rotation.Y) < PlanarEpsilon;
        parentAngle = current.RotationZ;
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees < 0f ? degrees + 360f : degrees;
    }
}
