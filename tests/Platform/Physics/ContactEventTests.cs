using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Physics;
using Xunit;

namespace Brimwell.Tests.Platform.Physics;

public sealed class ContactEventTests
{
    private readonly TestRuntime test = TestRuntime.Boot(physics: PhysicsScene.GasApart);
    private readonly List<string> journal = new();
    private readonly BoxCollider floor;
    private readonly ContactJournal floorEars;

    public ContactEventTests()
    {
        // The floor is 1 high and centred on the origin, so its top lies at y = 0.5.
        floor = PhysicsScene.StaticBox("floor", Vector2.Zero, new Vector2(4f, 1f));
        floorEars = floor.SceneObject.AddComponent(new ContactJournal(journal, "floor"));
    }

    /// <summary>
    /// The journal's label is the object's own name, so the two sides of one contact mirror each
    /// other: "ball.Begin(floor)" and "floor.Begin(ball)".
    /// </summary>
    private (RigidBody Body, ContactJournal Ears) ListeningBall(string name, Vector2 at)
    {
        var ball = PhysicsScene.Ball(name, at);
        return (ball, ball.SceneObject.AddComponent(new ContactJournal(journal, name)));
    }

    /// <summary>
    /// The condition is tested before a frame is stepped, so one that already holds costs no frame,
    /// and the number returned is the frame in which it came true. Running out of frames throws
    /// with the journal's content, which shows what was heard instead.
    /// </summary>
    private long FramesUntil(Func<bool> condition, int limit = 200)
    {
        for (var i = 0; i < limit; i++)
        {
            if (condition()) return Time.FrameCount;
            test.Frames(1);
        }
        throw new Xunit.Sdk.XunitException($"not reached in {limit} frames; journal: {string.Join(", ", journal)}");
    }

    /// <summary>The journal without frames, sorted: the order within one event's two sides is Aether's.</summary>
    private string[] Kinds() => journal.Select(e => e[..e.IndexOf('@')]).Order().ToArray();

    private long FrameOf(string prefix) => long.Parse(journal.First(e => e.StartsWith(prefix)).Split('@')[1]);

    [Fact]
    public void BothSidesHearABeginningContactAfterTheStep()
    {
        var (_, ballEars) = ListeningBall("ball", new Vector2(0.5f, 2f));

        var frame = FramesUntil(() => journal.Count >= 2);

        // Both sides must hear the event in the same frame. Sorting puts "ball" before "floor"
        // whichever was told first.
        Assert.Equal(new[] { $"ball.Begin(floor)@{frame}", $"floor.Begin(ball)@{frame}" }, journal.Order());
        Assert.False(ballEars.HeardInsideStep);
        Assert.False(floorEars.HeardInsideStep);

        var seenByBall = Assert.Single(ballEars.Begun);
        Assert.Same(floor, seenByBall.OtherCollider);
        Assert.Same(floor.SceneObject, seenByBall.OtherObject);
        Assert.Null(seenByBall.OtherRigidBody);
        // The normal points towards the listener: up for the ball lying above, down for the floor
        // below it.
        Assert.True(Vector2.Distance(Vector2.UnitY, seenByBall.Normal) < 1e-3f, $"normal {seenByBall.Normal}");
        Assert.Equal(0.5f, seenByBall.Point.Y, 1);

        var seenByFloor = Assert.Single(floorEars.Begun);
        Assert.Same(seenByBall.Collider, seenByFloor.OtherCollider);
        Assert.NotNull(seenByFloor.OtherRigidBody);
        Assert.True(Vector2.Distance(-Vector2.UnitY, seenByFloor.Normal) < 1e-3f, $"normal {seenByFloor.Normal}");
    }

    [Fact]
    public void BothSidesHearAContactEnd()
    {
        var (ball, _) = ListeningBall("ball", new Vector2(0.5f, 2f));
        FramesUntil(() => journal.Count >= 2);
        // With the begin entries gone, a count of two again means that both sides were told of the
        // end.
        journal.Clear();

        ball.Transform.Position = new Vector3(0.5f, 4f, 0f);
        var frame = FramesUntil(() => journal.Count >= 2);

        Assert.Equal(new[] { $"ball.End(floor)@{frame}", $"floor.End(ball)@{frame}" }, journal.Order());
    }

