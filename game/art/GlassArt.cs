/*
 * Builds the glass's sprites once, as static fields, with sizes taken from GlassShape so that a
 * changed measure moves the art with it. Back and Front stand on y 0, the underside of the base,
 * and the water is drawn between them. FillLine lies at y 0 of its own sprite, so its height comes
 * from where it is placed.
 */
using System.Numerics;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Art;

/// <summary>The glass drawn in two layers, behind and in front of the water, and its fill line.</summary>
public static class GlassArt
{
    private static float HalfOuter => GlassShape.OuterHalfWidth;
    private static float HalfInner => GlassShape.InnerWidth / 2f;

    public static readonly Sprite Back = new("glass-back", new SpriteShape[]
    {
        new RoundedBoxShape(new Vector2(0f, GlassShape.Height / 2f), new Vector2(HalfOuter * 2f, GlassShape.Height), 0.08f, Palette.Glass.WithAlpha(0.35f)),
    });

    /// <summary>
    /// The walls are centred half a wall beyond the inner edge, at 0.7 either side, so they run
    /// from 0.65 to 0.75 and end flush with Back.
    /// </summary>
    public static readonly Sprite Front = new("glass-front", new SpriteShape[]
    {
        new RoundedBoxShape(new Vector2(-HalfInner - GlassShape.WallThickness / 2f, GlassShape.Height / 2f), new Vector2(GlassShape.WallThickness, GlassShape.Height), 0.04f, Palette.GlassEdge),
        new RoundedBoxShape(new Vector2(HalfInner + GlassShape.WallThickness / 2f, GlassShape.Height / 2f), new Vector2(GlassShape.WallThickness, GlassShape.Height), 0.04f, Palette.GlassEdge),
        new RoundedBoxShape(new Vector2(0f, GlassShape.BaseThickness / 2f), new Vector2(HalfOuter * 2f, GlassShape.BaseThickness), 0.05f, Palette.GlassEdge),
        new RoundedBoxShape(new Vector2(-HalfInner + 0.08f, GlassShape.Height * 0.55f), new Vector2(0.05f, GlassShape.Height * 0.6f), 0.025f, Color.White.WithAlpha(0.45f)),
    });

    /// <summary>A dashed line across the inside of the glass.</summary>
    public static readonly Sprite FillLine = MakeFillLine();

    private static Sprite MakeFillLine()
    {
        var shapes = new List<SpriteShape>();
        const float dash = 0.12f;
        // The test is on the dash's far end, so no dash is cut short: x starts at -0.6 and steps
        // by 0.204, which gives six dashes, the last ending at 0.54.
        for (var x = -HalfInner + 0.05f; x + dash <= HalfInner - 0.02f; x += dash * 1.7f)
            shapes.Add(new StrokeShape(new[] { new Vector2(x, 0f), new Vector2(x + dash, 0f) }, 0.035f, Color.White));
        return new Sprite("fill-line", shapes);
    }
}
