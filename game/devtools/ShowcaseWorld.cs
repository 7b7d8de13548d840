/*
 * Builds what the showcase's buttons and drawer act on, out of plain scene objects. BuildCamera
 * returns the blur for the controller to toggle. BuildDrawer places the shapes and then the
 * drawer, which gets a line template and a mask of the layer its lines must keep off. What
 * separates the red shapes from the block and the floor is their layer: the red ones are on
 * NoDraw, the others on the default one.
 */
using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Effects;
using Brimwell.Game.Level;
using Brimwell.Platform.Core;
using Brimwell.Platform.Physics;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.DevTools;

/// <summary>
/// The showcase's world: a camera that can blur, a prototype drawer, red shapes on a layer lines may not
/// touch, a block and a floor that a touch cannot start on, and a few drops to give the blur something to soften.
/// </summary>
internal static class ShowcaseWorld
{
    public const string NoDrawLayerName = "NoDraw";

    /// <summary>
    /// Positions are centres in world units: the bar reaches from x -0.6 to 2.0, and the disc ends
    /// at x -1.15, which leaves a gap of 0.55 between them across.
    /// </summary>
    public static readonly Vector2 NoDrawBar = new(0.7f, -1.5f);
    public static readonly Vector2 NoDrawBarSize = new(2.6f, 0.45f);
    public static readonly Vector2 NoDrawDisc = new(-1.6f, -0.2f);
    public const float NoDrawDiscRadius = 0.45f;
    public static readonly Vector2 Block = new(-1.5f, -3.2f);
    public static readonly Vector2 BlockSize = new(1.3f, 1f);

    private static readonly Color HotEdge = Color.Lerp(Palette.Hot, Color.Black, 0.3f);

    /// <summary>
    /// The blur starts disabled, so the first toggle, by a click or by the blur variant, turns it
    /// on. The camera stands at z -10, back from the shapes at z 0.
    /// </summary>
    public static BlurController BuildCamera()
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = o.AddComponent<Camera>();
        camera.BackgroundColor = Palette.Sky;
        var blur = o.AddComponent<BlurController>();
        blur.blurShader = new Shader(Shader.FourTapFilterName);
        blur.Enabled = false;
        return blur;
    }

    public static demoline BuildDrawer()
    {
        // Register gives a layer's index, used as it is for the shapes but as a bit for the
        // drawer's mask below.
        var noDraw = PhysicsLayers.Register(NoDrawLayerName);
        // Picture and collider take their size from the same value, so what is seen and what is
        // hit stay equal; change the constant, not one use of it.
        Solid("NoDrawBar", NoDrawBar, GameArt.Box("showcase-nodraw-bar", NoDrawBarSize, Palette.Hot, HotEdge), noDraw).AddComponent<BoxCollider>().Size = NoDrawBarSize;
        Solid("NoDrawDisc", NoDrawDisc, GameArt.Circle("showcase-nodraw-disc", NoDrawDiscRadius, Palette.Hot, HotEdge), noDraw).AddComponent<CircleCollider>().Radius = NoDrawDiscRadius;
        Solid("Block", Block, GameArt.Box("showcase-block", BlockSize, Palette.Wood, Palette.WoodEdge), PhysicsLayers.Default).AddComponent<BoxCollider>().Size = BlockSize;
        var floorSize = new Vector2(6f, 0.6f);
        Solid("Floor", new Vector2(0f, -4.7f), GameArt.Box("showcase-floor", floorSize, Palette.Stone, Palette.StoneEdge), PhysicsLayers.Default).AddComponent<BoxCollider>().Size = floorSize;
        // The drops get a picture and no collider.
        foreach (var (at, radius) in new[] { (new Vector2(1.9f, 0.3f), 0.22f), (new Vector2(2.2f, -0.25f), 0.14f), (new Vector2(1.2f, -3.4f), 0.3f), (new Vector2(2.1f, -3.0f), 0.18f) })
            Solid("Drop", at, GameArt.Circle("showcase-drop", radius, Palette.Water, Palette.FillLine), PhysicsLayers.Default);

        var drawer = new SceneObject("PrototypeDrawer").AddComponent<demoline>();
        drawer.lineTemplate = LineTemplate();
        // The mask has one bit per layer: an index of 8, for instance, would give 256. Passing the
        // index itself would select other layers.
        drawer.dontdrow = 1 << noDraw;
        return drawer;
    }

    /// <summary>
    /// The template is switched off once it is set up, so it does not show as a line of its own.
    /// Its points are taken as world coordinates, wherever the object stands.
    /// </summary>
    private static SceneObject LineTemplate()
    {
        var template = new SceneObject("Line") { Tag = ShowcaseController.LineTag };
        var line = template.AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.StartWidth = 0.08f;
        line.EndWidth = 0.08f;
        line.StartColor = Palette.Ink;
        line.EndColor = Palette.Ink;
        line.SortingOrder = 5;
        line.PositionCount = 2;
        template.AddComponent<EdgeCollider>();
        template.SetActive(false);
        return template;
    }

    /// <summary>
    /// Despite the name this adds no collider; callers that need one add it to the returned object.
    /// </summary>
    private static SceneObject Solid(string name, Vector2 at, Sprite sprite, int layer)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = new Vector3(at, 0f);
        o.AddComponent<SpriteRenderer>().Sprite = sprite;
        return o;
    }
}
