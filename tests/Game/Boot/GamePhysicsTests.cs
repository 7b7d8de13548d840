/*
 * Checks which physics layers collide once the game has booted.
 */
using Brimwell.Platform.Physics;
using Xunit;

namespace Brimwell.Tests.Game.Boot;

/// <summary>The rules of the physics world the game boots with.</summary>
public sealed class GamePhysicsTests
{
    [Theory]
    [InlineData(PhysicsLayers.Default, PhysicsLayers.Default, true)]
    [InlineData(PhysicsLayers.Default, PhysicsLayers.Water, true)]
    [InlineData(PhysicsLayers.Water, PhysicsLayers.Water, true)]
    [InlineData(PhysicsLayers.Gas, PhysicsLayers.Gas, true)]
    [InlineData(PhysicsLayers.Gas, PhysicsLayers.Default, false)]
    [InlineData(PhysicsLayers.Water, PhysicsLayers.Gas, false)]
    [InlineData(PhysicsLayers.Gas, PhysicsLayers.UI, false)]
    [InlineData(PhysicsLayers.IgnoreRaycast, PhysicsLayers.Gas, false)]
    public void Gas_meets_only_gas(int a, int b, bool collide)
    {
        // The game is booted before the question is put, because the rules under test are those of
        // the running game.
        using var h = GameHarness.Boot();

        Assert.Equal(collide, PhysicsLayers.Collides(a, b));
        // Asked both ways round, since a rule set for one order only would make the result depend
        // on which body comes first.
        Assert.Equal(collide, PhysicsLayers.Collides(b, a));
    }
}
