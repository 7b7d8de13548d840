using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Physics;

namespace Brimwell.Tests.Platform.Physics;

/// <summary>Small builders for the objects physics tests put in a scene.</summary>
public static class PhysicsScene
{
    /// <summary>Physics in which the gas layer meets only itself: a layer that passes through everything else.</summary>
    public static PhysicsSetup GasApart { get; } = new() { Layers = LayerCollisionMatrix.AllCollide.WithOnly(PhysicsLayers.Gas, PhysicsLayers.Gas) };

    /// <summary>A box with no rigid body: a static collider of its own.</summary>
    public static BoxCollider StaticBox(string name, Vector2 centre, Vector2 size, float rotationZ = 0f)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(centre, 0f);
        o.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotationZ);
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A dynamic circle with its collider on the body's own object.</summary>
    public static RigidBody Ball(string name, Vector2 centre, float radius = 0.25f)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(centre, 0f);
        o.AddComponent<CircleCollider>().Radius = radius;
        return o.AddComponent<RigidBody>();
    }

    public static Vector2 Position(RigidBody body)
    {
        var p = body.Transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
