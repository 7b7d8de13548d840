namespace Brimwell.Desktop.Typesetting;

/// <summary>
/// Breaks text into lines: at every line break and, when wrapping, before the word that would overflow the
/// width (a word wider than the whole width is split between characters). Reuses its line list.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<TextLine> lines = new();

    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>Width of the widest line of the last layout.</summary>
    public float Width { get; private set; }

    /// <summary>The last layout had to break a word that was wider than the whole line.</summary>
    public bool SplitWord { get; private set; }

    public IReadOnlyList<TextLine> Lay(string text, IGlyphMetrics metrics, float size, float maxWidth, bool wrap)
    {
        lines.Clear();
        Width = 0f;
        SplitWord = false;
        var scale = size / metrics.BaseSize;
        var n = text.Length;
        var start = 0;
        var end = 0;
        var width = 0f;
        var cursor = 0f;
        var i = 0;
        while (i < n)
        {
            var c = text[i];
            if (c == '\n')
            {
                Emit(start, end, width);
                i++;
                start = end = i;
                width = cursor = 0f;
                continue;
            }
            if (c == ' ')
            {
                cursor += metrics.Advance(' ') * scale;
                i++;
                continue;
            }
            var j = i;
            var word = 0f;
            while (j < n && text[j] != ' ' && text[j] != '\n') word += metrics.Advance(text[j++]) * scale;
            if (wrap && end > start && cursor + word > maxWidth)
            {
                Emit(start, end, width);
                start = end = i;
                width = cursor = 0f;
            }
            if (wrap && end == start && cursor + word > maxWidth)
            {
                // A word wider than the line: break it where it overflows.
                SplitWord = true;
                var part = cursor;
                for (var k = i; k < j; k++)
                {
                    var advance = metrics.Advance(text[k]) * scale;
                    if (k > start && part + advance > maxWidth)
                    {
                        Emit(start, k, part);
                        start = k;
                        part = 0f;
                    }
                    part += advance;
                }
                word = part - cursor;
            }
            cursor += word;
            end = j;
            width = cursor;
            i = j;
        }
        Emit(start, end, width);
        return lines;
    }

    private void Emit(int start, int end, float width)
    {
        lines.Add(new TextLine(start, end - start, width));
        Width = MathF.Max(Width, width);
    }
}
