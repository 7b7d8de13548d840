using System.Numerics;
using Brimwell.Desktop.Typesetting;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;
using Raylib_cs;
using Color = Brimwell.Platform.Rendering.Color;
using Image = Brimwell.Platform.UI.Image;
using Rect = Brimwell.Platform.UI.Rect;
using UiText = Brimwell.Platform.UI.Text;

namespace Brimwell.Desktop;

/// <summary>
/// Draws the UI over the world: canvases by sorting order, each one's graphics in hierarchy order, each at
/// its screen rectangle in its draw colour (control tints and canvas-group fades included).
/// </summary>
internal sealed class UiPainter
{
    // Labels too big for their box are shrunk, down to this fraction of their size, before they may spill out.
    private const float SmallestShrink = 0.5f;
    private const float CaretBlinkSeconds = 0.53f;

    private readonly List<Canvas> canvases = new();
    private readonly List<Graphic> graphics = new();
    private readonly List<ParticleEffect> effects = new();
    private readonly ShapeBatch batch;
    private readonly SpritePainter sprites;
    private readonly ParticlePainter particles;
    private readonly TextPainter text = new();
    private readonly FontLibrary fonts;
    private readonly FocusRingPainter focusRing;

    public UiPainter(ShapeBatch batch, FontLibrary fonts)
    {
        this.batch = batch;
        this.fonts = fonts;
        sprites = new SpritePainter(batch);
        particles = new ParticlePainter(batch, sprites);
        focusRing = new FocusRingPainter(sprites);
    }

    /// <summary>Off, labels (and the caret) are left out: a picture of what lies behind the text, to measure its contrast against.</summary>
    public bool PaintsText { get; set; } = true;

    public void Paint(Runtime runtime)
    {
        text.PixelScale = batch.PixelScale;
        var focused = runtime.EventSystem.CurrentSelection as InputField;
        var caretOn = ((long)(runtime.Clock.UnscaledTime / CaretBlinkSeconds) & 1) == 0;
        Canvas.CollectInDrawOrder(canvases);
        foreach (var canvas in canvases)
        {
            canvas.CollectGraphics(graphics);
            foreach (var graphic in graphics)
            {
                switch (graphic)
                {
                    case Image image: PaintImage(image); break;
                    case UiText label when PaintsText:
                        var end = PaintText(label);
                        if (caretOn && focused is { IsFocused: true } field && field.TextComponent == label) PaintCaret(label, end);
                        break;
                }
            }
            PaintEffects(canvas);
        }
        // Over everything: the focus only ever rests on a control the pointer could press, so nothing covers it.
        if (runtime.EventSystem.FocusedControl is { } ringed) focusRing.Paint(ringed.ScreenRect);
        graphics.Clear();
        canvases.Clear();
    }

    /// <summary>
    /// Bursts placed on the canvas (stars landing, coins from the chest) play in pixels about their
    /// control's centre, over the canvas's controls.
    /// </summary>
    private void PaintEffects(Canvas canvas)
    {
        effects.Clear();
        canvas.SceneObject.CollectComponentsInChildren(effects);
        foreach (var effect in effects)
        {
            if (!effect.IsDrawn || !effect.IsPlaying || effect.GetComponent<RectTransform>() is not { } rect) continue;
            var centre = rect.ScreenRect.Center;
            var origin = effect.Transform.Position;
            particles.Paint(effect, new Matrix3x2(1f, 0f, 0f, -1f, centre.X - origin.X, centre.Y + origin.Y), 1f);
        }
    }

    private void PaintImage(Image image)
    {
        var color = image.DrawColor;
        if (color.A <= 0f || image.FillAmount <= 0f) return;
        var fill = image.FillRect;
        if (image.Sprite is not { } sprite)
        {
            FillRect(fill, color);
            return;
        }
        var whole = image.SpriteRect;
        var clipped = image.FillAmount < 1f;
        if (clipped) BeginClip(fill);
        sprites.Paint(sprite, Fit(sprite, whole), color);
        if (clipped) EndClip();
    }

