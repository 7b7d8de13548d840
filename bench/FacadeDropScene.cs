using System.Numerics;
using Brimwell.Game.Boot;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Physics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Brimwell.Bench;

/// <summary>The drop scene as the game builds it: scene objects with rigid bodies and colliders in a runtime.</summary>
public sealed class FacadeDropScene : IDropScene
{
    private readonly Runtime runtime;
    private readonly List<BoxCollider> segments = new();

    public FacadeDropScene(DropSceneLayout layout)
    {
        runtime = Runtime.Boot(new RuntimeOptions { Seed = 1, LogToConsole = false, Physics = GamePhysics.Setup });
        BuildGlass(layout);
        BuildLine(layout);
        BuildDrops(layout);
    }

    /// <summary>The Aether shapes of the line's segments, so the raw build can hold the very same ones.</summary>
    public IReadOnlyList<Shape> LineShapes
    {
        get
        {
            runtime.Physics.BuildPendingFixtures();
            return segments.Select(s => s.Fixture!.Shape).ToArray();
        }
    }

    public void Step()
    {
        runtime.Physics.Step(DropSceneLayout.StepSeconds);
        runtime.Physics.DeliverEvents();
    }

    public float[] Snapshot() => AetherSnapshot.Of(runtime.Physics.AetherWorld);

    private static void BuildGlass(DropSceneLayout layout)
    {
        var glass = new SceneObject("GlassParent");
        glass.AddComponent<RigidBody>().BodyType = BodyType.Static;
        foreach (var (centre, size) in layout.Glass)
        {
            var wall = new SceneObject("Wall");
            wall.Transform.SetParent(glass.Transform, false);
            wall.Transform.LocalPosition = new Vector3(centre, 0f);
            wall.AddComponent<BoxCollider>().Size = size;
        }
    }

    /// <summary>
    /// A released line: a "Line" body with one "LineCollider" child per segment, already thinned and with
    /// the doubled mass of the drawn segments. (The drawing path, which builds the same body by way of
    /// switched-off colliders, leaves Aether's broad phase with a different history, so the two worlds
    /// would no longer step alike.)
    /// </summary>
    private void BuildLine(DropSceneLayout layout)
    {
        var line = new SceneObject("Line");
        var body = line.AddComponent<RigidBody>();
        foreach (var (centre, angle, length) in layout.Segments())
        {
            var segment = new SceneObject("LineCollider");
            segment.Transform.Position = new Vector3(centre, 0f);
            segment.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle * 180f / MathF.PI);
            segment.Transform.SetParent(line.Transform, true);
            var box = segment.AddComponent<BoxCollider>();
            box.Size = new Vector2(length, DropSceneLayout.ReleasedThickness);
            segments.Add(box);
        }
        body.Mass = layout.LineMass;
        body.ContinuousCollision = true;
    }

    /// <summary>Clones of one drop template under a tap, as the tap pours them.</summary>
    private static void BuildDrops(DropSceneLayout layout)
    {
        var tap = new SceneObject("Tap");
        var template = new SceneObject("WaterDrop") { Layer = PhysicsLayers.Water };
        template.AddComponent<CircleCollider>();
        template.AddComponent<RigidBody>().GravityScale = DropSceneLayout.DropGravityScale;
        template.SetActive(false);

        foreach (var (centre, radius) in layout.Drops)
        {
            var drop = SceneObject.Clone(template, new Vector3(centre, 0f));
            drop.Transform.SetParent(tap.Transform, true);
            drop.GetComponent<CircleCollider>()!.Radius = radius;
            drop.SetActive(true);
        }
    }
}
