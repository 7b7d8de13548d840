using Brimwell.Platform.Hosting;
using Brimwell.Platform.Rendering;

namespace Brimwell.Platform.UI;

/// <summary>
/// A label. "\n" in the content breaks the line. Labels let the pointer through unless told otherwise, so
/// the caption of a button never hides the button.
/// </summary>
public sealed class Text : Graphic
{
    public Text()
    {
        Color = Color.Black;
        RaycastTarget = false;
    }

    public string Content { get; set; } = "";

    /// <summary>Height of a line in game-area pixels, before any scale.</summary>
    public float FontSize { get; set; } = 32f;

    /// <summary>The font size as drawn: grown by the player's text size, with the scales above applied.</summary>
    public float ScreenFontSize => TextSize.Apply(FontSize, SceneObject.Runtime ?? Runtime.Current) * ScreenScale.Y;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public bool Bold { get; set; }
}
