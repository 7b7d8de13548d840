using Brimwell.Game.LevelFormat;

namespace Brimwell.Game.Editor;

/// <summary>
/// Where the sheet is drawn on the screen, and so where the editor's camera looks from. At the normal text size
/// the sheet fills the screen as the level does in play, its top under the toolbar as it is under the level's own
/// bar. At the larger sizes the toolbar and the strip take more of the screen, so the sheet is scaled down into
/// the band between them, its middle in the band's: the whole level shows, nothing of it under either.
/// </summary>
public sealed record SheetFrame(float Top, float Bottom, float PixelsPerUnit, float CameraY)
{
    /// <param name="stripHeight">The property strip's usual height, at the foot of the screen.</param>
    public static SheetFrame For(EditorLayout layout, float screenWidth, float screenHeight, float stripHeight)
    {
        var halfHeight = LevelFileValidator.ViewHalfHeight;
        var halfWidth = LevelFileValidator.ViewHalfWidth;
        if (!layout.IsLarger) return new SheetFrame(0f, screenHeight, screenHeight / (2f * halfHeight), 0f);
        var top = layout.ToolbarBottom + PanelDock.Margin;
        var bottom = screenHeight - PanelDock.Margin - stripHeight - PanelDock.Margin;
        var pixelsPerUnit = MathF.Min((bottom - top) / (2f * halfHeight), screenWidth / (2f * halfWidth));
        var orthographicSize = screenHeight / (2f * pixelsPerUnit);
        var middle = (top + bottom) / 2f;
        // The camera stands where the band's middle shows the level's (y = 0): above it in the world as the band is above the screen's.
        return new SheetFrame(top, bottom, pixelsPerUnit, (middle / screenHeight - 0.5f) * 2f * orthographicSize);
    }

    /// <summary>
    /// How much larger in the world the selection's handles are, and how much further they and the strokes reach
    /// for the pointer, than on a sheet drawn at the normal size: on a smaller sheet they keep their size on the
    /// screen, as large to see and to hit as ever.
    /// </summary>
    public float HandleScale(float screenHeight) => MathF.Max(1f, screenHeight / (2f * LevelFileValidator.ViewHalfHeight) / PixelsPerUnit);

    /// <summary>Half the height the camera sees, in world units.</summary>
    public float OrthographicSize(float screenHeight) => screenHeight / (2f * PixelsPerUnit);
}
