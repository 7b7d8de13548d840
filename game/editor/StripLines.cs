using System.Numerics;
using Brimwell.Game.Building;
using Brimwell.Platform.Core;

namespace Brimwell.Game.Editor;

/// <summary>
/// The property strip being filled: its lines, stacked from the top as its rows take them (a row that does not
/// fit across the strip goes on over as many lines as it needs), and the fields and buttons put on them.
/// </summary>
public sealed class StripLines
{
    private readonly SceneObject rows;

    public StripLines(SceneObject rows, EditorLayout layout, EditorCommands commands, List<StripField> fields, List<StripButton> buttons)
    {
        this.rows = rows;
        Layout = layout;
        Commands = commands;
        Fields = fields;
        Buttons = buttons;
    }

    public EditorLayout Layout { get; }

    public EditorCommands Commands { get; }

    public List<StripField> Fields { get; }

    public List<StripButton> Buttons { get; }

    public int Count { get; private set; }

    /// <summary>The lines' height together, in game-area pixels.</summary>
    public float Height { get; private set; }

    /// <summary>A row starting on a new line; a tall one has room for two lines of text in its fields.</summary>
    public StripRow Row(bool tall = false) => new(this, tall ? Layout.StripTallRowHeight : Layout.StripRowHeight);

    /// <summary>The next line, under the others, the strip's width across.</summary>
    public SceneObject AddLine(float height)
    {
        var line = Ui.Group(rows, "Row" + Count, new Vector2(StripRows.Width / 2f, Height + height / 2f), new Vector2(StripRows.Width, height), Ui.TopLeft);
        Count++;
        Height += height;
        return line;
    }
}
