using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Brimwell.Bench;

/// <summary>The same bodies made straight in Aether, with only the work any Aether user must do each step.</summary>
public sealed class RawDropScene : IDropScene
{
    private readonly World world;
    private readonly List<Body> drops = new();
    private readonly List<Body> continuous = new();
    private readonly AVector2 dropGravity;
    private const float SweepSpeed = 3f;

    /// <param name="lineShapes">The line's segments as the other build made them, so both hold identical shapes.</param>
    public RawDropScene(DropSceneLayout layout, IReadOnlyList<Shape> lineShapes)
    {
        // The broad phase our worlds use, so the two differ only in the work around the step.
        world = Brimwell.Platform.Physics.PhysicsWorld.CreateAetherWorld(new AVector2(DropSceneLayout.Gravity.X, DropSceneLayout.Gravity.Y), Brimwell.Game.Boot.GamePhysics.Setup.Grid);
        dropGravity = world.Gravity * DropSceneLayout.DropGravityScale;
        BuildGlass(layout);
        BuildLine(layout, lineShapes);
        BuildDrops(layout);
    }

    public void Step()
    {
        // Aether has no gravity scale: the drops ignore gravity and get their share as a force.
        foreach (var drop in drops)
            if (drop.Awake) drop.ApplyForce(dropGravity * drop.Mass, drop.WorldCenter);
        // The line is swept only while fast, as our layer does with continuous bodies.
        foreach (var body in continuous)
            body.IsBullet = body.LinearVelocity.LengthSquared() > SweepSpeed * SweepSpeed;
        world.Step(DropSceneLayout.StepSeconds);
    }

    public float[] Snapshot() => AetherSnapshot.Of(world);

    private void BuildGlass(DropSceneLayout layout)
    {
        var glass = world.CreateBody(AVector2.Zero, 0f, BodyType.Static);
        foreach (var (centre, size) in layout.Glass)
            glass.CreateRectangle(size.X, size.Y, 1f, new AVector2(centre.X, centre.Y)).Friction = DropSceneLayout.Friction;
    }

    private void BuildLine(DropSceneLayout layout, IReadOnlyList<Shape> lineShapes)
    {
        var line = world.CreateBody(AVector2.Zero, 0f, BodyType.Dynamic);
        foreach (var shape in lineShapes) line.CreateFixture(shape.Clone()).Friction = DropSceneLayout.Friction;
        SetMass(line, layout.LineMass);
        continuous.Add(line);
    }

    private void BuildDrops(DropSceneLayout layout)
    {
        foreach (var (centre, radius) in layout.Drops)
        {
            var drop = world.CreateBody(new AVector2(centre.X, centre.Y), 0f, BodyType.Dynamic);
            drop.CreateCircle(radius, 1f).Friction = DropSceneLayout.Friction;
            drop.IgnoreGravity = true;
            SetMass(drop, 1f);
            drops.Add(drop);
        }
    }

    /// <summary>A set mass, with the inertia the shapes give scaled to match.</summary>
    private static void SetMass(Body body, float mass)
    {
        var inertia = body.Inertia * mass / body.Mass;
        body.Mass = mass;
        body.Inertia = inertia;
    }
}
