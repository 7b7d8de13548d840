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
/// is given and a small gap apart, so nothing of a row overlaps.
/// </summary>
public sealed class StripRow
{
    public const float Height = 48f;
    public const float Gap = 6f;
    public const float FieldHeight = 38f;
    public const float FontSize = 19f;

    private readonly SceneObject row;
    private readonly List<StripField> fields;
    private readonly List<StripButton> buttons;
    private readonly EditorCommands commands;
    private float x;

    public StripRow(SceneObject row, List<StripField> fields, List<StripButton> buttons, EditorCommands commands)
    {
        this.row = row;
        this.fields = fields;
        this.buttons = buttons;
        this.commands = commands;
    }

    /// <summary>Where the next control goes, from the row's left edge.</summary>
    public float Used => x;

    public Text Label(string text, float width, bool bold = true, Color? colour = null, TextAlignment alignment = TextAlignment.MiddleLeft)
    {
        var label = Ui.Text(row, "Label", text, FontSize, colour ?? Palette.Text, At(width), new Vector2(width, FieldHeight), alignment, bold, Ui.TopLeft);
        Advance(width);
        return label;
    }

    /// <summary>A caption and, after it, a field for a value.</summary>
    public InputField Field(string name, string caption, float captionWidth, float width, Func<LevelFile, string> read, Func<LevelFile, string, LevelFile?> write)
    {
        if (caption.Length > 0) Label(caption, captionWidth, bold: false, colour: Palette.Text.WithAlpha(0.75f), alignment: TextAlignment.MiddleRight);
        var field = Ui.InputField(row, name, "", FontSize, At(width), new Vector2(width, FieldHeight), Ui.TopLeft);
        // The game's fields leave room for long text; a number needs less, and a narrow field every pixel.
        if (field.TextComponent?.GetComponent<RectTransform>() is { } text) text.SizeDelta = new Vector2(width - 12f, FieldHeight - 6f);
        field.OnEndEdit.AddListener(text =>
        {
            var next = write(commands.Session.Document.Level, text.Trim().Replace(',', '.'));
            if (next is null) commands.Session.Notice = $"\"{text}\" is not a value {caption.Trim()} can take";
            else commands.Change(next);
        });
        fields.Add(new StripField(field, read, write));
        Advance(width);
        return field;
    }

    public Button Button(string name, Func<string> label, float width, Color colour, Action press)
    {
        var button = Ui.Button(row, name, label(), colour, At(width), new Vector2(width, FieldHeight + 2f), press, FontSize, Ui.TopLeft);
        buttons.Add(new StripButton(button, button.SceneObject.GetComponentInChildren<Text>()!, label));
        Advance(width);
        return button;
    }

    private Vector2 At(float width) => new(x + width / 2f, Height / 2f);

    private void Advance(float width) => x += width + Gap;

    /// <summary>A number as a field shows it: no more decimals than it has, at most <paramref name="decimals"/>.</summary>
    public static string Number(float value, int decimals = 3) =>
        MathF.Round(value, decimals).ToString("0." + new string('#', decimals), CultureInfo.InvariantCulture);

    public static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    public static bool TryCount(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