    [Fact]
    public void ATriggerIsEnteredNotTouched()
    {
        // The zone spans y = 1.75 to 2.25, between the ball's start at 4 and the floor's top at
        // 0.5, so the ball has to pass through it on its way down.
        var zone = PhysicsScene.StaticBox("zone", new Vector2(0f, 2f), new Vector2(2f, 0.5f));
        zone.IsTrigger = true;
        zone.SceneObject.AddComponent(new ContactJournal(journal, "zone"));
        ListeningBall("ball", new Vector2(0f, 4f));

        FramesUntil(() => journal.Any(e => e.StartsWith("ball.Begin(floor)")));

        // The list is exact: a Begin from the zone, or a second entry from it, would fail here.
        Assert.Equal(new[] { "ball.Begin(floor)", "ball.Trigger(zone)", "floor.Begin(ball)", "zone.Trigger(ball)" }, Kinds());
        Assert.True(FrameOf("zone.Trigger") < FrameOf("floor.Begin"));
    }

    [Fact]
    public void ACollidersBodyObjectHearsItsChildsContacts()
    {
        // The cart has the body but no collider, the bumper the collider but no body. One touch
        // therefore makes three entries: the bumper and the cart both hear it, while the floor is
        // told of the cart, the object that holds the body.
        var cart = new SceneObject("cart");
        cart.Transform.Position = new Vector3(0f, 2f, 0f);
        var bumper = new SceneObject("bumper");
        bumper.Transform.SetParent(cart.Transform, false);
        bumper.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        bumper.AddComponent<BoxCollider>().Size = new Vector2(1f, 0.2f);
        var body = cart.AddComponent<RigidBody>();
        cart.AddComponent(new ContactJournal(journal, "cart"));
        bumper.AddComponent(new ContactJournal(journal, "bumper"));

        FramesUntil(() => journal.Count >= 3);

        Assert.Equal(new[] { "bumper.Begin(floor)", "cart.Begin(floor)", "floor.Begin(cart)" }, Kinds());
        Assert.Same(body, floorEars.Begun[0].OtherRigidBody);
    }

    [Fact]
    public void AHandlerMayDestroyWhatTouchedIt()
    {
        // The ball is destroyed from inside the floor's own begin handler. The floor must still
        // hear the contact end, with the ball's name, after the ball is no longer alive.
        floorEars.OnFirstTouch = other => SceneObject.Destroy(other.SceneObject);
        var (ball, _) = ListeningBall("ball", new Vector2(0f, 2f));

        FramesUntil(() => !ball.IsAlive);
        FramesUntil(() => journal.Any(e => e.StartsWith("floor.End(ball)")));

        Assert.DoesNotContain(test.Log.Lines, l => l.Level == LogLevel.Error);
        // Only the floor's body may remain in the engine's world.
        Assert.Single(test.Runtime.Physics.AetherWorld.BodyList);
    }

    [Fact]
    public void AHandlerMayTurnWhatTouchedItToRisingGas()
    {
        floor.SceneObject.Tag = "Hot";
        var (ball, ballEars) = ListeningBall("ball", new Vector2(0f, 2f));
        // Layer, velocity, gravity and collider are changed while the contact is being reported.
        // The body must go on moving with its only collider disabled, and the negative scale then
        // carries it upwards.
        ballEars.OnFirstTouch = other =>
        {
            if (!other.CompareTag("Hot")) return;
            ball.SceneObject.Layer = PhysicsLayers.Gas;
            ball.Velocity = Vector2.Zero;
            ball.GravityScale = -0.5f;
            ball.SceneObject.GetComponent<Collider>()!.Enabled = false;
        };
        FramesUntil(() => ballEars.Begun.Count > 0);
        var touchedAt = PhysicsScene.Position(ball).Y;

        test.Seconds(1f);

        Assert.True(PhysicsScene.Position(ball).Y > touchedAt + 1f, $"steam should rise from {touchedAt}, it is at {PhysicsScene.Position(ball).Y}");
        Assert.DoesNotContain(test.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void ABallTurnedToGasOnTouchFallsThrough()
    {
        var (ball, ballEars) = ListeningBall("ball", new Vector2(0f, 2f));
        // Only the layer changes, and the collider stays enabled. The floor's underside is at
        // -0.5, so a ball below -1 has gone through it.
        ballEars.OnFirstTouch = _ => ball.SceneObject.Layer = PhysicsLayers.Gas;

        test.Seconds(1.5f);

        Assert.True(PhysicsScene.Position(ball).Y < -1f);
    }
}
