using System.Globalization;
using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Building;
using Brimwell.Game.LevelFormat;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Editor;

/// <summary>
/// One row of the property strip, filled from left to right: captions, value fields and buttons, each the width it
/// is given (at the normal text size; wider as the text is larger) and a small gap apart, so nothing of a row
/// overlaps. What no longer fits across the strip goes on at the start of a line under it, a caption always with
/// its field.
/// </summary>
public sealed class StripRow
{
    public const float Gap = 6f;
    public const float FontSize = 19f;

    /// <summary>A width that takes what is left of the line.</summary>
    public const float Rest = float.PositiveInfinity;

    private readonly StripLines lines;
    private readonly float height;
    private SceneObject line;
    private float x;

    public StripRow(StripLines lines, float height)
    {
        this.lines = lines;
        this.height = height;
        line = lines.AddLine(height);
    }

    private EditorCommands Commands => lines.Commands;

    private float FieldHeight => height - 10f;

    public Text Label(string text, float width, bool bold = true, Color? colour = null, TextAlignment alignment = TextAlignment.MiddleLeft)
    {
        var w = Fit(Widened(width));
        return PutLabel(text, w, bold, colour, alignment);
    }

    /// <summary>A caption and, after it, a field for a value; both go on the next line if they do not fit on this one.</summary>
    public InputField Field(string name, string caption, float captionWidth, float width, Func<LevelFile, string> read, Func<LevelFile, string, LevelFile?> write)
    {
        var captionW = caption.Length > 0 ? Widened(captionWidth) : 0f;
        var before = captionW > 0f ? captionW + Gap : 0f;
        if (float.IsPositiveInfinity(width)) Fit(before + Gap * 3f);
        else Fit(before + Widened(width));
        var fieldW = float.IsPositiveInfinity(width) ? StripRows.Width - x - before - Gap : Widened(width);
        if (captionW > 0f) PutLabel(caption, captionW, bold: false, colour: Palette.Text.WithAlpha(0.75f), alignment: TextAlignment.MiddleRight);
        var field = Ui.InputField(line, name, "", FontSize, At(fieldW), new Vector2(fieldW, FieldHeight), Ui.TopLeft);
        // The game's fields leave room for long text; a number needs less, and a narrow field every pixel. The
        // text keeps inside the field's frame, its lines on the field's white, clear of its rounded corners.
        var inset = height > lines.Layout.StripRowHeight ? 28f : 12f;
        if (field.TextComponent?.GetComponent<RectTransform>() is { } text) text.SizeDelta = new Vector2(fieldW - inset, FieldHeight - 10f);
        field.OnEndEdit.AddListener(text =>
        {
            var next = write(Commands.Session.Document.Level, text.Trim().Replace(',', '.'));
            if (next is null) Commands.Session.Notice = $"\"{text}\" is not a value {caption.Trim()} can take";
            else Commands.Change(next);
        });
        lines.Fields.Add(new StripField(field, read, write));
        Advance(fieldW);
        return field;
    }

    public Button Button(string name, Func<string> label, float width, Color colour, Action press)
    {
        var w = Fit(Widened(width));
        var button = Ui.Button(line, name, label(), colour, At(w), new Vector2(w, FieldHeight + 2f), press, FontSize, Ui.TopLeft);
        lines.Buttons.Add(new StripButton(button, button.SceneObject.GetComponentInChildren<Text>()!, label));
        Advance(w);
        return button;
    }

    /// <summary>
    /// Goes on to the next line unless <paramref name="pieces"/> controls of these widths together (at the normal
    /// size, without their gaps) still fit on this one: for what reads as one, as a caption over three fields.
    /// </summary>
    public void KeepTogether(float width, int pieces) => Fit(Widened(width) + Gap * (pieces - 1));

    private Text PutLabel(string text, float width, bool bold, Color? colour, TextAlignment alignment)
    {
        var label = Ui.Text(line, "Label", text, FontSize, colour ?? Palette.Text, At(width), new Vector2(width, FieldHeight), alignment, bold, Ui.TopLeft);
        Advance(width);
        return label;
    }

    private float Widened(float width) => width * lines.Layout.StripWiden;

    /// <summary>Starts a new line when this much no longer fits on the one being filled; gives the width back.</summary>
    private float Fit(float width)
    {
        if (x > 0f && x + width > StripRows.Width)
        {
            line = lines.AddLine(height);
            x = 0f;
        }
        return width;
    }

    private Vector2 At(float width) => new(x + width / 2f, height / 2f);

    private void Advance(float width) => x += width + Gap;

    /// <summary>A number as a field shows it: no more decimals than it has, at most <paramref name="decimals"/>.</summary>
    public static string Number(float value, int decimals = 3) =>
        MathF.Round(value, decimals).ToString("0." + new string('#', decimals), CultureInfo.InvariantCulture);

    public static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    public static bool TryCount(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
