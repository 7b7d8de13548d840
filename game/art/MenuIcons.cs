/*
 * Holds the menu's pictograms as sprites built once by the static initialisers, each a list of
 * vector shapes placed about the origin. Later shapes cover earlier ones, so a dark or coloured
 * detail has to follow the white shape it lies on. Where white parts meet they overlap a little or
 * share an edge, which lets several simple shapes read as one. MakeGear and Arc work out the
 * points that follow a circle; the other outlines are written as plain coordinates.
 */
using System.Numerics;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Art;

/// <summary>The menu's white pictograms, 100 units across, y up, in the style of the level's icons.</summary>
public static class MenuIcons
{
    /// <summary>
    /// Must stay above the sprites: static fields are initialised in textual order, so a sprite
    /// declared before this one would be built with an unset colour.
    /// </summary>
    private static readonly Color W = Color.White;

    public static readonly Sprite Play = new("icon-play", new SpriteShape[]
    {
        new PolygonShape(new[] { new Vector2(-30f, 40f), new Vector2(-30f, -40f), new Vector2(42f, 0f) }, W),
    });

    /// <summary>
    /// The shaft runs from x -14 to 42 and the head's flat side is at -4, so the two overlap by 10
    /// units and no seam shows. Forward is the same picture with every x negated; change both
    /// together.
    /// </summary>
    public static readonly Sprite Back = new("icon-back", new SpriteShape[]
    {
        new PolygonShape(new[] { new Vector2(-44f, 0f), new Vector2(-4f, 38f), new Vector2(-4f, -38f) }, W),
        new RoundedBoxShape(new Vector2(14f, 0f), new Vector2(56f, 24f), 6f, W),
    });

    public static readonly Sprite Forward = new("icon-forward", new SpriteShape[]
    {
        new PolygonShape(new[] { new Vector2(44f, 0f), new Vector2(4f, 38f), new Vector2(4f, -38f) }, W),
        new RoundedBoxShape(new Vector2(-14f, 0f), new Vector2(56f, 24f), 6f, W),
    });

    public static readonly Sprite Close = new("icon-close", new SpriteShape[]
    {
        new StrokeShape(new[] { new Vector2(-30f, -30f), new Vector2(30f, 30f) }, 16f, W),
        new StrokeShape(new[] { new Vector2(-30f, 30f), new Vector2(30f, -30f) }, 16f, W),
    });

    /// <summary>A tick in a green disc: the badge of a cleared level.</summary>
    public static readonly Sprite Cleared = new("icon-cleared", new SpriteShape[]
    {
        new CircleShape(Vector2.Zero, 46f, Palette.Button),
        new CircleShape(Vector2.Zero, 46f, W, 8f),
        new StrokeShape(new[] { new Vector2(-22f, 0f), new Vector2(-6f, -18f), new Vector2(24f, 18f) }, 13f, W),
    });

    /// <summary>
    /// The shackle is a whole ring, not an arch. The body reaches up to y 10 and covers the ring's
    /// lower part, so only the top shows. The keyhole is a disc and a slot that overlap, and both
    /// must come after the body or its white would hide them.
    /// </summary>
    public static readonly Sprite Lock = new("icon-lock", new SpriteShape[]
    {
        new CircleShape(new Vector2(0f, 16f), 26f, W, 11f),
        new RoundedBoxShape(new Vector2(0f, -18f), new Vector2(74f, 56f), 10f, W),
        new CircleShape(new Vector2(0f, -14f), 8f, Palette.MetalDark),
        new RoundedBoxShape(new Vector2(0f, -26f), new Vector2(7f, 18f), 3f, Palette.MetalDark),
    });

    public static readonly Sprite Settings = MakeGear();

    /// <summary>A set square with a plus: making a level of one's own.</summary>
    public static readonly Sprite Make = new("icon-make", new SpriteShape[]
    {
        new StrokeShape(new[] { new Vector2(-40f, -38f), new Vector2(-40f, 34f), new Vector2(32f, -38f), new Vector2(-40f, -38f) }, 11f, W),
        new RoundedBoxShape(new Vector2(26f, 26f), new Vector2(12f, 42f), 4f, W),
        new RoundedBoxShape(new Vector2(26f, 26f), new Vector2(42f, 12f), 4f, W),
    });

