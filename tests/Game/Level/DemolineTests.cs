/*
 * Drives the line drawer with real touches in a scene the constructor builds by hand, without
 * loading a level. A press starts a line from the inactive template, and holding the finger
 * elsewhere offers the drawer one new point a frame. The tests then compare the drawer's own list
 * of points with the renderer and the edge collider of the line, which must stay in step. Each
 * test gets a new instance and so a new game, and Dispose shuts that game down.
 */
using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Building;
using Brimwell.Game.Level;
using Brimwell.Platform.Core;
using Brimwell.Platform.Physics;
using Brimwell.Platform.Rendering;
using Xunit;

namespace Brimwell.Tests.Game.Level;

/// <summary>The prototype drawer in a small scene: a wall lines may not touch, a crate, a box ray tests ignore, a button and a panel.</summary>
public sealed class DemolineTests : IDisposable
{
    /// <summary>
    /// Centre and size together put the wall's top edge at y -1.8, its bottom at -2.2 and its sides
    /// at x -2 and 2. The points used against it below depend on these numbers.
    /// </summary>
    private static readonly Vector2 WallAt = new(0f, -2f);
    private static readonly Vector2 WallSize = new(4f, 0.4f);

    /// <summary>
    /// Field initialisers run before the constructor's body, so the game is booted by the time the
    /// first scene object is made.
    /// </summary>
    private readonly GameHarness game = GameHarness.Boot();
    private readonly demoline drawer;

    public DemolineTests()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();

        var noDraw = PhysicsLayers.Register("NoDraw");
        Box("Wall", WallAt, WallSize, noDraw);
        Box("Crate", new Vector2(-2f, 2f), Vector2.One, PhysicsLayers.Default);
        Box("Ghost", new Vector2(2f, 2f), Vector2.One, PhysicsLayers.IgnoreRaycast);

        var template = new SceneObject("Line");
        template.AddComponent<LineRenderer>().PositionCount = 2;
        template.AddComponent<EdgeCollider>();
        // Turned off so that the template, which is itself named Line, is not counted by Lines.
        template.SetActive(false);
        drawer = new SceneObject("Drawer").AddComponent<demoline>();
        drawer.lineTemplate = template;
        // The drawer takes a bit mask, not a layer index: index 8, for example, would become 256.
        drawer.dontdrow = 1 << noDraw;