    /// <summary>Draws the label and returns where its last line ends (for a caret), in game-area pixels.</summary>
    private Vector2 PaintText(UiText label)
    {
        var color = label.DrawColor;
        var rect = label.ScreenRect;
        var font = label.Bold ? fonts.Bold : fonts.Regular;
        var size = FittedSize(label.Content, font, label.ScreenFontSize, rect);
        var (alignX, alignY) = Alignment(label.Alignment);
        var area = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        return text.Paint(label.Content, font, size, color.ToRaylib(), area, alignX, alignY, wrap: true);
    }

    /// <summary>The size the label is drawn at: its own, or smaller where that does not fit its box.</summary>
    public float DrawnSize(UiText label) => FittedSize(label.Content, label.Bold ? fonts.Bold : fonts.Regular, label.ScreenFontSize, label.ScreenRect);

    /// <summary>Where the label's lines are drawn, in game-area pixels.</summary>
    public Rect DrawnBounds(UiText label)
    {
        var rect = label.ScreenRect;
        var (alignX, alignY) = Alignment(label.Alignment);
        var bounds = text.Bounds(label.Content, label.Bold ? fonts.Bold : fonts.Regular, DrawnSize(label), new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), alignX, alignY, wrap: true);
        return new Rect(bounds.X, bounds.Y, bounds.Width, bounds.Height);
    }

    private void PaintCaret(UiText label, Vector2 end)
    {
        var size = label.ScreenFontSize;
        var width = MathF.Max(2f, size * 0.08f);
        var x = end.X + width;
        FillRect(new Rect(x, end.Y + size * 0.1f, width, size * 0.85f), label.DrawColor);
    }

    private float FittedSize(string content, GlyphFont font, float size, Rect rect)
    {
        var smallest = size * SmallestShrink;
        while (size > smallest && !text.Fits(content, font, size, rect.Width, rect.Height)) size *= 0.92f;
        return size;
    }

    private void FillRect(Rect r, Color color)
    {
        if (r.Width <= 0f || r.Height <= 0f) return;
        var points = batch.Outline(4);
        points[0] = r.Min;
        points[1] = new Vector2(r.X + r.Width, r.Y);
        points[2] = r.Max;
        points[3] = new Vector2(r.X, r.Y + r.Height);
        batch.Convex(points, color.ToRaylib());
    }

    /// <summary>Sprite units (y up, the sprite's bounds) onto a screen rectangle (y down).</summary>
    private static Matrix3x2 Fit(Brimwell.Platform.Rendering.Sprite sprite, Rect rect)
    {
        var size = sprite.MaxCorner - sprite.MinCorner;
        var sx = size.X > 0f ? rect.Width / size.X : 1f;
        var sy = size.Y > 0f ? rect.Height / size.Y : 1f;
        return new Matrix3x2(sx, 0f, 0f, -sy, rect.X - sprite.MinCorner.X * sx, rect.Y + sprite.MaxCorner.Y * sy);
    }

    private void BeginClip(Rect r)
    {
        var scale = batch.PixelScale;
        Raylib.BeginScissorMode((int)MathF.Floor(r.X * scale), (int)MathF.Floor(r.Y * scale), (int)MathF.Ceiling(r.Width * scale), (int)MathF.Ceiling(r.Height * scale));
    }

    private static void EndClip() => Raylib.EndScissorMode();

    private static (float X, float Y) Alignment(TextAlignment alignment) => alignment switch
    {
        TextAlignment.UpperLeft => (0f, 0f),
        TextAlignment.UpperCenter => (0.5f, 0f),
        TextAlignment.UpperRight => (1f, 0f),
        TextAlignment.MiddleLeft => (0f, 0.5f),
        TextAlignment.MiddleCenter => (0.5f, 0.5f),
        TextAlignment.MiddleRight => (1f, 0.5f),
        TextAlignment.LowerLeft => (0f, 1f),
        TextAlignment.LowerCenter => (0.5f, 1f),
        _ => (1f, 1f),
    };
}
