using System.Numerics;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Art;

/// <summary>Pictures for the user interface, sized in game-area pixels.</summary>
public static class UiArt
{
    private static readonly Dictionary<(int, int, int, Color), Sprite> boxes = new();

    /// <summary>A rounded box of the given size and colour, shared between controls of the same look.</summary>
    public static Sprite RoundedBox(float width, float height, float radius, Color colour)
    {
        var key = ((int)width, (int)height, (int)radius, colour);
        if (boxes.TryGetValue(key, out var sprite)) return sprite;
        sprite = new Sprite("ui-box", new SpriteShape[] { new RoundedBoxShape(Vector2.Zero, new Vector2(width, height), radius, colour) });
        boxes[key] = sprite;
        return sprite;
    }

    /// <summary>A button face: a darker lip under a rounded top, so buttons look pressable.</summary>
    public static Sprite ButtonFace(float width, float height, Color colour)
    {
        var lip = Color.Lerp(colour, Color.Black, 0.25f);
        var radius = MathF.Min(height * 0.35f, 26f);
        return new Sprite("ui-button", new SpriteShape[]
        {
            new RoundedBoxShape(new Vector2(0f, -3f), new Vector2(width, height - 6f), radius, lip),
            new RoundedBoxShape(new Vector2(0f, 3f), new Vector2(width, height - 6f), radius, colour),
            // The gloss keeps to the top edge, so a caption, however large, is written on the button's own colour.
            new RoundedBoxShape(new Vector2(0f, height * 0.39f), new Vector2(width - 24f, height * 0.08f), radius * 0.25f, Color.White.WithAlpha(0.18f)),
        });
    }

    public static readonly Sprite Star = GameArt.MakeStar("ui-star", 50f, Palette.Gold, Palette.GoldDark);

    /// <summary>
    /// A star not earned, or no longer to be earned: its outline only, so it differs from a gold star by its shape
    /// and not by its colour alone. Tinted, it takes the tint's colour.
    /// </summary>
    public static readonly Sprite StarOff = GameArt.StarOutline("ui-star-off", 50f, Color.FromHex("#8a96a0"));

    public static readonly Sprite Coin = new("ui-coin", new SpriteShape[]
    {
        new CircleShape(Vector2.Zero, 50f, Palette.GoldDark),
        new CircleShape(Vector2.Zero, 41f, Palette.Gold),
        new RoundedBoxShape(Vector2.Zero, new Vector2(12f, 44f), 5f, Palette.GoldDark),
    });

    public static readonly Sprite Chest = new("ui-chest", new SpriteShape[]
    {
        new RoundedBoxShape(new Vector2(0f, -30f), new Vector2(220f, 120f), 16f, Palette.WoodEdge),
        new RoundedBoxShape(new Vector2(0f, -30f), new Vector2(204f, 104f), 12f, Palette.Wood),
        new RoundedBoxShape(new Vector2(0f, 45f), new Vector2(230f, 70f), 24f, Palette.WoodEdge),
        new RoundedBoxShape(new Vector2(0f, 45f), new Vector2(214f, 56f), 20f, Palette.Wood),
        new RoundedBoxShape(new Vector2(0f, 10f), new Vector2(40f, 50f), 8f, Palette.Gold),
        new CircleShape(new Vector2(0f, 6f), 7f, Palette.WoodEdge),
    });

    public static readonly Sprite ChestOpen = new("ui-chest-open", new SpriteShape[]
    {
        new RoundedBoxShape(new Vector2(0f, -30f), new Vector2(220f, 120f), 16f, Palette.WoodEdge),
        new RoundedBoxShape(new Vector2(0f, -30f), new Vector2(204f, 104f), 12f, Palette.Wood),
        new RoundedBoxShape(new Vector2(0f, 34f), new Vector2(190f, 26f), 10f, Palette.Gold),
        new CircleShape(new Vector2(-50f, 42f), 18f, Palette.Gold),
        new CircleShape(new Vector2(10f, 48f), 20f, Palette.Gold),
        new CircleShape(new Vector2(55f, 40f), 16f, Palette.Gold),
        new RoundedBoxShape(new Vector2(0f, 98f), new Vector2(230f, 46f), 20f, Palette.WoodEdge),
        new RoundedBoxShape(new Vector2(0f, 98f), new Vector2(214f, 34f), 16f, Palette.Wood),
    });
}
