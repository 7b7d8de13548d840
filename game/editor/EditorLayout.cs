using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Editor;

/// <summary>
/// Where the editor's controls stand at a text size, in game-area pixels from the top left. At the normal size
/// two rows of eight tools and a status line fill the band the levels' own bar takes in play. From 125 per cent
/// on the tools grow with their captions into four rows of four, the level's name takes a line of its own over
/// the message, and the strip's rows grow taller and wider, wrapping onto more lines, and leave out the line
/// of keys the Keys card lists anyway.
/// </summary>
public sealed class EditorLayout
{
    public const float Margin = 6f;
    public const float ToolFont = 22f;
    public const float NameFont = 20f;
    public const float MessageFont = 19f;
    public const float LineSpacing = 1.15f;

    /// <summary>The toolbar's panel: all but opaque, so its words read the same over whatever of the sheet it covers.</summary>
    public static readonly Color ToolbarColour = Palette.Panel.WithAlpha(0.97f);

    /// <summary>The panel's corners: round enough to match the strip's, not so round the message's last line runs off them.</summary>
    public const float ToolbarRadius = 22f;

    /// <summary>Text scales from here on take the larger layout.</summary>
    private const float LargerFrom = 1.125f;

    private const float ScreenWidth = 720f;
    private const float NormalToolHeight = 48f;
    private const float NormalToolWidth = 82f;
    private const float NormalToolStep = 88f;
    private const float NormalFirstTool = 49f;
    private const float ToolGap = 6f;
    private const float PanelWidth = 708f;

    private readonly Vector2[] tools = new Vector2[ToolCount];
    private readonly float[] toolWidths = new float[ToolCount];
    private float toolHeight;

    private EditorLayout(float textScale)
    {
        TextScale = textScale;
        IsLarger = textScale >= LargerFrom;
        if (IsLarger) LayOutLarger();
        else LayOutNormal();
        StripRowHeight = 48f + 28f * (textScale - 1f);
        // Two lines of the strip's text in the field, inside the field's frame, and the row's gap around it.
        StripTallRowHeight = IsLarger ? MathF.Ceiling(MathF.Max(StripRowHeight, StripRow.FontSize * textScale * (1f + LineSpacing) + 22f)) : StripRowHeight;
    }

    public static EditorLayout For(float textScale) => new(Math.Clamp(textScale, TextSize.Smallest, TextSize.Largest));

    /// <summary>How many tools the toolbar holds: the file and the play, then the things to place and change.</summary>
    public const int ToolCount = 16;

    public float TextScale { get; }

    /// <summary>Whether this is the layout of the larger text sizes.</summary>
    public bool IsLarger { get; }

    /// <summary>The centre and the size of the tool in the given place, counted along the rows.</summary>
    public (Vector2 At, Vector2 Size) Tool(int slot) => (tools[slot], new Vector2(toolWidths[slot], toolHeight));

    /// <summary>The toolbar's panel, from the top of the screen down to <see cref="ToolbarBottom"/>.</summary>
    public float ToolbarTop => Margin;

    /// <summary>Where the toolbar ends while its message takes no more than its usual lines.</summary>
    public float ToolbarBottom { get; private set; }

    public float PanelCentreX => ScreenWidth / 2f;

    public float ToolbarWidth => PanelWidth;

    /// <summary>The level's name: its box's centre and size.</summary>
    public Vector2 NameAt { get; private set; }

    public Vector2 NameSize { get; private set; }

    /// <summary>The message's box while it takes its usual lines: its left, its top and its width.</summary>
    public float MessageLeft { get; private set; }

    public float MessageTop { get; private set; }

    public float MessageWidth { get; private set; }

    /// <summary>The lines the message always has room for; a longer one grows the toolbar down.</summary>
    public int MessageLines => 2;

    public TextAlignment MessageAlignment => IsLarger ? TextAlignment.MiddleLeft : TextAlignment.MiddleRight;