    /// <summary>
    /// The three bars stand on one foot at y -44, so a bar's centre is -44 plus half its height:
    /// the middle one is 68 high and sits at -44 + 34 = -10. The plank below reaches up to -42 and
    /// so overlaps their feet by 2 units.
    /// </summary>
    public static readonly Sprite Leaderboard = new("icon-leaderboard", new SpriteShape[]
    {
        new RoundedBoxShape(new Vector2(-32f, -22f), new Vector2(28f, 44f), 4f, W),
        new RoundedBoxShape(new Vector2(0f, -10f), new Vector2(28f, 68f), 4f, W),
        new RoundedBoxShape(new Vector2(32f, -30f), new Vector2(28f, 28f), 4f, W),
        new RoundedBoxShape(new Vector2(0f, -46f), new Vector2(96f, 8f), 3f, W),
        new CircleShape(new Vector2(0f, 40f), 13f, W),
    });

    /// <summary>
    /// The two waves share the centre (8, 0) and the same angles, so they stay parallel. At their
    /// middles they reach x 28 and x 44, before the stroke's own width is added.
    /// </summary>
    public static readonly Sprite Sound = new("icon-sound", new SpriteShape[]
    {
        new RoundedBoxShape(new Vector2(-30f, 0f), new Vector2(22f, 34f), 3f, W),
        new PolygonShape(new[] { new Vector2(-22f, 16f), new Vector2(6f, 40f), new Vector2(6f, -40f), new Vector2(-22f, -16f) }, W),
        new StrokeShape(Arc(new Vector2(8f, 0f), 20f, -0.9f, 0.9f), 7f, W),
        new StrokeShape(Arc(new Vector2(8f, 0f), 36f, -0.9f, 0.9f), 7f, W),
    });

    /// <summary>The slash laid over the sound icon while the sound is off.</summary>
    public static readonly Sprite Muted = new("icon-muted", new SpriteShape[]
    {
        new StrokeShape(new[] { new Vector2(-44f, -44f), new Vector2(44f, 44f) }, 17f, Palette.Hot),
        new StrokeShape(new[] { new Vector2(-44f, -44f), new Vector2(44f, 44f) }, 9f, W),
    });

    /// <summary>
    /// One stroke through three points draws both links. The discs sit 2 units further out than the
    /// stroke's points and are wide enough to cover its ends and its bend.
    /// </summary>
    public static readonly Sprite Share = new("icon-share", new SpriteShape[]
    {
        new StrokeShape(new[] { new Vector2(26f, 30f), new Vector2(-24f, 0f), new Vector2(26f, -30f) }, 8f, W),
        new CircleShape(new Vector2(28f, 30f), 15f, W),
        new CircleShape(new Vector2(-26f, 0f), 15f, W),
        new CircleShape(new Vector2(28f, -30f), 15f, W),
    });

    /// <summary>
    /// Both colours are W, so the star is plain white, where UiArt.Star passes gold and dark gold.
    /// </summary>
    public static readonly Sprite Rate = GameArt.MakeStar("icon-rate", 48f, W, W);

    /// <summary>
    /// The shield's points mirror each other about x 0. The tick is grey because white would vanish
    /// against the shield.
    /// </summary>
    public static readonly Sprite Privacy = new("icon-privacy", new SpriteShape[]
    {
        new PolygonShape(new[] { new Vector2(0f, 46f), new Vector2(38f, 32f), new Vector2(34f, -8f), new Vector2(0f, -46f), new Vector2(-34f, -8f), new Vector2(-38f, 32f) }, W),
        new StrokeShape(new[] { new Vector2(-16f, 2f), new Vector2(-3f, -12f), new Vector2(18f, 16f) }, 8f, Palette.ButtonGrey),
    });

    /// <summary>Two letters A, a large one and a small one: the text size.</summary>
    public static readonly Sprite TextSize = new("icon-text-size", new SpriteShape[]
    {
        new StrokeShape(new[] { new Vector2(-44f, -36f), new Vector2(-16f, 38f), new Vector2(12f, -36f) }, 12f, W),
        new StrokeShape(new[] { new Vector2(-32f, -8f), new Vector2(0f, -8f) }, 10f, W),
        new StrokeShape(new[] { new Vector2(16f, -36f), new Vector2(31f, 6f), new Vector2(46f, -36f) }, 9f, W),
        new StrokeShape(new[] { new Vector2(22f, -20f), new Vector2(40f, -20f) }, 8f, W),
    });

