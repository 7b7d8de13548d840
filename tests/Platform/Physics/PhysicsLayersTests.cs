/*
 * Checks the table of layer names and the rules for which layers collide. The collision tests drop
 * a ball of radius 0.25 from y 2 towards a floor whose top is at y 0.5, run the simulation, and
 * see whether the ball rests or falls through. Layer state is static and replaced by a boot, so
 * tests that need the plain rules boot a second time.
 */
using System.Numerics;
using Brimwell.Platform.Physics;
using Xunit;

namespace Brimwell.Tests.Platform.Physics;

public sealed class PhysicsLayersTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each one starts from a fresh boot in which
    /// Gas meets only itself.
    /// </summary>
    private readonly TestRuntime test = TestRuntime.Boot(physics: PhysicsScene.GasApart);

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("Ignore Raycast", 1)]
    [InlineData("Water", 2)]
    [InlineData("Gas", 3)]
    [InlineData("UI", 4)]
    public void BuiltInLayersHaveFixedPlaces(string name, int layer)
    {
        Assert.Equal(layer, PhysicsLayers.LayerFromName(name));
        Assert.Equal(name, PhysicsLayers.NameOf(layer));
    }

    [Fact]
    public void UnknownNamesAndLayersAreReportedAsSuch()
    {
        Assert.Equal(-1, PhysicsLayers.LayerFromName("Lava"));
        Assert.Equal("", PhysicsLayers.NameOf(17));
        // Layer 40 lies beyond the 32 bits of an int mask, and still gives an empty name instead
        // of an exception.
        Assert.Equal("", PhysicsLayers.NameOf(40));
    }

    [Fact]
    public void RegisteredLayersTakeTheNextFreePlaceUntilTheNextBoot()
    {
        var lava = PhysicsLayers.Register("Lava");
        // The built-in layers occupy 0 to 4, which makes 5 the next free place.
        Assert.Equal(5, lava);
        Assert.Equal(lava, PhysicsLayers.Register("Lava"));
        // Unknown names add no bit: Lava at 5 and Gas at 3 give 32 + 8 = 40, and "Nothing" changes
        // nothing.
        Assert.Equal(1 << lava | 1 << PhysicsLayers.Gas, PhysicsLayers.MaskOf("Lava", "Gas", "Nothing"));

        TestRuntime.Boot();

        Assert.Equal(-1, PhysicsLayers.LayerFromName("Lava"));
    }

    [Theory]
    [InlineData(PhysicsLayers.Gas, PhysicsLayers.Default)]
    [InlineData(PhysicsLayers.Gas, PhysicsLayers.Water)]
    [InlineData(PhysicsLayers.UI, PhysicsLayers.IgnoreRaycast)]
    [InlineData(17, 31)]
    public void WithoutAGamesRulesEveryLayerMeetsEveryOther(int a, int b)
    {
        // Replaces the rules set by the field above, under which Gas would not meet Default or
        // Water.
        TestRuntime.Boot();

        Assert.True(PhysicsLayers.Collides(a, b));
        Assert.True(PhysicsLayers.Collides(b, a));
    }

    [Theory]
    [InlineData(PhysicsLayers.Default, PhysicsLayers.Default, true)]
    [InlineData(PhysicsLayers.Water, PhysicsLayers.Default, true)]
    [InlineData(PhysicsLayers.Gas, PhysicsLayers.Default, false)]
    [InlineData(PhysicsLayers.Gas, PhysicsLayers.Gas, true)]
    public void ABallRestsOnAFloorOnlyWhenTheirLayersCollide(int ballLayer, int floorLayer, bool rests)
    {
        var floor = PhysicsScene.StaticBox("floor", Vector2.Zero, new Vector2(4f, 1f));
        floor.SceneObject.Layer = floorLayer;
        var ball = PhysicsScene.Ball("ball", new Vector2(0f, 2f));
        ball.SceneObject.Layer = ballLayer;

        test.Seconds(1.5f);

        var y = PhysicsScene.Position(ball).Y;
        // At rest the ball's centre is the floor's top plus its radius, 0.5 + 0.25 = 0.75. One
        // decimal leaves room for the small overlap a solver allows.
        if (rests) Assert.Equal(0.75f, y, 1);
        else Assert.True(y < -2f, $"the ball should have fallen through, it is at {y}");
    }

    [Fact]
    public void ALayerChangedInFlightCountsFromTheNextStep()
    {
        PhysicsScene.StaticBox("floor", Vector2.Zero, new Vector2(4f, 1f));
        var ball = PhysicsScene.Ball("ball", new Vector2(0f, 2f));
        test.Seconds(1.5f);
        Assert.Equal(0.75f, PhysicsScene.Position(ball).Y, 1);

        // The ball is already resting on the floor, so the new layer has to end an existing
        // contact, not just prevent a new one.
        ball.SceneObject.Layer = PhysicsLayers.Gas;
        test.Seconds(1f);

        Assert.True(PhysicsScene.Position(ball).Y < -1f);
    }

    [Fact]
    public void AChangedMatrixReachesFixturesAlreadyInTheWorld()
    {
        PhysicsScene.StaticBox("floor", Vector2.Zero, new Vector2(4f, 1f));
        var ball = PhysicsScene.Ball("ball", new Vector2(0f, 2f));
        test.Seconds(1.5f);

        // Both fixtures were built under the old matrix and no collider is touched here, so the
        // change has to reach them by itself.
        PhysicsLayers.SetCollides(PhysicsLayers.Default, PhysicsLayers.Default, false);
        test.Seconds(1f);

        Assert.True(PhysicsScene.Position(ball).Y < -1f);
    }
}
