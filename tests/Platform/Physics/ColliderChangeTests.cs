/*
 * Each test adds one collider to a body that already exists, edits it, and queries the world at
 * once with no frame stepped in between. A fresh instance per test boots a runtime and gives the
 * body no gravity and a set mass of 3, which the editing tests check again at the end. Found tests
 * a point against the shapes; TopAt reads a surface height from above.
 */
using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Physics;
using Xunit;

namespace Brimwell.Tests.Platform.Physics;

/// <summary>A collider changed after it joined its body: the shape follows at once, a set mass stays.</summary>
public sealed class ColliderChangeTests
{
    private const float SetMass = 3f;

    private readonly RigidBody body;

    public ColliderChangeTests()
    {
        TestRuntime.Boot();
        body = new SceneObject("body").AddComponent<RigidBody>();
        body.GravityScale = 0f;
        body.Mass = SetMass;
    }

    private static bool Found(float x, float y) => PhysicsQueries.OverlapPoint(new Vector2(x, y), PhysicsLayers.AllLayers) is not null;

    /// <summary>
    /// The ray runs from y = 5 down to y = -5 and gives null when it meets nothing.
    /// </summary>
    private static float? TopAt(float x) =>
        PhysicsQueries.Raycast(new Vector2(x, 5f), -Vector2.UnitY, 10f, PhysicsLayers.AllLayers)?.Point.Y;

    [Fact]
    public void ARadiusChangeResizesTheCircle()
    {
        var circle = body.SceneObject.AddComponent<CircleCollider>();
        // The default circle falls short of 0.8, so the hit below can only come from the new
        // radius.
        Assert.False(Found(0.8f, 0f));

        circle.Radius = 1f;

        Assert.True(Found(0.8f, 0f));
        Assert.Equal(SetMass, body.Mass);
    }

    [Fact]
    public void AnOffsetChangeMovesTheShape()
    {
        var box = body.SceneObject.AddComponent<BoxCollider>();

        box.Offset = new Vector2(2f, 0f);

        Assert.True(Found(2f, 0f));
        // A box without an offset covers the origin, so a miss here shows the old shape is gone.
        Assert.False(Found(0f, 0f));
        Assert.Equal(SetMass, body.Mass);
    }

    [Fact]
    public void ATriggerStopsNothingAndQueriesPassIt()
    {
        var box = body.SceneObject.AddComponent<BoxCollider>();

        box.IsTrigger = true;

        Assert.False(Found(0f, 0f));
        // The shape is still in the world: queries only skip it while this setting is off.
        PhysicsSettings.QueriesHitTriggers = true;
        Assert.True(Found(0f, 0f));
        Assert.Equal(SetMass, body.Mass);
    }

    [Fact]
    public void NewPointsReshapeAnEdge()
    {
        var edge = body.SceneObject.AddComponent<EdgeCollider>();
        Assert.Equal(0f, TopAt(0f)!.Value, 4);

        edge.Points = [new Vector2(-1f, 1f), new Vector2(0f, 1.5f), new Vector2(1f, 1f)];

        Assert.Equal(1.5f, TopAt(0f)!.Value, 4);
        // Halfway between (0, 1.5) and (1, 1) the edge stands at 1.25; x = 1.5 lies past its last
        // point, so that ray meets nothing.
        Assert.Equal(1.25f, TopAt(0.5f)!.Value, 4);
        Assert.Null(TopAt(1.5f));
        Assert.Equal(SetMass, body.Mass);
    }

    [Fact]
    public void AnEdgeHasNoInsideForPointTests()
    {
        body.SceneObject.AddComponent<EdgeCollider>();

        Assert.False(Found(0f, 0f));
    }
}