    /// <summary>A ball with its trail of motion lines cut short: less motion.</summary>
    public static readonly Sprite LessMotion = new("icon-less-motion", new SpriteShape[]
    {
        new CircleShape(new Vector2(22f, 0f), 22f, W),
        new StrokeShape(new[] { new Vector2(-44f, 22f), new Vector2(-12f, 22f) }, 9f, W),
        new StrokeShape(new[] { new Vector2(-44f, 0f), new Vector2(-6f, 0f) }, 9f, W),
        new StrokeShape(new[] { new Vector2(-44f, -22f), new Vector2(-12f, -22f) }, 9f, W),
    });

    /// <summary>A shaky line that goes on straight: the steady hand.</summary>
    public static readonly Sprite SteadyHand = new("icon-steady-hand", new SpriteShape[]
    {
        new StrokeShape(new[] { new Vector2(-46f, -10f), new Vector2(-36f, 12f), new Vector2(-26f, -14f), new Vector2(-16f, 10f), new Vector2(-6f, -6f), new Vector2(4f, 2f), new Vector2(46f, 2f) }, 9f, W),
        new CircleShape(new Vector2(46f, 2f), 9f, W),
    });

    /// <summary>
    /// Laid over a switch while it is on: a tick in a green disc at its upper right corner, so on and off differ by
    /// shape as well as by the words beside them. The sprite spans the whole switch, so the corner is the switch's.
    /// </summary>
    public static readonly Sprite SwitchedOn = new("icon-switched-on", new SpriteShape[]
    {
        new RoundedBoxShape(Vector2.Zero, new Vector2(100f, 100f), 0f, Color.Clear),
        new CircleShape(new Vector2(32f, 32f), 20f, Palette.Button),
        new CircleShape(new Vector2(32f, 32f), 20f, W, 5f),
        new StrokeShape(new[] { new Vector2(22f, 32f), new Vector2(29f, 24f), new Vector2(42f, 40f) }, 6f, W),
    });

    /// <summary>
    /// Eight separate teeth stand around a ring whose middle stays open, so whatever lies behind
    /// the icon shows through the hub.
    /// </summary>
    private static Sprite MakeGear()
    {
        var shapes = new List<SpriteShape>();
        for (var i = 0; i < 8; i++)
        {
            // The teeth are 45 degrees apart, which is a full turn shared by the loop's eight
            // steps; another number of teeth needs both changed.
            var a = i * MathF.PI / 4f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The outward direction d turned a quarter turn and made 9 long, so it is half the
            // tooth's width at the root. At the tip it is scaled by 0.8, which narrows the tooth
            // from 18 to 14.4 units. For i = 0, d is (1, 0) and s is (0, 9), giving the corners
            // (28, -9), (46, -7.2), (46, 7.2) and (28, 9).
            var s = new Vector2(-d.Y, d.X) * 9f;
            shapes.Add(new PolygonShape(new[] { d * 28f - s, d * 46f - s * 0.8f, d * 46f + s * 0.8f, d * 28f + s }, W));
        }
        shapes.Add(new CircleShape(Vector2.Zero, 20f, W, 14f));
        return new Sprite("icon-settings", shapes);
    }

    /// <summary>
    /// Points along part of a circle for a stroke to join. Angles are in radians from the positive
    /// x axis and, with y up, grow counter-clockwise.
    /// </summary>
    private static Vector2[] Arc(Vector2 centre, float radius, float from, float to)
    {
        // Nine points make eight straight pieces, whatever the radius or the angle, so a much
        // larger arc would show its corners.
        var points = new Vector2[9];
        for (var i = 0; i < points.Length; i++)
        {
            // Dividing by one less than the number of points puts the first exactly on from and
            // the last exactly on to. From -0.9 to 0.9 the step is 0.225, and i = 4 gives 0, the
            // arc's rightmost point.
            var a = from + (to - from) * i / (points.Length - 1f);
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }
}
