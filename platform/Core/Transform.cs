using System.Numerics;

namespace Brimwell.Platform.Core;

/// <summary>
/// Position, rotation (Euler angles in degrees) and scale of an object relative to its parent,
/// with the world pose derived through the parent chain.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Vector3 localEulerAngles;
    // The quaternion of localEulerAngles, worked out on first read: rotations are read far more often than set.
    private Quaternion localRotation = Quaternion.Identity;
    private bool localRotationStale;
    private Vector3 localScale = Vector3.One;
    private Transform? parent;
    // The world matrix is read for every drawn object in every frame (visibility, drawing), far more often
    // than poses change, so it is kept until the version says this transform or an ancestor moved.
    private Matrix4x4 localToWorld;
    private int localToWorldVersion = -1;

    /// <summary>Bumped on every change to this transform or any ancestor; physics uses it to notice moves.</summary>
    internal int Version { get; private set; }

    public Transform? Parent => parent;

    public int ChildCount => children.Count;

    public ListView<Transform> Children => new(children);

    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Touch(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => localEulerAngles;
        set { localEulerAngles = value; localRotationStale = true; Touch(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Touch(); }
    }

    public Quaternion LocalRotation
    {
        get
        {
            if (!localRotationStale) return localRotation;
            localRotation = EulerToQuaternion(localEulerAngles);
            localRotationStale = false;
            return localRotation;
        }
        set => LocalEulerAngles = QuaternionToEuler(value);
    }

    /// <summary>Local-to-world matrix (row vectors, as System.Numerics uses them).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (localToWorldVersion == Version) return localToWorld;
            var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(localPosition);
            localToWorld = parent is null ? local : local * parent.LocalToWorld;
            localToWorldVersion = Version;
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => parent is null ? localPosition : Vector3.Transform(localPosition, parent.LocalToWorld);
        set => LocalPosition = parent is null ? value : Vector3.Transform(value, parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get => parent is null ? LocalRotation : Quaternion.Normalize(parent.Rotation * LocalRotation);
        set => LocalRotation = parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => QuaternionToEuler(Rotation);
        set => Rotation = EulerToQuaternion(value);
    }

    /// <summary>World rotation about the depth axis in degrees, the angle 2D physics uses.</summary>
    public float RotationZ
    {
        get
        {
            var right = Vector3.Transform(Vector3.UnitX, Rotation);
            return MathF.Atan2(right.Y, right.X) * 180f / MathF.PI;
        }
    }

    /// <summary>The scale of the whole chain, axis by axis (ignores skew, as 2D content has none).</summary>
    public Vector3 LossyScale => parent is null ? localScale : localScale * parent.LossyScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Re-parents this transform; by default the world pose stays where it is.</summary>
    public void SetParent(Transform? newParent, bool keepWorldPose = true)
    {
        if (newParent == parent) return;
        for (var t = newParent; t is not null; t = t.parent)
            if (t == this) throw new InvalidOperationException("A transform cannot become its own descendant");

        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        var wasActive = SceneObject.ActiveInHierarchy;

        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);

        if (keepWorldPose)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }
        Touch();
        SceneObject.OnParentChanged(wasActive);
    }

    public Transform? Find(string childName) => children.FirstOrDefault(c => c.SceneObject.Name == childName);

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>Links a freshly copied child under its copied parent, keeping its local pose.</summary>
    internal void SetParentForClone(Transform newParent)
    {
        parent = newParent;
        newParent.children.Add(this);
        localToWorldVersion = -1;
    }

    internal void RemoveChildOnDestroy(Transform child) => children.Remove(child);

    internal void DetachFromParentOnDestroy()
    {
        parent?.children.Remove(this);
        parent = null;
        localToWorldVersion = -1;
    }

    internal void CopyPoseFrom(Transform source)
    {
        localPosition = source.localPosition;
        localEulerAngles = source.localEulerAngles;
        localRotationStale = true;
        localScale = source.localScale;
        Touch();
    }

    private void Touch()
    {
        Version++;
        foreach (var child in children) child.Touch();
    }

    private static float Divide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private const float Deg = MathF.PI / 180f;

    /// <summary>Euler angles applied z first, then x, then y.</summary>
    public static Quaternion EulerToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Deg, degrees.X * Deg, degrees.Z * Deg);

    public static Vector3 QuaternionToEuler(Quaternion q)
    {
        // Inverse of CreateFromYawPitchRoll (yaw about y, pitch about x, roll about z).
        q = Quaternion.Normalize(q);
        var sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch, yaw, roll;
        if (MathF.Abs(sinPitch) >= 0.99999f)
        {
            pitch = MathF.CopySign(MathF.PI / 2f, sinPitch);
            yaw = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            roll = 0f;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(2f * (q.X * q.Z + q.W * q.Y), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            roll = MathF.Atan2(2f * (q.X * q.Y + q.W * q.Z), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Wrap(pitch / Deg), Wrap(yaw / Deg), Wrap(roll / Deg));
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees < 0 ? degrees + 360f : degrees;
    }
}
