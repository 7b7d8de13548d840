using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Brimwell.Platform.Physics;

/// <summary>
/// Runs a throwaway world through the solver's paths once per process (contacts, sensors, swept bodies,
/// sleeping, queries), so the JIT compiles them at start-up rather than in the frames of the first scene
/// where they first happen.
/// </summary>
internal static class AetherWarmUp
{
    private const float StepSeconds = 0.02f;
    private const float ScaledGravity = 0.8f;

    private static int ran;

    /// <summary>Runs the scene the first time a world is made in the process; later calls do nothing.</summary>
    public static void RunOnce(WarmUpScene scene, BroadPhaseGrid grid)
    {
        if (Interlocked.Exchange(ref ran, 1) == 1) return;
        // The warm-up only moves the JIT's compiling out of the first frames; a native build has nothing to
        // compile, and the warm-up leaves nothing behind that a later world sees.
        if (RuntimeFeature.IsDynamicCodeCompiled) Run(scene, grid);
    }

    private static void Run(WarmUpScene scene, BroadPhaseGrid grid)
    {
        var gravity = PhysicsWorld.DefaultGravity.ToAether();
        // The same broad phase as the worlds to come, so its searches are compiled here too.
        var world = PhysicsWorld.CreateAetherWorld(gravity, grid);
        var floor = scene.FloorSize.ToAether();
        var ground = world.CreateBody(AVector2.Zero, 0f, AetherBodyType.Static);
        ground.CreateRectangle(floor.X, floor.Y, 1f, new AVector2(0f, -floor.Y / 2f));
        var sensor = ground.CreateRectangle(scene.SensorSide, scene.SensorSide, 1f, new AVector2(floor.X / 4f, scene.SensorSide / 2f));
        sensor.IsSensor = true;

        var box = scene.RowBoxSize.ToAether();
        var rowHeight = 2f * floor.Y;
        var row = world.CreateBody(AVector2.Zero, 0f, AetherBodyType.Dynamic);
        for (var i = 0; i < scene.RowBoxes; i++)
            row.CreateRectangle(box.X, box.Y, 1f, new AVector2((i - (scene.RowBoxes - 1) / 2f) * box.X, rowHeight));
        row.IsBullet = true;

        var spacing = 2.2f * scene.CircleRadius;
        var columns = Math.Max(1, scene.CircleColumns);
        var circles = new List<Body>();
        for (var i = 0; i < scene.Circles; i++)
        {
            var at = new AVector2((i % columns - (columns - 1) / 2f) * spacing, rowHeight + 1f + i / columns * spacing);
            var circle = world.CreateBody(at, 0f, AetherBodyType.Dynamic);
            circle.CreateCircle(scene.CircleRadius, 1f);
            circle.IgnoreGravity = i % 2 == 0;
            circles.Add(circle);
        }
        for (var step = 0; step < scene.Steps; step++)
        {
            foreach (var circle in circles)
            {
                circle.IsBullet = circle.LinearVelocity.LengthSquared() > PhysicsBody.SweepSpeed * PhysicsBody.SweepSpeed;
                if (circle.IgnoreGravity) circle.ApplyForce(gravity * (circle.Mass * ScaledGravity), circle.WorldCenter);
            }
            world.Step(StepSeconds);
        }
        world.RayCast((fixture, point, normal, fraction) => -1f, new AVector2(-floor.X / 3f, rowHeight + 2f), new AVector2(floor.X / 3f, -floor.Y));
        world.QueryAABB(fixture => true, new AABB(new AVector2(-floor.X / 4f, -floor.Y), new AVector2(floor.X / 4f, rowHeight + box.Y)));
        foreach (var circle in circles) world.Remove(circle);
        world.Remove(row);
    }
}
