/*
 * Aims rays, lines, circles and points at one fixed scene and checks which collider is hit, where
 * and how far away. The constructor boots a runtime and stacks four boxes on x = 0 with their tops
 * at 8.5, 6.5, 3.5 and 0.5. Tests either cast down through the stack or aim at the floor, which
 * covers x -2 to 2 and y -0.5 to 0.5. The layer mask and the static trigger setting together
 * decide what may be hit, and the tests expect that setting to be off after a boot.
 */
using System.Numerics;
using Brimwell.Platform.Physics;
using Xunit;

namespace Brimwell.Tests.Platform.Physics;

public sealed class PhysicsQueriesTests
{
    /// <summary>
    /// Slack in world units for circle casts, whose distance and contact point only have to come
    /// this close to the exact geometry. Ray results are held to four decimals instead.
    /// </summary>
    private const float SkinTolerance = 0.02f;

    private readonly BoxCollider floor;
    private readonly BoxCollider trigger;

    public PhysicsQueriesTests()
    {
        TestRuntime.Boot();
        // Stacked from the top: a trigger, a box on an ignored layer, a water box, then the floor.
        trigger = PhysicsScene.StaticBox("trigger", new Vector2(0f, 8f), new Vector2(2f, 1f));
        trigger.IsTrigger = true;
        PhysicsScene.StaticBox("ignored", new Vector2(0f, 6f), new Vector2(2f, 1f)).SceneObject.Layer = PhysicsLayers.IgnoreRaycast;
        PhysicsScene.StaticBox("water", new Vector2(0f, 3f), new Vector2(2f, 1f)).SceneObject.Layer = PhysicsLayers.Water;
        floor = PhysicsScene.StaticBox("floor", Vector2.Zero, new Vector2(4f, 1f));
    }

    /// <summary>
    /// Runs from y 10 to y -10 and so crosses the whole stack; which box comes back depends only on
    /// the mask and the settings. Null means nothing was allowed to be hit.
    /// </summary>
    private static RaycastHit? Down(int mask) => PhysicsQueries.Raycast(new Vector2(0f, 10f), -Vector2.UnitY, 20f, mask);

    /// <summary>
    /// With triggers off the default mask passes the trigger, the ignored box and the water, and
    /// lands on the floor. The last row shows that the trigger setting does not override the mask:
    /// the trigger is not on the water layer, so it stays out.
    /// </summary>
    public static TheoryData<string, bool, string, float> Masks => new()
    {
        // mask, queries hit triggers, first collider hit, its top
        { "default", false, "floor", 0.5f },
        { "default", true, "trigger", 8.5f },
        { "all", false, "ignored", 6.5f },
        { "water", false, "water", 3.5f },
        { "water", true, "water", 3.5f },
    };

    [Theory]
    [MemberData(nameof(Masks))]
    public void ARayFindsTheNearestColliderItsMaskAndTheTriggerSettingAllow(string mask, bool hitTriggers, string expected, float top)
    {
        PhysicsSettings.QueriesHitTriggers = hitTriggers;
        var layers = mask switch
        {
            "default" => PhysicsSettings.DefaultQueryMask,
            "water" => 1 << PhysicsLayers.Water,
            _ => PhysicsLayers.AllLayers,
        };

        var hit = Down(layers);

        Assert.NotNull(hit);
        Assert.Equal(expected, hit.Value.Collider.Name);
        Assert.Equal(top, hit.Value.Point.Y, 4);
        Assert.Equal(10f - top, hit.Value.Distance, 4);
        // The fraction is the distance over the cast length of 20: for the water box at 3.5 that
        // is 6.5 / 20 = 0.325.
        Assert.Equal((10f - top) / 20f, hit.Value.Fraction, 4);
        Assert.Equal(Vector2.UnitY, hit.Value.Normal);
    }

    [Fact]
    public void ARayMissesWhenNothingIsInItsWay()
    {
        Assert.Null(PhysicsQueries.Raycast(new Vector2(5f, 10f), -Vector2.UnitY, 20f, PhysicsLayers.AllLayers));
        // A ray of length 1 ends at y 9, half a unit above the highest box. The ray before it
        // passes at x 5, beside everything.
        Assert.Null(PhysicsQueries.Raycast(new Vector2(0f, 10f), -Vector2.UnitY, 1f, PhysicsLayers.AllLayers));
    }

    [Fact]
    public void ARayStartingInsideAColliderHitsItAtOnce()
    {
        // The origin is inside the floor, so the result is the origin itself at distance 0 and not
        // the far face at x 2.
        var hit = PhysicsQueries.Raycast(new Vector2(1f, 0.1f), Vector2.UnitX, 10f, PhysicsSettings.DefaultQueryMask);

        Assert.NotNull(hit);
        Assert.Same(floor, hit.Value.Collider);
        Assert.Equal(0f, hit.Value.Distance);
        Assert.Equal(new Vector2(1f, 0.1f), hit.Value.Point);
    }

