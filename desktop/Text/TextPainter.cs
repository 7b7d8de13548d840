using System.Numerics;
using Raylib_cs;

namespace Brimwell.Desktop.Text;

/// <summary>Draws text into a rectangle: laid out in lines, placed by alignment, glyphs on whole real pixels.</summary>
internal sealed class TextPainter
{
    private readonly TextLayout layout = new();

    /// <summary>Real pixels per game-area pixel, for snapping glyphs to the real pixel grid.</summary>
    public float PixelScale { get; set; } = 1f;

    /// <summary>
    /// Draws <paramref name="text"/> in <paramref name="area"/> (game-area pixels). Alignments run from 0 (left,
    /// top) through 0.5 (centre) to 1 (right, bottom); <paramref name="lineSpacing"/> is in multiples of the size.
    /// </summary>
    public void Paint(string text, GlyphFont font, float size, Raylib_cs.Color color, Rectangle area,
        float alignX, float alignY, bool wrap, float lineSpacing = 1.15f)
    {
        if (text.Length == 0 || size <= 0f || color.A == 0) return;
        var lines = layout.Lay(text, font, size, area.Width, wrap);
        var lineHeight = size * lineSpacing;
        var height = lineHeight * (lines.Count - 1) + size;
        var y = area.Y + (area.Height - height) * alignY;
        var scale = size / font.BaseSize;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var x = area.X + (area.Width - line.Width) * alignX;
            for (var i = line.Start; i < line.Start + line.Length; i++)
            {
                int codepoint = text[i];
                if (codepoint != ' ') Raylib.DrawTextCodepoint(font.Font, codepoint, new Vector2(Snap(x), Snap(y)), size, color);
                x += font.Advance(codepoint) * scale;
            }
            y += lineHeight;
        }
    }

    /// <summary>Size and line count of text as <see cref="Paint"/> would lay it out, for fitting text to a box.</summary>
    public Vector2 Measure(string text, GlyphFont font, float size, float maxWidth, bool wrap, float lineSpacing = 1.15f)
    {
        var lines = layout.Lay(text, font, size, maxWidth, wrap);
        return new Vector2(layout.Width, size * lineSpacing * (lines.Count - 1) + size);
    }

    private float Snap(float v) => MathF.Round(v * PixelScale) / PixelScale;
}