    /// <summary>The height of one line of the message as drawn.</summary>
    public float MessageLineHeight => MessageFont * TextScale * LineSpacing;

    /// <summary>The height the message's box needs for so many lines (the last line is a size high, not a spacing).</summary>
    public float MessageHeight(int lines) => MessageFont * TextScale * (1f + LineSpacing * (lines - 1)) + 2f;

    public float StripRowHeight { get; }

    /// <summary>A row whose field wraps its text onto two lines (the tip).</summary>
    public float StripTallRowHeight { get; }

    /// <summary>How much wider the strip's captions, fields and buttons are than at the normal size.</summary>
    public float StripWiden => TextScale;

    /// <summary>Whether the strip ends with its line of keys; at the larger sizes the Keys card has them instead.</summary>
    public bool StripShowsKeys => !IsLarger;

    private void LayOutNormal()
    {
        const int columns = ToolCount / 2;
        toolHeight = NormalToolHeight;
        // The top row's captions are short and share one width; the lower row's are wider or narrower as their
        // captions are (the room each takes at the normal size, "+ Tap" to "Level"), so "+ Circle" and "Lines ✓"
        // are written at their full size in the same span.
        float[] lower = [62f, 62f, 83f, 53f, 70f, 68f, 79f, 57f];
        var spare = (NormalToolStep * (columns - 1) + NormalToolWidth - ToolGap * (columns - 1) - lower.Sum(w => w + 12f)) / lower.Length;
        var x = NormalFirstTool - NormalToolWidth / 2f;
        for (var i = 0; i < columns; i++)
        {
            toolWidths[i] = NormalToolWidth;
            tools[i] = new Vector2(NormalFirstTool + i * NormalToolStep, 34f);
            toolWidths[columns + i] = lower[i] + 12f + spare;
            tools[columns + i] = new Vector2(x + toolWidths[columns + i] / 2f, 92f);
            x += toolWidths[columns + i] + ToolGap;
        }
        var top = 92f + NormalToolHeight / 2f + 1f;
        ToolbarBottom = 160f;
        NameAt = new Vector2(112f, top + MessageHeight(MessageLines) / 2f);
        NameSize = new Vector2(200f, MessageHeight(MessageLines));
        MessageLeft = 222f;
        MessageTop = top;
        // Clear of the panel's rounded corner, which the message's last line comes down to.
        MessageWidth = PanelCentreX + PanelWidth / 2f - ToolbarRadius - MessageLeft;
    }

    private void LayOutLarger()
    {
        const int columns = 4;
        // Tall enough that the caption, at its size, stays clear of the face's gloss along its top edge.
        toolHeight = MathF.Round(36f * TextScale);
        var width = MathF.Floor((PanelWidth - 10f - ToolGap * (columns - 1)) / columns);
        var left = (ScreenWidth - (width * columns + ToolGap * (columns - 1))) / 2f;
        for (var i = 0; i < ToolCount; i++)
        {
            toolWidths[i] = width;
            var row = i / columns;
            var column = i % columns;
            tools[i] = new Vector2(left + column * (width + ToolGap) + width / 2f, Margin + 3f + toolHeight / 2f + row * (toolHeight + ToolGap));
        }
        var rowsBottom = Margin + 3f + (ToolCount / columns) * (toolHeight + ToolGap) - ToolGap;
        var nameHeight = MathF.Ceiling(NameFont * TextScale * 1.3f);
        NameSize = new Vector2(PanelWidth - 24f, nameHeight);
        NameAt = new Vector2(PanelCentreX, rowsBottom + 4f + nameHeight / 2f);
        MessageLeft = PanelCentreX - PanelWidth / 2f + 12f;
        MessageTop = rowsBottom + 4f + nameHeight;
        MessageWidth = PanelWidth - 24f;
        ToolbarBottom = MathF.Ceiling(MessageTop + MessageHeight(MessageLines) + 4f);
    }
}
