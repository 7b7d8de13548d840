using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Popups;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Building;

/// <summary>
/// The busy indicator: a small card with an icon ring above its message. <see cref="KR_HUD"/> reaches the icons
/// as the first child of the first child of the first child of the root (card, ring, icons) and takes the
/// first label it finds as the message, so the icons hold pictures only and the message follows the ring.
/// </summary>
internal static class TemplatesHud
{
    private const float IconSize = 120f;
    private const int DotCount = 10;

    private static readonly Sprite Dot = new("hud-dot", new SpriteShape[] { new CircleShape(Vector2.Zero, 50f, Palette.ButtonBlue) });

    private static readonly Sprite Ring = new("hud-ring", new SpriteShape[]
    {
        new CircleShape(Vector2.Zero, 50f, Palette.Sky),
        new CircleShape(Vector2.Zero, 50f, Palette.GlassEdge, 3f),
    });

    private static readonly Sprite Tick = new("hud-success", new SpriteShape[]
    {
        new CircleShape(Vector2.Zero, 50f, Palette.Button),
        new StrokeShape(new[] { new Vector2(-24f, 2f), new Vector2(-7f, -17f), new Vector2(26f, 18f) }, 12f, Color.White),
    });

    private static readonly Sprite Cross = new("hud-fail", new SpriteShape[]
    {
        new CircleShape(Vector2.Zero, 50f, Palette.Hot),
        new StrokeShape(new[] { new Vector2(-20f, -20f), new Vector2(20f, 20f) }, 12f, Color.White),
        new StrokeShape(new[] { new Vector2(-20f, 20f), new Vector2(20f, -20f) }, 12f, Color.White),
    });

    public static SceneObject Build()
    {
        var root = Ui.Canvas("KR_HUD", Templates.HudOrder);
        // The backdrop sits on the root itself, so that the card stays the root's first child.
        root.AddComponent<Image>().Color = Palette.PanelShade.WithAlpha(0.45f);

        var card = Ui.Panel(root, "Box", Vector2.Zero, new Vector2(440f, 330f), Palette.Panel).SceneObject;
        var ring = Ui.Image(card, "IconRing", Ring, Color.White, new Vector2(0f, -58f), new Vector2(IconSize + 40f)).SceneObject;
        var icons = Ui.Group(ring, "Hudicons", Vector2.Zero, new Vector2(IconSize));
        BuildLoading(icons);
        Ui.Image(icons, "Success", Tick, Color.White, Vector2.Zero, new Vector2(IconSize));
        Ui.Image(icons, "Fail", Cross, Color.White, Vector2.Zero, new Vector2(IconSize));
        Ui.Text(card, "Txt_Message", "", 34f, Palette.Text, new Vector2(0f, 92f), new Vector2(400f, 90f), bold: true);
        return root;
    }

    private static void BuildLoading(SceneObject icons)
    {
        var loading = Ui.Group(icons, "Loading", Vector2.Zero, new Vector2(IconSize));
        var spinner = loading.AddComponent<LoadingDots>();
        spinner.dots = new Image[DotCount];
        var radius = IconSize * 0.36f;
        for (var i = 0; i < DotCount; i++)
        {
            // Clockwise from the top, as a clock's hand turns on a screen whose y points down.
            var angle = MathF.Tau * i / DotCount;
            var at = new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius;
            spinner.dots[i] = Ui.Image(loading, "Dot" + i, Dot, Color.White, at, new Vector2(IconSize * 0.17f));
        }
    }
}
