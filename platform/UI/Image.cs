using Brimwell.Platform.Rendering;

namespace Brimwell.Platform.UI;

/// <summary>
/// A sprite (or, without one, a plain rectangle) filling its rectangle, tinted by its colour. A fill amount
/// below 1 shows only that fraction from the left, for bars.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Fit the sprite inside the rectangle, centred, keeping its proportions.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>0 to 1: the part of the image shown, from the left.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Where the whole sprite is drawn on screen.</summary>
    public Rect SpriteRect
    {
        get
        {
            var rect = ScreenRect;
            if (!PreserveAspect || Sprite is null) return rect;
            var size = Sprite.MaxCorner - Sprite.MinCorner;
            if (size.X <= 0f || size.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f) return rect;
            var fit = Math.Min(rect.Width / size.X, rect.Height / size.Y);
            var w = size.X * fit;
            var h = size.Y * fit;
            return new Rect(rect.X + (rect.Width - w) / 2f, rect.Y + (rect.Height - h) / 2f, w, h);
        }
    }

    /// <summary>The visible part of <see cref="SpriteRect"/>: the host clips to it.</summary>
    public Rect FillRect
    {
        get
        {
            var rect = SpriteRect;
            return rect with { Width = rect.Width * fillAmount };
        }
    }
}
