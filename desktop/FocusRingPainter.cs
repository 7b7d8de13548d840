using System.Numerics;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Desktop;

/// <summary>
/// Rings the control the keyboard's focus is on: a dark band with a bright one inside it, so the ring shows
/// on light panels and dark shades alike, a little outside the control so its own picture stays whole.
/// </summary>
internal sealed class FocusRingPainter
{
    private const float Gap = 5f;
    private const float OuterBand = 9f;
    private const float InnerBand = 4.5f;
    private static readonly Color Dark = Color.FromHex("#101820");
    private static readonly Color Bright = Color.FromHex("#ffd83d");

    private readonly SpritePainter sprites;
    private Sprite? ring;
    private Vector2 ringSize;

    public FocusRingPainter(SpritePainter sprites) => this.sprites = sprites;

    public void Paint(Rect control)
    {
        var size = control.Size;
        if (ring is null || ringSize != size)
        {
            ring = Make(size);
            ringSize = size;
        }
        var centre = control.Center;
        sprites.Paint(ring, new Matrix3x2(1f, 0f, 0f, -1f, centre.X, centre.Y), Color.White);
    }

    /// <summary>Rounded enough to hug a round button and still clear the corners of a square one.</summary>
    private static Sprite Make(Vector2 size)
    {
        var outer = size + new Vector2(2f * (Gap + OuterBand));
        var inner = size + new Vector2(2f * (Gap + InnerBand));
        var corner = MathF.Min(size.X, size.Y) * 0.3f;
        return new Sprite("focus-ring", new SpriteShape[]
        {
            new RoundedBoxShape(Vector2.Zero, outer, corner + Gap + OuterBand, Dark, Thickness: OuterBand),
            new RoundedBoxShape(Vector2.Zero, inner, corner + Gap + InnerBand, Bright, Thickness: InnerBand),
        });
    }
}
