using Raylib_cs;

namespace Brimwell.Desktop.Typesetting;

/// <summary>
/// A loaded font with its glyph advances kept on the managed side, so text is measured without calls
/// into raylib or allocations.
/// </summary>
internal sealed unsafe class GlyphFont : IGlyphMetrics, IDisposable
{
    private readonly float[] advances;
    private readonly float fallbackAdvance;
    private readonly bool owned;

    private GlyphFont(Font font, bool owned)
    {
        Font = font;
        this.owned = owned;
        var highest = 0;
        for (var i = 0; i < font.GlyphCount; i++) highest = Math.Max(highest, font.Glyphs[i].Value);
        advances = new float[highest + 1];
        Array.Fill(advances, -1f);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            advances[glyph.Value] = glyph.AdvanceX > 0 ? glyph.AdvanceX : font.Recs[i].Width;
        }
        fallbackAdvance = Advance('?');
    }

    public Font Font { get; }

    /// <summary>Pixel height the glyphs were rasterised at; drawing at other sizes scales them.</summary>
    public int BaseSize => Font.BaseSize;

    /// <summary>Loads a TTF file at <paramref name="size"/> pixels with the given characters; null when it cannot be loaded.</summary>
    public static GlyphFont? Load(string path, int size, int[] codepoints)
    {
        if (!File.Exists(path)) return null;
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0) return null;
        // Text is drawn smaller than it was rasterised; mipmaps keep it smooth instead of sparkling.
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        font.Texture = texture;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new GlyphFont(font, owned: true);
    }

    /// <summary>raylib's own small bitmap font, for machines without any TTF font we know.</summary>
    public static GlyphFont BuiltIn() => new(Raylib.GetFontDefault(), owned: false);

    /// <summary>Horizontal advance of a character at the base size.</summary>
    public float Advance(int codepoint)
    {
        if (codepoint >= 0 && codepoint < advances.Length && advances[codepoint] >= 0f) return advances[codepoint];
        return fallbackAdvance > 0f ? fallbackAdvance : BaseSize * 0.5f;
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }
}
