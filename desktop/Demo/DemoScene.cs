using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Physics;
using Brimwell.Platform.Rendering;

namespace Brimwell.Desktop.Demo;

/// <summary>
/// The demo scene: a few fixed blocks, lines the player draws with the mouse, and balls and crates that fall
/// on them, more at the press of a button.
/// </summary>
internal static class DemoScene
{
    /// <summary>The scene's name in the build list.</summary>
    public const string SceneName = "Demo";

    public static readonly Color Sky = Color.FromHex("#dfe9f3");

    private const int FirstDrop = 8;
    private const int MoreDrop = 6;

    public static void Build()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = Sky;
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);

        AddBlock("Left Shelf", new Vector2(-1.6f, -0.4f), new Vector2(2.2f, 0.3f), -12f);
        AddBlock("Right Shelf", new Vector2(1.7f, -1.7f), new Vector2(1.8f, 0.3f), 15f);
        AddBlock("Floor", new Vector2(0f, -3.6f), new Vector2(5.4f, 0.5f), 0f);
        AddBlock("Post", new Vector2(0.2f, -2.75f), new Vector2(0.3f, 1.2f), 0f);

        var drawer = new SceneObject("Line Drawer").AddComponent<DemoLineDrawer>();
        drawer.DrawThrough(SampleCurve());
        var dropper = new SceneObject("Dropper").AddComponent<DemoDropper>();
        dropper.Drop(FirstDrop);
        DemoUi.Build(dropMore: () => dropper.Drop(MoreDrop));
    }

    /// <summary>A gentle dip, the kind of line a player draws first, so the scene starts with one.</summary>
    private static IEnumerable<Vector2> SampleCurve()
    {
        for (var x = -2.3f; x <= 0.9f; x += 0.05f) yield return new Vector2(x, 1.3f - 0.9f * MathF.Sin((x + 2.3f) / 3.2f * MathF.PI) + 0.25f * x);
    }

    private static void AddBlock(string name, Vector2 position, Vector2 size, float angle)
    {
        var block = new SceneObject(name);
        block.Transform.Position = new Vector3(position, 0f);
        block.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        block.AddComponent<SpriteRenderer>().Sprite = DemoSprites.Block(size);
        block.AddComponent<BoxCollider>().Size = size;
    }
}
