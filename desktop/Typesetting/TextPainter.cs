using System.Numerics;
using Raylib_cs;

namespace Brimwell.Desktop.Typesetting;

/// <summary>Draws text into a rectangle: laid out in lines, placed by alignment, glyphs on whole real pixels.</summary>
internal sealed class TextPainter
{
    private readonly TextLayout layout = new();

    /// <summary>Real pixels per game-area pixel, for snapping glyphs to the real pixel grid.</summary>
    public float PixelScale { get; set; } = 1f;

    /// <summary>
    /// Draws <paramref name="text"/> in <paramref name="area"/> (game-area pixels). Alignments run from 0 (left,
    /// top) through 0.5 (centre) to 1 (right, bottom); <paramref name="lineSpacing"/> is in multiples of the size.
    /// Returns where the last line ends: its right end and its top, where a caret goes.
    /// </summary>
    public Vector2 Paint(string text, GlyphFont font, float size, Raylib_cs.Color color, Rectangle area,
        float alignX, float alignY, bool wrap, float lineSpacing = 1.15f)
    {
        if (size <= 0f) return new Vector2(area.X, area.Y);
        var lines = layout.Lay(text, font, size, area.Width, wrap);
        var lineHeight = size * lineSpacing;
        var height = lineHeight * (lines.Count - 1) + size;
        var y = area.Y + (area.Height - height) * alignY;
        var scale = size / font.BaseSize;
        var end = new Vector2(area.X, y);
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var x = area.X + (area.Width - line.Width) * alignX;
            for (var i = line.Start; i < line.Start + line.Length; i++)
            {
                int codepoint = text[i];
                if (codepoint != ' ' && color.A > 0) Raylib.DrawTextCodepoint(font.Font, codepoint, new Vector2(Snap(x), Snap(y)), size, color);
                x += font.Advance(codepoint) * scale;
            }
            end = new Vector2(x, y);
            y += lineHeight;
        }
        return end;
    }

    /// <summary>Where <see cref="Paint"/> would put the lines: the box from the widest line's left to its right, first line's top to last line's foot.</summary>
    public Rectangle Bounds(string text, IGlyphMetrics font, float size, Rectangle area, float alignX, float alignY, bool wrap, float lineSpacing = 1.15f)
    {
        var lines = layout.Lay(text, font, size, area.Width, wrap);
        var height = size * lineSpacing * (lines.Count - 1) + size;
        var y = area.Y + (area.Height - height) * alignY;
        var left = float.MaxValue;
        var right = float.MinValue;
        foreach (var line in lines)
        {
            var x = area.X + (area.Width - line.Width) * alignX;
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + line.Width);
        }
        return new Rectangle(left, y, MathF.Max(0f, right - left), height);
    }

    /// <summary>Whether the text, wrapped at this size, fits the box without splitting a word.</summary>
    public bool Fits(string text, IGlyphMetrics font, float size, float width, float height, float lineSpacing = 1.15f)
    {
        var lines = layout.Lay(text, font, size, width, wrap: true);
        var needed = size * lineSpacing * (lines.Count - 1) + size;
        return !layout.SplitWord && needed <= height * 1.02f + 0.5f;
    }

    private float Snap(float v) => MathF.Round(v * PixelScale) / PixelScale;
}
