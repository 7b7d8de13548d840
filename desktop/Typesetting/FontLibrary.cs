/*
 * Chooses and owns the fonts that text is drawn with. The constructor tries each face's paths in
 * order through LoadFirst, then fills any gap, so Regular and Bold are both set but may be the
 * same object. Loading and unloading touch raylib textures, so construction and Dispose both need
 * the window's graphics context.
 */
using Brimwell.Platform.Core;

namespace Brimwell.Desktop.Typesetting;

/// <summary>
/// The two faces the game's text uses, regular and bold, loaded once from the system's font folders at a
/// large size; raylib's built-in font stands in when no known font file exists.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>
    /// Glyph advances are measured at this height and scaled when drawn: at size 24 an advance of
    /// 60 becomes 15.
    /// </summary>
    private const int RasterSize = 96;

    private static readonly string[] RegularCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/local/share/fonts/DejaVuSans.ttf",
        "/Library/Fonts/Arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
    ];

    /// <summary>
    /// In the same order as the regular list, so that both faces tend to come from one family,
    /// though each list is searched on its own.
    /// </summary>
    private static readonly string[] BoldCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        "/usr/local/share/fonts/DejaVuSans-Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
    ];

    /// <summary>
    /// Null when nothing loaded. Dispose goes through these fields and not the properties, since
    /// Bold may alias Regular and would then be unloaded twice.
    /// </summary>
    private readonly GlyphFont? ownedRegular;
    private readonly GlyphFont? ownedBold;

    public FontLibrary()
    {
        var codepoints = Codepoints();
        ownedRegular = LoadFirst(RegularCandidates, codepoints);
        ownedBold = LoadFirst(BoldCandidates, codepoints);
        // Null only when both faces loaded, which is why the null-forgiving uses below hold.
        var builtIn = ownedRegular is null || ownedBold is null ? GlyphFont.BuiltIn() : null;
        if (ownedRegular is null) Log.Warning("No TrueType font found in the system's font folders; text uses raylib's built-in font");
        Regular = ownedRegular ?? builtIn!;
        // A missing bold prefers the loaded regular face to the built-in font.
        Bold = ownedBold ?? ownedRegular ?? builtIn!;
    }

    public GlyphFont Regular { get; }

    public GlyphFont Bold { get; }

    public void Dispose()
    {
        ownedRegular?.Dispose();
        ownedBold?.Dispose();
    }

    private static GlyphFont? LoadFirst(string[] candidates, int[] codepoints)
    {
        foreach (var path in candidates)
        {
            // Load returns null for a missing or unusable file, so the search moves on to the next
            // path.
            var font = GlyphFont.Load(path, RasterSize, codepoints);
            if (font is not null) return font;
        }
        return null;
    }

    /// <summary>Printable ASCII, Latin-1 and the few symbols the game's labels use (stars, ticks, arrows, dashes).</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) list.Add(c);
        // Characters outside this set are measured with the advance of '?'. GlyphFont's advance
        // table is indexed by code point, so a much higher one added here lengthens that table.
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2606, 0x2713, 0x2715, 0x266A, 0x25B6, 0x2665]);
        return list.ToArray();
    }
}
