namespace Brimwell.Bench.ColourBlindness;

/// <summary>
/// What a colour looks like to an eye without one of its three cone types, by the simulation of Machado,
/// Oliveira and Fernandes (2009, "A physiologically-based model for simulation of color vision deficiency"),
/// at full severity: a 3 by 3 matrix applied to the colour's linear RGB. Each row adds up to 1 (nearly), so
/// greys stay grey.
/// </summary>
public static class ColourBlindSimulation
{
    private static readonly double[,] Deuteranopia =
    {
        { 0.367322, 0.860646, -0.227968 },
        { 0.280085, 0.672501, 0.047413 },
        { -0.011820, 0.042940, 0.968881 },
    };

    private static readonly double[,] Protanopia =
    {
        { 0.152286, 1.052583, -0.204868 },
        { 0.114503, 0.786281, 0.099216 },
        { -0.003882, -0.048116, 1.051998 },
    };

    private static readonly double[,] Tritanopia =
    {
        { 1.255528, -0.076749, -0.178779 },
        { -0.078411, 0.930809, 0.147602 },
        { 0.004733, 0.691367, 0.303900 },
    };

    /// <summary>The 8-bit sRGB colour as that eye sees it, in 8-bit sRGB again.</summary>
    public static (byte R, byte G, byte B) Simulate(ColourVision vision, byte r, byte g, byte b)
    {
        var m = vision switch
        {
            ColourVision.Deuteranopia => Deuteranopia,
            ColourVision.Protanopia => Protanopia,
            _ => Tritanopia,
        };
        var lr = ToLinear(r);
        var lg = ToLinear(g);
        var lb = ToLinear(b);
        return (
            ToSrgb(m[0, 0] * lr + m[0, 1] * lg + m[0, 2] * lb),
            ToSrgb(m[1, 0] * lr + m[1, 1] * lg + m[1, 2] * lb),
            ToSrgb(m[2, 0] * lr + m[2, 1] * lg + m[2, 2] * lb));
    }

    private static double ToLinear(byte channel)
    {
        var v = channel / 255.0;
        return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
    }

    private static byte ToSrgb(double linear)
    {
        var v = Math.Clamp(linear, 0.0, 1.0);
        var s = v <= 0.0031308 ? v * 12.92 : 1.055 * Math.Pow(v, 1.0 / 2.4) - 0.055;
        return (byte)Math.Round(s * 255.0);
    }
}
