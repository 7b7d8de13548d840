using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Platform.Services.Shared;

/// <summary>
/// The look of the screens the local services put over the game, the way the real services' own screens sit
/// over an app: their own canvas on top of everything, plain boxes, round-ended buttons with white captions.
/// Positions are game-area pixels from the centre of the parent, y down. Boxes and labels let the pointer
/// through; the shade under them takes it.
/// </summary>
internal static class ServiceUi
{
    /// <summary>Above every canvas of the game, so the service's screen covers it and takes all presses.</summary>
    public const int SortingOrder = 30000;

    /// <summary>A canvas of its own that survives scene loads, covered by a shade that swallows presses.</summary>
    public static SceneObject Screen(string name, Color shade)
    {
        var root = UiBuilder.Canvas(name, SortingOrder);
        SceneObject.SurviveSceneLoads(root);
        UiBuilder.Shade(root, "Shade", shade);
        return root;
    }

    public static Image Box(SceneObject parent, string name, Vector2 at, Vector2 size, float radius, Color colour)
    {
        var image = UiBuilder.RoundedBox(parent, name, at, size, radius, colour);
        image.RaycastTarget = false;
        return image;
    }

    public static Image Disc(SceneObject parent, string name, Vector2 at, float diameter, Color colour)
    {
        var disc = new Sprite("service-disc", new SpriteShape[] { new CircleShape(Vector2.Zero, diameter / 2f, colour) });
        var image = UiBuilder.Image(parent, name, disc, Color.White, at, new Vector2(diameter));
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(SceneObject parent, string name, string content, float fontSize, Color colour, Vector2 at, Vector2 size,
        TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false) =>
        UiBuilder.Label(parent, name, content, fontSize, colour, at, size, alignment, bold);

    public static Button Button(SceneObject parent, string name, string label, float fontSize, Color colour, Vector2 at, Vector2 size, Action onClick)
    {
        var face = UiBuilder.RoundedBoxSprite(size, Math.Min(size.X, size.Y) / 2f, colour);
        var button = UiBuilder.Button(parent, name, face, at, size, onClick);
        UiBuilder.Label(button.SceneObject, "Label", label, fontSize, Color.White, Vector2.Zero, size, bold: true);
        return button;
    }
}
