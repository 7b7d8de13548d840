using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Brimwell.Platform.Physics;

/// <summary>
/// Runs a throwaway world through the solver's paths once per process (contacts, sensors, swept bodies,
/// sleeping, queries), so the JIT compiles them at start-up rather than in the frames of the first level
/// where they first happen.
/// </summary>
internal static class AetherWarmUp
{
    public static void Run()
    {
        // The same broad phase as the game's worlds, so its searches are compiled here too.
        var world = PhysicsWorld.CreateAetherWorld(new AVector2(0f, -9.81f), BroadPhaseGrid.Default);
        var ground = world.CreateBody(AVector2.Zero, 0f, AetherBodyType.Static);
        ground.CreateRectangle(6f, 0.2f, 1f, new AVector2(0f, -2f));
        var sensor = ground.CreateRectangle(1f, 1f, 1f, new AVector2(1.5f, -1.4f));
        sensor.IsSensor = true;

        var line = world.CreateBody(AVector2.Zero, 0f, AetherBodyType.Dynamic);
        for (var i = 0; i < 20; i++) line.CreateRectangle(0.1f, 0.05f, 1f, new AVector2(-1f + i * 0.1f, -1.5f));
        line.IsBullet = true;

        var drops = new List<Body>();
        for (var i = 0; i < 60; i++)
        {
            var drop = world.CreateBody(new AVector2(-0.6f + i % 6 * 0.13f, 1f + i / 6 * 0.13f), 0f, AetherBodyType.Dynamic);
            drop.CreateCircle(0.06f, 1f);
            drop.IgnoreGravity = i % 2 == 0;
            drops.Add(drop);
        }
        for (var step = 0; step < 90; step++)
        {
            foreach (var drop in drops)
            {
                drop.IsBullet = drop.LinearVelocity.LengthSquared() > 9f;
                if (drop.IgnoreGravity) drop.ApplyForce(new AVector2(0f, -7.8f) * drop.Mass, drop.WorldCenter);
            }
            world.Step(0.02f);
        }
        world.RayCast((fixture, point, normal, fraction) => -1f, new AVector2(-2f, 2f), new AVector2(2f, -2f));
        world.QueryAABB(fixture => true, new nkast.Aether.Physics2D.Collision.AABB(new AVector2(-1f, -2f), new AVector2(1f, 0f)));
        foreach (var drop in drops) world.Remove(drop);
        world.Remove(line);
    }
}
