/*
 * Holds the icon buttons' pictograms as sprites built once by the static initialisers from shapes
 * about the origin. Since they are all in one white, parts that belong together overlap or share
 * an edge, and parts that should read as separate need a gap between them. Only the replay arrow
 * is computed, by MakeReplay.
 */
using System.Numerics;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Art;

/// <summary>Small white pictograms for icon buttons, 100 units across, y up.</summary>
public static class UiIcons
{
    /// <summary>
    /// Keep this above the sprites, MakeReplay's included: static fields are set in textual order,
    /// and they read it while being built.
    /// </summary>
    private static readonly Color W = Color.White;

    public static readonly Sprite Home = new("icon-home", new SpriteShape[]
    {
        new PolygonShape(new[] { new Vector2(-46f, 4f), new Vector2(0f, 46f), new Vector2(46f, 4f) }, W),
        new RoundedBoxShape(new Vector2(0f, -20f), new Vector2(64f, 50f), 4f, W),
    });

    public static readonly Sprite Replay = MakeReplay();

    public static readonly Sprite Hint = new("icon-hint", new SpriteShape[]
    {
        new CircleShape(new Vector2(0f, 14f), 30f, W),
        new RoundedBoxShape(new Vector2(0f, -24f), new Vector2(30f, 24f), 5f, W),
        new RoundedBoxShape(new Vector2(0f, -42f), new Vector2(22f, 8f), 3f, W),
    });

    public static readonly Sprite Shop = new("icon-shop", new SpriteShape[]
    {
        new PolygonShape(new[] { new Vector2(-44f, 24f), new Vector2(44f, 24f), new Vector2(34f, -16f), new Vector2(-34f, -16f) }, W),
        new StrokeShape(new[] { new Vector2(-52f, 40f), new Vector2(-40f, 40f), new Vector2(-30f, -24f), new Vector2(36f, -24f) }, 8f, W),
        new CircleShape(new Vector2(-22f, -38f), 9f, W),
        new CircleShape(new Vector2(26f, -38f), 9f, W),
    });

    /// <summary>
    /// The tip and the shaft share an edge and merge; the end piece starts 4 units further along
    /// both x and y, and that gap sets it apart.
    /// </summary>
    public static readonly Sprite Skins = new("icon-skins", new SpriteShape[]
    {
        new PolygonShape(new[] { new Vector2(-40f, -40f), new Vector2(-28f, -12f), new Vector2(-12f, -28f) }, W),
        new PolygonShape(new[] { new Vector2(-28f, -12f), new Vector2(22f, 38f), new Vector2(38f, 22f), new Vector2(-12f, -28f) }, W),
        new PolygonShape(new[] { new Vector2(26f, 42f), new Vector2(34f, 50f), new Vector2(50f, 34f), new Vector2(42f, 26f) }, W),
    });

    public static readonly Sprite Video = new("icon-video", new SpriteShape[]
    {
        new RoundedBoxShape(new Vector2(-10f, 0f), new Vector2(64f, 50f), 8f, W),
        new PolygonShape(new[] { new Vector2(24f, 0f), new Vector2(48f, 22f), new Vector2(48f, -22f) }, W),
    });

    /// <summary>
    /// Squares 36 wide centred 22 from the axes leave a gap of 8 between them.
    /// </summary>
    public static readonly Sprite Packs = new("icon-packs", new SpriteShape[]
    {
        new RoundedBoxShape(new Vector2(-22f, 22f), new Vector2(36f, 36f), 6f, W),
        new RoundedBoxShape(new Vector2(22f, 22f), new Vector2(36f, 36f), 6f, W),
        new RoundedBoxShape(new Vector2(-22f, -22f), new Vector2(36f, 36f), 6f, W),
        new RoundedBoxShape(new Vector2(22f, -22f), new Vector2(36f, 36f), 6f, W),
    });

    private static Sprite MakeReplay()
    {
        var arc = new List<Vector2>();
        for (var i = 0; i <= 20; i++)
        {
            // Runs counter-clockwise from 27 to 306 degrees in 20 equal steps, leaving an opening
            // of 81 degrees at the right.
            var a = MathF.PI * (0.15f + 1.55f * i / 20f);
            arc.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * 34f);
        }
        // The arrowhead is placed relative to the arc's last point, about (20, -27.5), so it
        // follows a change of radius. Its corner offsets are fixed for the direction there, up and
        // to the right, and need changing if the end angle does.
        var end = arc[^1];
        return new Sprite("icon-replay", new SpriteShape[]
        {
            new StrokeShape(arc, 12f, W),
            new PolygonShape(new[] { end + new Vector2(-18f, 8f), end + new Vector2(16f, 14f), end + new Vector2(4f, -20f) }, W),
        });
    }
}
