using Brimwell.Platform.Rendering;

namespace Brimwell.Desktop.Checks;

/// <summary>
/// The contrast of two colours as the Web Content Accessibility Guidelines (WCAG 2) measure it: from 1 (the
/// same) to 21 (black on white). Text should reach <see cref="ForText"/> against what is behind it.
/// </summary>
public static class ContrastRatio
{
    public const double ForText = 4.5;

    /// <summary>(lighter + 0.05) / (darker + 0.05) of the colours' relative luminances; alpha is not looked at.</summary>
    public static double Between(Color a, Color b)
    {
        var la = RelativeLuminance(a);
        var lb = RelativeLuminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>How light a colour looks, 0 (black) to 1 (white), from its sRGB channels made linear.</summary>
    public static double RelativeLuminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(float channel)
    {
        var v = Math.Clamp((double)channel, 0.0, 1.0);
        return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
    }
}
