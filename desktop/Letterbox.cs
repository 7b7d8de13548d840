using System.Numerics;

namespace Brimwell.Desktop;

/// <summary>
/// Where the portrait game area sits in the window: scaled to fit, centred, in whole pixels, with bars
/// around it. Maps window points into game-area pixels.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height, int AreaWidth, int AreaHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int areaWidth, int areaHeight)
    {
        var scale = Math.Min((float)Math.Max(windowWidth, 1) / areaWidth, (float)Math.Max(windowHeight, 1) / areaHeight);
        var width = Math.Max(1, (int)MathF.Round(areaWidth * scale));
        var height = Math.Max(1, (int)MathF.Round(areaHeight * scale));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height, areaWidth, areaHeight);
    }

    /// <summary>Window pixels per game-area pixel.</summary>
    public float Scale => (float)Height / AreaHeight;

    /// <summary>A window point in game-area pixels (outside the area when the point is on a bar).</summary>
    public Vector2 ToArea(Vector2 window) => new((window.X - X) * AreaWidth / Width, (window.Y - Y) * AreaHeight / Height);
}
