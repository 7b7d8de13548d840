using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Physics;
using Xunit;

namespace Brimwell.Tests.Platform.Physics;

/// <summary>
/// A thin moving plank on two pegs with a small ball lying on it, struck from above by a fast ball: the
/// engine's sweep of the fast ball shoves the resting one without its contact with the plank.
/// </summary>
public sealed class PassThroughTests
{
    private const float Radius = 0.06f;
    private const float PlankThickness = 0.05f;
    private const float PlankHalfLength = 1f;

    private readonly TestRuntime test = TestRuntime.Boot();

    private RigidBody Plank(bool continuous)
    {
        PhysicsScene.StaticBox("PegLeft", new Vector2(-0.9f, -0.1f), new Vector2(0.2f, 0.2f));
        PhysicsScene.StaticBox("PegRight", new Vector2(0.9f, -0.1f), new Vector2(0.2f, 0.2f));
        var plank = new SceneObject("Plank");
        plank.Transform.Position = new Vector3(0f, PlankThickness / 2f + 0.01f, 0f);
        var segment = new SceneObject("Segment");
        segment.Transform.SetParent(plank.Transform, false);
        segment.AddComponent<BoxCollider>().Size = new Vector2(2f * PlankHalfLength, PlankThickness);
        var body = plank.AddComponent<RigidBody>();
        body.ContinuousCollision = continuous;
        return body;
    }

    private static RigidBody Drop(string name, Vector2 at)
    {
        var drop = PhysicsScene.Ball(name, at, Radius);
        drop.ContinuousCollision = true;
        return drop;
    }

    private static float Middle(RigidBody plank) => plank.Transform.Position.Y;

    /// <summary>A drop laid on the plank at <paramref name="x"/> and left to settle, then a fast one just above it.</summary>
    private (RigidBody Lying, RigidBody Falling) StrikeALyingDrop(RigidBody plank, float x)
    {
        var lying = Drop("Lying", new Vector2(x, 0.3f));
        test.Seconds(1f);
        var top = PhysicsScene.Position(lying).Y;
        Assert.InRange(top - Middle(plank), Radius, Radius + PlankThickness);
        // Struck early in a step, so the shove lasts nearly the whole step.
        var falling = Drop("Falling", new Vector2(x, top + 2f * Radius + 0.03f));
        falling.Velocity = new Vector2(0f, -12f);
        return (lying, falling);
    }

    [Theory]
    [InlineData(true, true)]
    // The same blow without the plank's continuous collision: the struck drop ends under the plank.
    [InlineData(false, false)]
    public void A_drop_lying_on_a_continuous_plank_is_not_shoved_through_it(bool continuous, bool staysOnTop)
    {
        var plank = Plank(continuous);
        var (lying, falling) = StrikeALyingDrop(plank, 0f);

        test.Seconds(1f);

        Assert.Equal(staysOnTop, PhysicsScene.Position(lying).Y > Middle(plank));
        if (staysOnTop) Assert.True(PhysicsScene.Position(falling).Y > Middle(plank));
    }

    [Fact]
    public void A_drop_falling_past_the_end_of_a_plank_is_left_to_fall()
    {
        var plank = Plank(continuous: true);
        test.Seconds(0.5f);
        var past = Drop("Past", new Vector2(PlankHalfLength + Radius + 0.02f, 0.12f));
        past.Velocity = new Vector2(0f, -2.5f);

        test.Seconds(0.3f);

        Assert.True(PhysicsScene.Position(past).Y < Middle(plank) - 0.3f);
    }

    [Fact]
    public void A_drop_put_back_keeps_its_place_along_the_plank_and_moves_no_further_into_it()
    {
        var plank = Plank(continuous: true);
        var (lying, _) = StrikeALyingDrop(plank, 0.4f);
        var before = PhysicsScene.Position(lying);

        test.Frames(1);

        var after = PhysicsScene.Position(lying);
        Assert.Equal(before.X, after.X, 2);
        Assert.True(after.Y > Middle(plank) + PlankThickness / 2f);
        Assert.True(lying.Velocity.Y > -0.5f, $"still moving into the plank at {lying.Velocity.Y}");
    }

    // A drop running over the ridge of a bent line is near the next segment's extended middle line before it
    // reaches that segment; it must not be taken for one that went through.
    [Theory]
    [InlineData(60f)]
    [InlineData(90f)]
    [InlineData(120f)]
    public void A_drop_running_over_a_bend_of_a_line_stays_on_top(float bendDegrees)
    {
        const float length = 0.8f;
        var tilt = (90f - bendDegrees / 2f) * MathF.PI / 180f;
        PhysicsScene.StaticBox("Floor", new Vector2(0f, -1.05f), new Vector2(6f, 0.1f));
        var roof = new SceneObject("Roof");
        foreach (var side in new[] { -1f, 1f })
        {
            var segment = new SceneObject("Segment");
            segment.Transform.Position = new Vector3(side * MathF.Cos(tilt) * length / 2f, -MathF.Sin(tilt) * length / 2f, 0f);
            segment.Transform.LocalEulerAngles = new Vector3(0f, 0f, -side * tilt * 180f / MathF.PI);
            segment.Transform.SetParent(roof.Transform, true);
            segment.AddComponent<BoxCollider>().Size = new Vector2(length, PlankThickness);
        }
        var body = roof.AddComponent<RigidBody>();
        body.ContinuousCollision = true;
        body.UseAutoMass = false;
        body.Mass = 1000f;
        test.Seconds(0.5f);

        var ridge = roof.Transform.Position.Y;
        // Lying on the left slope just short of the ridge, sliding up it fast enough to get over.
        var down = new Vector2(-MathF.Cos(tilt), -MathF.Sin(tilt));
        var up = new Vector2(-MathF.Sin(tilt), MathF.Cos(tilt));
        var start = new Vector2(0f, ridge) + down * 0.15f + up * (PlankThickness / 2f + Radius + 0.005f);
        var drop = Drop("Runner", start);
        drop.Velocity = -down * 2.6f;
        var lowest = float.MaxValue;
        var furthest = float.MinValue;
        for (var i = 0; i < 30; i++)
        {
            test.Frames(1);
            var local = roof.Transform.InverseTransformPoint(new Vector3(PhysicsScene.Position(drop), 0f));
            furthest = MathF.Max(furthest, local.X);
            // Distance above the middle line of the slope under the drop.
            if (MathF.Abs(local.X) < length * MathF.Cos(tilt))
                lowest = MathF.Min(lowest, (local.Y + MathF.Tan(tilt) * MathF.Abs(local.X)) * MathF.Cos(tilt));
        }
        Assert.True(furthest > 0.1f, "the drop never got over the ridge");
        Assert.True(lowest > 0f, $"the drop went under the roof ({lowest:F3} from a slope's middle)");
    }
}
