using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;

namespace Brimwell.Desktop.Demo;

/// <summary>
/// The demo scene: a few fixed blocks, a line the player draws with the mouse, and things that fall on it.
/// </summary>
internal static class DemoScene
{
    public static readonly Color Sky = Color.FromHex("#dfe9f3");

    public static void Build()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = Sky;
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);

        AddBlock("Left Shelf", new Vector2(-1.6f, -1.2f), new Vector2(2.2f, 0.3f), -12f);
        AddBlock("Right Shelf", new Vector2(1.7f, -2.6f), new Vector2(1.8f, 0.3f), 15f);
        AddBlock("Floor", new Vector2(0f, -4.6f), new Vector2(5.4f, 0.5f), 0f);
        AddBlock("Post", new Vector2(0.2f, -3.6f), new Vector2(0.3f, 1.6f), 0f);

        var drawer = new SceneObject("Line Drawer");
        drawer.AddComponent<DemoLineDrawer>();
    }

    private static void AddBlock(string name, Vector2 position, Vector2 size, float angle)
    {
        var block = new SceneObject(name);
        block.Transform.Position = new Vector3(position, 0f);
        block.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        var renderer = block.AddComponent<SpriteRenderer>();
        renderer.Sprite = DemoSprites.Block(size);
    }
}
