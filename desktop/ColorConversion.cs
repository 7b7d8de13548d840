/*
 * Clamps each channel before scaling, so that colours out of range saturate instead of wrapping
 * round.
 */
using Color = Brimwell.Platform.Rendering.Color;
using RaylibColor = Raylib_cs.Color;

namespace Brimwell.Desktop;

/// <summary>The engine's float colours as raylib's bytes.</summary>
internal static class ColorConversion
{
    public static RaylibColor ToRaylib(this Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Adding 0.5 makes the cast round: 0.5 becomes 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
}
