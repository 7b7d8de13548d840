/*
 * Checks that physics bodies and scene transforms stay in step, and that bodies leave and rejoin
 * the physics world with their objects. Code moves a transform, or changes a collider or body,
 * then frames or seconds are run and the result is read through the transform, a point query or
 * the engine's body list. Some checks come before any frame on purpose, since activation acts at
 * once while destruction waits for the end of the frame. Point queries cover all layers, so an
 * empty result means that no collider is found there.
 */
using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Physics;
using Xunit;

namespace Brimwell.Tests.Platform.Physics;

/// <summary>Bodies and transforms following each other, and bodies leaving and rejoining the world.</summary>
public sealed class BodySyncTests
{
    private readonly TestRuntime test = TestRuntime.Boot(physics: PhysicsScene.GasApart);

    private static Collider? At(float x, float y) => PhysicsQueries.OverlapPoint(new Vector2(x, y), PhysicsLayers.AllLayers);

    [Fact]
    public void ATransformMovedByCodeMovesItsBodyBeforeTheNextStep()
    {
        var ball = PhysicsScene.Ball("ball", Vector2.Zero);
        // Gives the ball time to fall a little, which is why its old place is checked just below
        // the origin.
        test.Frames(5);

        ball.Transform.Position = new Vector3(6f, 3f, 0f);
        test.Frames(1);

        Assert.Equal(6f, ball.WorldCenter.X, 4);
        // Leaves room for one frame of falling from the new height, while still ruling out the old
        // position.
        Assert.InRange(ball.WorldCenter.Y, 2.9f, 3f);
        Assert.Same(ball.SceneObject, At(6f, 2.95f)?.SceneObject);
        Assert.Null(At(0f, -0.05f));
    }

    [Fact]
    public void AStaticColliderMovedByCodeIsFoundAtItsNewPlace()
    {
        var box = PhysicsScene.StaticBox("box", Vector2.Zero, Vector2.One);

        box.Transform.Position = new Vector3(4f, 0f, 0f);
        box.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        test.Frames(1);

        Assert.Null(At(0f, 0f));
        // Turned by 45 degrees, the unit box reaches about 0.71 along its axes, so 0.65 above the
        // centre is inside. The point (4.45, 0.45) would lie inside an unturned box but is outside
        // this one, so both the move and the turn are checked.
        Assert.Same(box, At(4f, 0.65f));
        Assert.Null(At(4.45f, 0.45f));
    }

    [Fact]
    public void AChildsShapeFollowsItsPoseAndScaleRelativeToTheBody()
    {
        var body = new SceneObject("body");
        // Kinematic, so gravity does not shift the body and the arm's expected bounds stay exact
        // when a frame is run.
        body.AddComponent<RigidBody>().BodyType = BodyType.Kinematic;
        var arm = new SceneObject("arm");
        arm.Transform.SetParent(body.Transform, false);
        arm.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        arm.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        arm.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        arm.AddComponent<BoxCollider>().Size = new Vector2(1f, 0.2f);

        // Turned upright and doubled: x from 1.8 to 2.2, y from -1 to 1.
        Assert.NotNull(At(2f, 0.9f));
        Assert.NotNull(At(1.85f, -0.9f));
        Assert.Null(At(2f, 1.1f));
        Assert.Null(At(2.3f, 0f));

        // Moves just the child; the body stays where it is, so the shape has to be placed anew
        // relative to it.
        arm.Transform.LocalPosition = new Vector3(-2f, 0f, 0f);
        test.Frames(1);

        Assert.NotNull(At(-2f, 0.9f));
        Assert.Null(At(2f, 0.9f));
    }

    [Theory]
    [InlineData("switched off")]
    [InlineData("moved away")]
    [InlineData("turned to gas")]
    public void ASleepingBallFallsWhenItsShelfGoes(string change)
    {
        var shelf = PhysicsScene.StaticBox("shelf", Vector2.Zero, new Vector2(2f, 0.2f));
        var ball = PhysicsScene.Ball("ball", new Vector2(0f, 0.5f));
        // Long enough for the ball to settle on the shelf and fall asleep. The engine leaves a
        // sleeping body alone until it is woken, so each change below has to wake the ball as well
        // as take its support away.
        test.Seconds(2f);
        var resting = PhysicsScene.Position(ball).Y;

        switch (change)
        {
            case "switched off":
                shelf.Enabled = false;
                break;
            case "moved away":
                shelf.Transform.Position = new Vector3(5f, 0f, 0f);
                break;
            default:
                // The shelf stays in place and enabled here; the change of layer alone must stop
                // it from holding the ball.
                shelf.SceneObject.Layer = PhysicsLayers.Gas;
                break;
        }
        test.Seconds(0.5f);

        Assert.True(PhysicsScene.Position(ball).Y < resting - 0.5f, $"the ball stayed at {PhysicsScene.Position(ball).Y}");
    }

