using System.Numerics;

namespace Brimwell.Game.Art;

/// <summary>The glass's measures, in world units from the centre of its base.</summary>
public static class GlassShape
{
    public const float InnerWidth = 1.3f;
    public const float WallThickness = 0.1f;
    public const float Height = 1.35f;
    public const float BaseThickness = 0.12f;

    /// <summary>Height of the fill line that 70 drops reach.</summary>
    public const float FillLineHeight = 0.8f;

    /// <summary>The fish swims about (0, -0.7) of its parent, so that parent sits this high above the base.</summary>
    public const float FishSpaceHeight = 1.1f;

    public static float OuterHalfWidth => InnerWidth / 2f + WallThickness;

    public static Vector2 ShelfSize => new(OuterHalfWidth * 2f + 0.5f, 0.2f);
}
