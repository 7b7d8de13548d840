/*
 * Builds a four-point line from three thin boxes under one parent, then checks what the physics
 * world holds while the boxes are disabled, once they are enabled, and after a body joins the
 * parent. The constructor lays the boxes disabled; Release enables them before it adds the body
 * and turns on automatic mass. AreaMass and TopOfFlatSegment give the expected mass and the
 * measured height.
 */
using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Physics;
using Xunit;

namespace Brimwell.Tests.Platform.Physics;

/// <summary>A line drawn the way the level controller draws it: segment colliders first, the body on release.</summary>
public sealed class DrawnLineTests
{
    private static readonly Vector2[] Points = [new(-2f, 1f), new(-1f, 0.6f), new(0f, 0.6f), new(1f, 0.9f)];

    private readonly TestRuntime test = TestRuntime.Boot();
    private readonly SceneObject line = new("Line");
    private readonly List<BoxCollider> segments = new();

    public DrawnLineTests()
    {
        for (var i = 1; i < Points.Length; i++)
        {
            var a = Points[i - 1];
            var b = Points[i];
            var along = b - a;
            var segment = new SceneObject("LineCollider");
            segment.Transform.Position = new Vector3((a + b) / 2f, 0f);
            // Atan2 gives radians and the transform takes degrees: the first segment runs along
            // (1, -0.4), which is about -21.8 degrees.
            segment.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(along.Y, along.X) * 180f / MathF.PI);
            segment.Transform.SetParent(line.Transform, true);
            var box = segment.AddComponent<BoxCollider>();
            box.Size = new Vector2(along.Length(), 0.1f);
            box.Enabled = false;
            segments.Add(box);
        }
    }

    /// <summary>
    /// Length times the 0.1 thickness, summed at one unit of mass per unit of area: (1.077 + 1 +
    /// 1.044) × 0.1 is about 0.312.
    /// </summary>
    private static float AreaMass => Enumerable.Range(1, Points.Length - 1).Sum(i => Vector2.Distance(Points[i - 1], Points[i]) * 0.1f);

    /// <summary>
    /// At x = -0.5 the ray meets the level middle segment, whose centre line is at 0.6. Half of the
    /// 0.1 thickness puts its top at 0.65.
    /// </summary>
    private static float? TopOfFlatSegment() =>
        PhysicsQueries.Raycast(new Vector2(-0.5f, 5f), -Vector2.UnitY, 10f, PhysicsLayers.AllLayers)?.Point.Y;

    private RigidBody Release()
    {
        foreach (var box in segments) box.Enabled = true;
        var body = line.AddComponent<RigidBody>();
        body.UseAutoMass = true;
        return body;
    }

    [Fact]
    public void SegmentsBeingDrawnAreOutOfTheWorld()
    {
        Assert.Null(TopOfFlatSegment());
        Assert.All(segments, box => Assert.Null(box.AttachedBody));
        Assert.Empty(test.Runtime.Physics.AetherWorld.BodyList);
    }

    [Fact]
    public void TheBodyAddedOnReleaseGathersEverySegment()
    {
        foreach (var box in segments) box.Enabled = true;
        // An enabled collider with no body above it gets an engine body of its own, so there are
        // three until the shared body takes them over as its fixtures.
        Assert.Equal(segments.Count, test.Runtime.Physics.AetherWorld.BodyList.Count);

        var body = line.AddComponent<RigidBody>();

        Assert.All(segments, box => Assert.Same(body, box.AttachedBody));
        var world = test.Runtime.Physics.AetherWorld;
        Assert.Single(world.BodyList);
        Assert.Equal(segments.Count, world.BodyList[0].FixtureList.Count);
        Assert.Equal(0.65f, TopOfFlatSegment()!.Value, 4);
    }

    [Fact]
    public void AutomaticMassComesFromTheSegmentsThenASetMassStays()
    {
        var body = Release();
        var m = body.Mass;
        Assert.Equal(AreaMass, m, 4);

        body.UseAutoMass = false;
        body.Mass = m + m;
        Assert.Equal(2f * AreaMass, body.Mass, 4);

        // Halving the thickness would halve an automatic mass, so an unchanged value shows the set
        // one held. The shape does follow: the top drops to 0.6 + 0.025.
        foreach (var box in segments) box.Size = new Vector2(box.Size.X, 0.05f);
        body.ContinuousCollision = true;

        Assert.Equal(2f * AreaMass, body.Mass, 4);
        Assert.Equal(0.625f, TopOfFlatSegment()!.Value, 4);
    }

    [Fact]
    public void TheReleasedLineFallsAsOneBody()
    {
        Release();
        var before = segments.Select(s => s.Transform.Position).ToArray();

        test.Frames(10);

        var drops = segments.Select((s, i) => before[i].Y - s.Transform.Position.Y).ToArray();
        Assert.All(drops, d => Assert.True(d > 0.1f, $"segment fell only {d}"));
        // Equal drops mean the line neither turned nor came apart.
        Assert.All(drops, d => Assert.Equal(drops[0], d, 3));
    }
}