    [Fact]
    public void AKinematicBodyMovesByItsVelocityAloneAndCarriesItsTransform()
    {
        var mover = PhysicsScene.Ball("mover", Vector2.Zero);
        mover.BodyType = BodyType.Kinematic;
        mover.Velocity = new Vector2(1f, 0f);

        test.Seconds(1f);

        Assert.Equal(1f, mover.Transform.Position.X, 3);
        // Gravity does not act on a kinematic body, so the height stays at 0 while one unit per
        // second moves it by 1.
        Assert.Equal(0f, mover.Transform.Position.Y, 5);
    }

    [Fact]
    public void ABodyOutOfTheSimulationStaysPutAndTouchesNothing()
    {
        var ball = PhysicsScene.Ball("ball", new Vector2(0f, 2f));
        ball.Simulated = false;

        test.Seconds(1f);

        // Compared without a tolerance, since a body outside the simulation must not move at all.
        // It cannot be found by a query either.
        Assert.Equal(2f, PhysicsScene.Position(ball).Y);
        Assert.Null(At(0f, 2f));

        ball.Simulated = true;
        // Half a second of free fall covers more than one unit, so the ball must be below 1 once
        // it is simulated again.
        test.Seconds(0.5f);

        Assert.True(PhysicsScene.Position(ball).Y < 1f);
    }

    [Fact]
    public void ADeactivatedObjectLeavesTheWorldAndReturnsWhereItWas()
    {
        var ball = PhysicsScene.Ball("ball", new Vector2(0f, 2f));
        ball.GravityScale = 0f;
        var world = test.Runtime.Physics.AetherWorld;

        ball.SceneObject.SetActive(false);

        // No frame has run since the switch, so the body has to leave the world within SetActive
        // itself, and return the same way below.
        Assert.Empty(world.BodyList);
        Assert.Null(At(0f, 2f));

        ball.SceneObject.SetActive(true);

        Assert.Single(world.BodyList);
        Assert.Same(ball.SceneObject, At(0f, 2f)?.SceneObject);
    }

    [Fact]
    public void ADestroyedObjectLeavesTheWorldAtTheEndOfTheFrame()
    {
        var ball = PhysicsScene.Ball("ball", new Vector2(0f, 2f));
        var lone = PhysicsScene.StaticBox("lone", new Vector2(5f, 0f), Vector2.One);
        var world = test.Runtime.Physics.AetherWorld;

        SceneObject.Destroy(ball.SceneObject);
        SceneObject.Destroy(lone.SceneObject);
        // Destroy only marks the objects, so both bodies are still there until the frame ends. The
        // box has no RigidBody of its own but still takes up one body in the world.
        Assert.Equal(2, world.BodyList.Count);
        test.Frames(1);

        Assert.Empty(world.BodyList);
    }

    [Fact]
    public void ACloneOfAnInactiveTemplateGetsABodyOfItsOwn()
    {
        var template = PhysicsScene.Ball("drop", Vector2.Zero, 0.07f);
        template.SceneObject.SetActive(false);

        var copy = SceneObject.Clone(template.SceneObject, new Vector3(3f, 0f, 0f));
        copy.SetActive(true);

        var body = copy.GetComponent<RigidBody>()!;
        // The inactive template has no body in the world, so the single one found must belong to
        // the copy.
        Assert.Single(test.Runtime.Physics.AetherWorld.BodyList);
        Assert.Same(body, copy.GetComponent<Collider>()!.AttachedBody);
        Assert.Null(template.SceneObject.GetComponent<Collider>()!.AttachedBody);
        test.Frames(10);
        Assert.True(body.Transform.Position.Y < -0.1f);
        // The copy has fallen by now; a template still at 0 shows that the two do not share a
        // body.
        Assert.Equal(0f, template.Transform.Position.Y);
    }

    [Fact]
    public void AColliderMovedUnderABodyJoinsIt()
    {
        var body = new SceneObject("body").AddComponent<RigidBody>();
        // Keeps the body from falling, so the box can be looked for at exactly (3, 0) after the
        // frame.
        body.BodyType = BodyType.Kinematic;
        var box = PhysicsScene.StaticBox("box", new Vector2(3f, 0f), Vector2.One);
        Assert.Null(box.AttachedBody);

        // Keeps the world pose, so the box stays at (3, 0). The one body left in the world
        // afterwards shows that the static body it had before is gone.
        box.Transform.SetParent(body.Transform);
        test.Frames(1);

        Assert.Same(body, box.AttachedBody);
        Assert.Single(test.Runtime.Physics.AetherWorld.BodyList);
        Assert.Same(box, At(3f, 0f));
    }
}