    [Fact]
    public void ARayWithoutDirectionTestsItsOrigin()
    {
        // What a camera looking along the depth axis casts under the pointer.
        Assert.Same(floor, PhysicsQueries.Raycast(new Vector2(-1.5f, 0f), Vector2.Zero, 10f, PhysicsSettings.DefaultQueryMask)?.Collider);
        // One unit above the floor's top. Without a direction the length of 10 has no effect, so
        // only the origin counts.
        Assert.Null(PhysicsQueries.Raycast(new Vector2(-1.5f, 1.5f), Vector2.Zero, 10f, PhysicsSettings.DefaultQueryMask));
    }

    [Fact]
    public void ASwitchedOffColliderIsNeverHit()
    {
        // No frame runs between the switches and the queries, so a query has to take the new state
        // into account by itself.
        floor.Enabled = false;

        Assert.Null(Down(PhysicsSettings.DefaultQueryMask));
        Assert.Null(PhysicsQueries.OverlapPoint(Vector2.Zero, PhysicsLayers.AllLayers));

        floor.Enabled = true;

        Assert.Same(floor, Down(PhysicsSettings.DefaultQueryMask)?.Collider);
    }

    [Fact]
    public void ALineFindsWhatLiesBetweenItsEnds()
    {
        // Stops at x -3, one unit short of the floor's left face. The longer line below meets that
        // face at x -2, 8 units from its start.
        Assert.Null(PhysicsQueries.Linecast(new Vector2(-10f, 0f), new Vector2(-3f, 0f), PhysicsSettings.DefaultQueryMask));

        var hit = PhysicsQueries.Linecast(new Vector2(-10f, 0f), new Vector2(0f, 0f), PhysicsSettings.DefaultQueryMask);

        Assert.NotNull(hit);
        Assert.Same(floor, hit.Value.Collider);
        Assert.Equal(8f, hit.Value.Distance, 4);
        Assert.Equal(-Vector2.UnitX, hit.Value.Normal);
    }

    [Fact]
    public void ACircleStopsWhereItsEdgeMeetsASurface()
    {
        var hit = PhysicsQueries.CircleCast(new Vector2(-10f, 0f), 0.5f, Vector2.UnitX, 20f, PhysicsSettings.DefaultQueryMask);

        Assert.NotNull(hit);
        Assert.Same(floor, hit.Value.Collider);
        // The distance is how far the circle's centre travels: the face is 8 away and the radius
        // is 0.5, which leaves 7.5. The point, in contrast, lies on the surface that was touched.
        Assert.Equal(7.5f, hit.Value.Distance, SkinTolerance);
        Assert.True(Vector2.Distance(new Vector2(-2f, 0f), hit.Value.Point) < SkinTolerance, $"touched at {hit.Value.Point}");
        Assert.True(Vector2.Distance(-Vector2.UnitX, hit.Value.Normal) < 1e-3f, $"normal {hit.Value.Normal}");
    }

    [Fact]
    public void ACircleMissesWhatItPassesBy()
    {
        // The circle's lower edge runs at y 1.2 - 0.5 = 0.7, clear of the floor's top at 0.5. The
        // second cast is aimed well but its front edge ends at x -4.5.
        Assert.Null(PhysicsQueries.CircleCast(new Vector2(-10f, 1.2f), 0.5f, Vector2.UnitX, 20f, PhysicsSettings.DefaultQueryMask));
        Assert.Null(PhysicsQueries.CircleCast(new Vector2(-10f, 0f), 0.5f, Vector2.UnitX, 5f, PhysicsSettings.DefaultQueryMask));
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 0f)]
    public void ACircleOverlappingAtItsStartHitsAtOnce(float directionX, float directionY)
    {
        // The centre is 0.3 from the floor's left face, less than the radius of 0.5, so they
        // overlap before any movement. The zero direction has to give the same answer as a real
        // one.
        var hit = PhysicsQueries.CircleCast(new Vector2(-2.3f, 0f), 0.5f, new Vector2(directionX, directionY), 5f, PhysicsSettings.DefaultQueryMask);

        Assert.Same(floor, hit?.Collider);
        Assert.Equal(0f, hit!.Value.Distance);
    }

    [Fact]
    public void APointTestSeesTriggersOnlyWhenAsked()
    {
        Assert.Same(floor, PhysicsQueries.OverlapPoint(new Vector2(1.9f, -0.4f), PhysicsSettings.DefaultQueryMask));
        // The mask allows all layers, so the trigger setting alone hides the box here.
        Assert.Null(PhysicsQueries.OverlapPoint(new Vector2(0f, 8f), PhysicsLayers.AllLayers));

        PhysicsSettings.QueriesHitTriggers = true;

        Assert.Same(trigger, PhysicsQueries.OverlapPoint(new Vector2(0f, 8f), PhysicsLayers.AllLayers));
    }

    [Fact]
    public void TheDefaultMaskLeavesOutIgnoreRaycastAndWater()
    {
        var mask = PhysicsSettings.DefaultQueryMask;
        Assert.Equal(0, mask & (1 << PhysicsLayers.IgnoreRaycast));
        Assert.Equal(0, mask & (1 << PhysicsLayers.Water));
        Assert.NotEqual(0, mask & (1 << PhysicsLayers.Default));
        Assert.NotEqual(0, mask & (1 << PhysicsLayers.Gas));
        // Layer 20 has no name, yet the default mask includes it.
        Assert.NotEqual(0, mask & (1 << 20));
    }
}
