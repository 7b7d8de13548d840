namespace Brimwell.Desktop.Typesetting;

/// <summary>How wide characters are: all that laying out text needs to know of a font.</summary>
internal interface IGlyphMetrics
{
    /// <summary>Pixel height the advances are measured at.</summary>
    int BaseSize { get; }

    /// <summary>Horizontal advance of a character at <see cref="BaseSize"/>.</summary>
    float Advance(int codepoint);
}
