/*
 * Checks when an object is told through OnBecameInvisible that no camera sees it any more. Each
 * test boots a runtime, builds a camera and one or more drops, and runs a frame so that the
 * tracker notes what is visible. It then moves, switches off or destroys something, runs more
 * frames and reads the InvisibilityCounter on the drop. The last test needs no camera: it checks
 * the order in which renderers are collected for drawing.
 */
using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Xunit;

namespace Brimwell.Tests.Platform.Rendering;

public sealed class VisibilityTrackerTests
{
    private static readonly Sprite dot = new("dot", new SpriteShape[] { new CircleShape(Vector2.Zero, 0.1f, Color.White) });

    /// <summary>The default camera sees y from -5 to 5 and x from -2.8 to 2.8 around the origin.</summary>
    private static Camera NewCamera()
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = new Vector3(0f, 0f, -10f);
        return o.AddComponent<Camera>();
    }

    /// <summary>
    /// Returns the counter and not the object, so a test can read Count directly and reach the
    /// object through it. The sprite extends 0.1 around the position.
    /// </summary>
    private static InvisibilityCounter NewDrop(Vector3 position, string name = "Drop")
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent<SpriteRenderer>().Sprite = dot;
        return o.AddComponent<InvisibilityCounter>();
    }

    [Fact]
    public void An_object_leaving_the_view_is_told_once()
    {
        var rt = TestRuntime.Boot();
        NewCamera();
        var drop = NewDrop(Vector3.Zero);
        rt.Frames(1);
        Assert.True(rt.Runtime.Visibility.IsVisible(drop.SceneObject));

        // The centre is 0.05 inside the lower edge at y -5 and the dot reaches down to -5.05. It
        // is only partly out of view, which still counts as visible.
        drop.Transform.Position = new Vector3(0f, -4.95f, 0f);
        rt.Frames(1);
        Assert.Equal(0, drop.Count);

        drop.Transform.Position = new Vector3(0f, -6f, 0f);
        // Five frames out of view still give one call, because the change is reported and not the
        // state.
        rt.Frames(5);
        Assert.Equal(1, drop.Count);
        Assert.False(rt.Runtime.Visibility.IsVisible(drop.SceneObject));
    }

    [Fact]
    public void An_object_that_was_never_seen_is_never_told()
    {
        var rt = TestRuntime.Boot();
        NewCamera();
        var drop = NewDrop(new Vector3(0f, -20f, 0f));
        rt.Frames(3);
        // Moves from one unseen place to another, so there is no change to report.
        drop.Transform.Position = new Vector3(0f, -30f, 0f);
        rt.Frames(3);
        Assert.Equal(0, drop.Count);

        // One frame in view is enough to make the next departure count.
        drop.Transform.Position = Vector3.Zero;
        rt.Frames(1);
        drop.Transform.Position = new Vector3(0f, -30f, 0f);
        rt.Frames(1);
        Assert.Equal(1, drop.Count);
    }

    [Theory]
    [InlineData("renderer off")]
    [InlineData("object inactive")]
    [InlineData("parent inactive")]
    [InlineData("camera off")]
    public void A_visible_object_is_told_when_it_can_no_longer_be_seen(string change)
    {
        var rt = TestRuntime.Boot();
        var camera = NewCamera();
        var parent = new SceneObject("Tap");
        var drop = NewDrop(Vector3.Zero);
        // Gives the "parent inactive" case a way to hide the drop without touching the drop's own
        // active flag.
        drop.Transform.SetParent(parent.Transform);
        rt.Frames(1);

        switch (change)
        {
            case "renderer off": drop.GetComponent<SpriteRenderer>()!.Enabled = false; break;
            // The drop is told although it is already inactive when the next frame runs.
            case "object inactive": drop.SceneObject.SetActive(false); break;
            case "parent inactive": parent.SetActive(false); break;
            case "camera off": camera.Enabled = false; break;
        }
        rt.Frames(3);

        Assert.Equal(1, drop.Count);
    }

    [Fact]
    public void An_object_destroyed_or_unloaded_while_visible_is_not_told()
    {
        var rt = TestRuntime.Boot();
        InvisibilityCounter? unloaded = null;
        rt.Runtime.Scenes.Add(new SceneDefinition("A", () =>
        {
            NewCamera();
            unloaded = NewDrop(Vector3.Zero);
        }));
        rt.Runtime.Scenes.Add(new SceneDefinition("B", () => NewCamera()));
        rt.Runtime.Scenes.LoadNow("A");
        // Made after scene A is loaded, so that scene's camera sees it in the next frame together
        // with the drop the scene made.
        var destroyed = NewDrop(Vector3.Zero);
        rt.Frames(1);

        SceneObject.Destroy(destroyed.SceneObject);
        rt.Frames(1);
        // Loading B unloads A while its drop is still in view, which must not count as leaving the
        // view.
        rt.Runtime.Scenes.LoadNow("B");
        rt.Frames(2);

        Assert.Equal(0, destroyed.Count);
        Assert.Equal(0, unloaded!.Count);
    }

    [Fact]
    public void Drops_that_destroy_themselves_out_of_view_are_gone_in_that_frame()
    {
        var rt = TestRuntime.Boot();
        NewCamera();
        // Spreads the drops over x -2.5 to 2.4 at y 4, inside the view of ±2.8 by ±5, with twenty
        // on each spot.
        var drops = Enumerable.Range(0, 1000).Select(i => NewDrop(new Vector3(i % 50 * 0.1f - 2.5f, 4f, 0f))).ToArray();
        foreach (var d in drops) d.SceneObject.AddComponent<SelfDestroyingWhenInvisible>();
        rt.Frames(1);

        // Takes the first 400 to y -8, below the view, and leaves 600 where they are.
        foreach (var d in drops.Take(400)) d.Transform.Position += new Vector3(0f, -12f, 0f);
        rt.Frames(1);

        // One frame has to report and destroy all 400. Drops that vanish during the reporting must
        // not make others miss their turn or take a visible one with them.
        Assert.Equal(400, drops.Count(d => d.SceneObject.IsDestroyed));
        Assert.All(drops.Skip(400), d => Assert.False(d.SceneObject.IsDestroyed));
    }

    [Fact]
    public void Drawn_renderers_come_back_to_front_by_sorting_order_then_age()
    {
        TestRuntime.Boot();
        SpriteRenderer Make(string name, int order)
        {
            var r = new SceneObject(name).AddComponent<SpriteRenderer>();
            r.SortingOrder = order;
            return r;
        }
        // Made first but given the highest order, so sorting by age alone would put it in the
        // wrong place.
        var front = Make("front", 3);
        var first = Make("first", 0);
        var hidden = Make("hidden", 0);
        var second = Make("second", 0);
        hidden.Enabled = false;

        var drawn = new List<Renderer>();
        Renderer.CollectDrawn(drawn);

        Assert.Equal(new Renderer[] { first, second, front }, drawn);
    }
}
