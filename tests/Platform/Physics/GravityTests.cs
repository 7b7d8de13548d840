/*
 * Steps balls that touch nothing and compares their position and velocity with values worked out
 * by hand, for scaled gravity, for a scale changed in flight, and for forces against impulses. The
 * arithmetic counts each frame as one physics step of 0.02 s, so a change to either the step or
 * the frame length breaks these numbers.
 */
using System.Numerics;
using Brimwell.Platform.Physics;
using Xunit;

namespace Brimwell.Tests.Platform.Physics;

public sealed class GravityTests
{
    private readonly TestRuntime test = TestRuntime.Boot();

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    [InlineData(0.8f)]
    public void ABodyFallsByItsShareOfGravity(float gravityScale)
    {
        var ball = PhysicsScene.Ball("ball", Vector2.Zero);
        ball.GravityScale = gravityScale;

        const int steps = 50;
        test.Frames(steps);

        // The solver integrates velocity first, then position: after n steps of h the body has
        // dropped g·s·h²·n(n+1)/2 and moves at g·s·h·n.
        const float h = 0.02f;
        var g = PhysicsWorld.DefaultGravity.Y * gravityScale;
        // For 50 steps the factor is 0.0004 × 1275 = 0.51, so the ball moves 0.51 g, and its speed
        // equals g because 50 steps make one second.
        var expectedDrop = g * h * h * steps * (steps + 1) / 2f;
        var position = PhysicsScene.Position(ball);
        Assert.Equal(0f, position.X, 5);
        Assert.Equal(expectedDrop, position.Y, 3);
        Assert.Equal(g * h * steps, ball.Velocity.Y, 3);
    }

    [Fact]
    public void ChangingTheScaleInFlightTakesEffectAtTheNextStep()
    {
        var ball = PhysicsScene.Ball("ball", Vector2.Zero);
        test.Frames(10);
        ball.GravityScale = 0f;
        // Read after the scale is set but before the next step: the speed gained so far must stay,
        // neither growing nor being reset.
        var velocity = ball.Velocity;

        test.Frames(10);

        Assert.Equal(velocity.Y, ball.Velocity.Y, 5);
    }

    [Fact]
    public void AForceActsOverOneStepAndAnImpulseAtOnce()
    {
        var pushed = PhysicsScene.Ball("pushed", new Vector2(0f, 0f));
        var kicked = PhysicsScene.Ball("kicked", new Vector2(5f, 0f));
        pushed.GravityScale = 0f;
        kicked.GravityScale = 0f;
        pushed.Mass = 2f;
        kicked.Mass = 2f;

        pushed.AddForce(new Vector2(100f, 0f));
        kicked.AddForce(new Vector2(4f, 0f), ForceMode.Impulse);
        // The force waits for the next step, so nothing moves yet; the impulse gives 4 / 2 = 2 at
        // once.
        Assert.Equal(0f, pushed.Velocity.X);
        Assert.Equal(2f, kicked.Velocity.X, 5);

        test.Frames(3);

        // 100 N on 2 kg for one 0.02 s step, then nothing more.
        Assert.Equal(1f, pushed.Velocity.X, 4);
        Assert.Equal(2f, kicked.Velocity.X, 5);
    }
}
