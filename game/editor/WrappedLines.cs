namespace Brimwell.Game.Editor;

/// <summary>
/// How many lines a text takes when its words are wrapped at a width, told without the font, which only the
/// window knows. Each letter counts as wide as the widest of its kind in the game's faces (narrow ones as "i" and
/// "t", the wide "m" and "w", capitals, the rest), so the count is never short of the lines drawn, and now and
/// then one over.
/// </summary>
public static class WrappedLines
{
    // Of the text's size (the height of a line): the face's em is 0.86 of it, and a bold letter about an eighth wider.
    private const float Em = 0.86f;
    private const float Bolder = 1.13f;

    public static int Count(string text, float size, float width, bool bold = false)
    {
        var scale = size * Em * (bold ? Bolder : 1f);
        var space = Advance(' ') * scale;
        var lines = 1;
        var cursor = 0f;
        var word = 0f;
        for (var i = 0; i <= text.Length; i++)
        {
            var c = i < text.Length ? text[i] : '\n';
            if (c != ' ' && c != '\n')
            {
                word += Advance(c) * scale;
                continue;
            }
            if (word > 0f)
            {
                if (cursor > 0f && cursor + space + word > width)
                {
                    lines++;
                    cursor = 0f;
                }
                cursor += (cursor > 0f ? space : 0f) + word;
                // A word wider than the whole line is broken between its letters.
                while (cursor > width)
                {
                    lines++;
                    cursor -= width;
                }
                word = 0f;
            }
            if (c == '\n' && i < text.Length)
            {
                lines++;
                cursor = 0f;
            }
        }
        return lines;
    }

    /// <summary>The widest a letter of its kind is, in ems.</summary>
    private static float Advance(char c) => c switch
    {
        ' ' or '.' or ',' or ':' or ';' or '\'' or '|' or 'i' or 'j' or 'l' or 'I' or 'J' => 0.36f,
        '(' or ')' or '[' or ']' or '/' or '"' or '!' or 'f' or 'r' or 't' or '-' => 0.47f,
        'm' or 'w' or 'M' or 'W' or '%' or '@' => 1.05f,
        >= 'A' and <= 'Z' or '&' or '+' or '=' or '<' or '>' or '#' or '?' or '_' or '~' => 0.84f,
        < '\u0080' => 0.64f,
        _ => 1.05f,
    };
}