        var canvas = Ui.Canvas("Canvas", 0);
        Ui.Button(canvas, "Btn_Test", "Test", Palette.Button, new Vector2(360f, 100f), new Vector2(200f, 80f), () => { }, anchor: Ui.TopLeft);
        Ui.Panel(canvas, "Panel", new Vector2(360f, 1200f), new Vector2(300f, 80f), Palette.Panel, Ui.TopLeft);
        game.Frames(1);
    }

    public void Dispose() => game.Dispose();

    private SceneObject[] Lines => game.Runtime.Objects.Where(o => o.Name == "Line" && o.ActiveSelf && !o.IsDestroyed).ToArray();

    private static void Box(string name, Vector2 at, Vector2 size, int layer)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = new Vector3(at, 0f);
        o.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>Puts the held finger straight at a point for one frame.</summary>
    private void Hold(Vector2 world)
    {
        game.Strokes.MoveTo(world);
        game.Frames(1);
    }

    [Fact]
    public void ANewLineStartsWithTwoEqualPointsInARendererAndAnEdgeThatNeverMove()
    {
        var start = new Vector2(0.5f, 0.5f);

        game.PressWorld(start);

        var line = Assert.Single(Lines);
        Assert.Same(line, drawer.currentLine);
        Assert.Equal(2, drawer.fingerPositions.Count);
        Assert.Equal(drawer.fingerPositions[0], drawer.fingerPositions[1]);
        Assert.True(Vector2.Distance(start, drawer.fingerPositions[0]) < 1e-4f);
        Assert.Equal([new Vector3(drawer.fingerPositions[0], 0f), new Vector3(drawer.fingerPositions[0], 0f)], line.GetComponent<LineRenderer>()!.Positions);
        Assert.Equal(drawer.fingerPositions, line.GetComponent<EdgeCollider>()!.Points);
        Assert.Null(line.GetComponent<RigidBody>());
        Assert.Equal(Vector3.Zero, line.Transform.Position);
    }

    [Fact]
    public void APointIsAddedOnlyOnceTheFingerIsMoreThanATenthFromTheLastAcceptedOne()
    {
        game.PressWorld(Vector2.Zero);

        // The distance is measured from the last accepted point, not from the finger's last place.
        // 0.09 is too near to 0 and 0.15 is far enough. 0.24 is just 0.09 from 0.15 and is
        // refused, then 0.3 is 0.15 away and is taken, although the finger itself moved a mere
        // 0.06.
        Hold(new Vector2(0.09f, 0f));
        Assert.Equal(2, drawer.fingerPositions.Count);
        Hold(new Vector2(0.15f, 0f));
        Assert.Equal(3, drawer.fingerPositions.Count);
        Hold(new Vector2(0.24f, 0f));
        Assert.Equal(3, drawer.fingerPositions.Count);
        Hold(new Vector2(0.3f, 0f));
        Assert.Equal(4, drawer.fingerPositions.Count);

        var renderer = drawer.lineRenderer!;
        Assert.Equal(drawer.fingerPositions.Select(p => new Vector3(p, 0f)), renderer.Positions);
        Assert.Equal(drawer.fingerPositions, drawer.edgeCollider!.Points);
    }

    /// <summary>
    /// The three places are the centres of the crate, the wall and the box on the layer ray tests
    /// ignore. The last one draws, which shows that it is the ray test and not the collider as such
    /// that stops a touch.
    /// </summary>
    [Theory]
    [InlineData(-2f, 2f, false)]
    [InlineData(0f, -2f, false)]
    [InlineData(2f, 2f, true)]
    public void ATouchThatStartsOnAColliderRayTestsReachDrawsNothingForTheWholeTouch(float x, float y, bool draws)
    {
        game.PressWorld(new Vector2(x, y));
        // The finger moves on into free space, where a line could be drawn, so an empty result
        // means the whole touch was refused and not just its first point.
        game.DragWorld(new Vector2(0.5f, 0.5f));
        game.DragWorld(new Vector2(0.5f, 1f));
        game.Release();

        Assert.Equal(draws ? 1 : 0, Lines.Length);
    }

    [Theory]
    [InlineData("Btn_Test")]
    [InlineData("Panel")]
    public void ATouchThatStartsOnTheUserInterfaceDrawsNothing(string control)
    {
        game.PressScreen(game.FindControl(control)!.GetComponent<Brimwell.Platform.UI.RectTransform>()!.ScreenRect.Center);
        game.DragWorld(new Vector2(0.5f, 0.5f));
        game.Release();

        Assert.Empty(Lines);
    }

    [Fact]
    public void NoPointTouchesTheForbiddenLayersAndTheLineNeverCrossesThem()
    {
        // Starts 0.8 above the wall's top edge. The next hold, at -1.5, is still 0.3 clear of it
        // and becomes the third point.
        game.PressWorld(new Vector2(0f, -1f));
        Hold(new Vector2(0f, -1.5f));
        Assert.Equal(3, drawer.fingerPositions.Count);
        game.Log.Clear();

        // Near enough for the probe to touch the wall, then inside it, then past it: all refused.
        Hold(new Vector2(0f, -1.75f));
        Hold(new Vector2(0f, -2f));
        Hold(new Vector2(0f, -2.1f));
        Hold(new Vector2(0f, -2.6f));
        Hold(new Vector2(0.3f, -3f));
        // The last two holds are below the wall and touch nothing themselves. They are refused
        // because the segment from the last accepted point, at y -1.5, would pass through the
        // wall.
        Assert.Equal(3, drawer.fingerPositions.Count);
        // Five holds were refused but three messages are expected, matching the three at -1.75, -2
        // and -2.1 that are close to the wall or in it.
        Assert.Equal(3, game.Log.Lines.Count(l => l.Message == "Wall"));

        // Back on the near side the segment is clear again.
        Hold(new Vector2(0.5f, -1.3f));
        Assert.Equal(4, drawer.fingerPositions.Count);
        Assert.All(drawer.fingerPositions, p => Assert.True(p.Y > WallAt.Y + WallSize.Y / 2f));
    }

    [Fact]
    public void ANewLineEmptiesThePointsWhileTheLastLineKeepsItsCollider()
    {
        game.Draw(new Vector2(-1f, 0f), new Vector2(1f, 0f));
        var first = drawer.currentLine!;
        var firstPoints = first.GetComponent<EdgeCollider>()!.Points;
        // Makes sure the first line is a long one, so that keeping its points can't be confused
        // with the two points a new line starts with.
        Assert.True(firstPoints.Length > 10);

        game.PressWorld(new Vector2(0f, 1f));

        Assert.Equal(2, Lines.Length);
        Assert.NotSame(first, drawer.currentLine);
        Assert.Equal(2, drawer.fingerPositions.Count);
        Assert.Equal(firstPoints, first.GetComponent<EdgeCollider>()!.Points);
    }
}
