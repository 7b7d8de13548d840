/*
 * Spreads requested drops over time: Drop only raises a counter, and Update turns it into falling
 * objects, one per interval. Each new object joins a list, which the same Update walks to destroy
 * those that have sunk to the lower limit. Shape, size, colour, place and tilt come from the
 * current runtime's random source.
 */
using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Physics;
using Brimwell.Platform.Rendering;

namespace Brimwell.Desktop.Demo;

/// <summary>Drops balls and crates from above the view, one at a time, and clears away what fell out of it.</summary>
internal sealed class DemoDropper : Behaviour
{
    private const float SecondsBetweenDrops = 0.3f;
    private const float DropHeight = 5.6f;
    private const float LostBelow = -6.5f;

    private static readonly Color[] Colors =
    [
        Color.FromHex("#4cc9f0"), Color.FromHex("#f72585"), Color.FromHex("#ffd166"), Color.FromHex("#06d6a0"), Color.FromHex("#ef8354"),
    ];

    private readonly List<SceneObject> dropped = new();
    private int waiting;
    private float untilNext;

    /// <summary>Queues more things to fall.</summary>
    public void Drop(int count) => waiting += count;

    protected override void Update()
    {
        // Keeps falling below zero while nothing waits, so a drop asked for after a pause comes at
        // the next update.
        untilNext -= Time.FrameTime;
        if (waiting > 0 && untilNext <= 0f)
        {
            waiting--;
            // Eight queued drops need at least 2.1 seconds: seven gaps of 0.3.
            untilNext = SecondsBetweenDrops;
            dropped.Add(MakeOne());
        }
        // Walked backwards because RemoveAt shifts only later entries, which have been checked
        // already.
        for (var i = dropped.Count - 1; i >= 0; i--)
        {
            if (dropped[i].Transform.Position.Y > LostBelow) continue;
            SceneObject.Destroy(dropped[i]);
            dropped.RemoveAt(i);
        }
    }

    private static SceneObject MakeOne()
    {
        var random = Runtime.Current.Random;
        var color = Colors[random.Range(0, Colors.Length)];
        var thing = new SceneObject("Dropped");
        thing.Transform.Position = new Vector3(random.Range(-2.2f, 1.2f), DropHeight, 0f);
        thing.Transform.LocalEulerAngles = new Vector3(0f, 0f, random.Range(0f, 90f));
        var renderer = thing.AddComponent<SpriteRenderer>();
        if (random.Value < 0.6f)
        {
            // One radius serves both picture and collider, so what is seen matches what collides.
            var radius = random.Range(0.16f, 0.26f);
            renderer.Sprite = DemoSprites.Ball(radius, color);
            thing.AddComponent<CircleCollider>().Radius = radius;
        }
        else
        {
            var side = random.Range(0.32f, 0.46f);
            renderer.Sprite = DemoSprites.Crate(side, color);
            thing.AddComponent<BoxCollider>().Size = new Vector2(side);
        }
        var body = thing.AddComponent<RigidBody>();
        body.UseAutoMass = true;
        return thing;
    }
}
