/*
 * Turns the current selection into captions, fields and buttons, and ties them to the level
 * through small functions. Fill picks a builder by the kind of thing selected; the builders take
 * rows from StripLines, and StripRow places the controls and records their read and label
 * functions. A field's write function gets the level as it stands when typing ends and returns a
 * changed copy, or null to refuse the text; StripRow passes the copy to Commands.Change or sets a
 * notice. Nothing is kept here between calls, so a choice made while filling stays as it was until
 * the strip is filled again, and Layout gives the key that tells when.
 */
using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.LevelFormat;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Editor;

/// <summary>
/// What the property strip holds for the selection, row by row: where it is and how big, in world units, and what
/// it is; the level's own title, tip and ink while nothing is selected; and the last test play's strokes.
/// </summary>
public static class StripRows
{
    /// <summary>
    /// Both the width of a line and the limit StripRow wraps at. It does not grow with StripWiden
    /// as control widths do, so larger text gives more lines, not a wider strip.
    /// </summary>
    public const float Width = 696f;

    /// <summary>
    /// Widths at the normal text size. A field with both takes 22 + 6 + 66 = 94, and the next
    /// control starts at 100.
    /// </summary>
    private const float Caption = 22f;
    private const float Value = 66f;

    /// <summary>What the rows depend on: they are built again only when it changes.</summary>
    public static string Layout(EditorSession session)
    {
        // Selection, shape, motion kinds and the presence of a test play decide which controls
        // exist, so they go into the key. Plain values stay out, as the fields read those anew
        // without a rebuild. With nothing selected and no test play the key is "|||False"; a
        // circle that moves and turns ends in "|Circle|Move,Rotate|False".
        var item = session.ValidSelection;
        var level = session.Document.Level;
        var motions = item is { Kind: EditorItemKind.Obstacle } o ? string.Join(",", level.Obstacles[o.Index].Motions.Select(m => m.Kind)) : "";
        var shape = item is { Kind: EditorItemKind.Obstacle } s ? level.Obstacles[s.Index].Shape.ToString() : "";
        return $"{item}|{shape}|{motions}|{session.Attempt is not null}";
    }

    /// <summary>Fills the strip's lines for the selection; gives back their height together.</summary>
    public static float Fill(StripLines lines)
    {
        var commands = lines.Commands;
        var session = commands.Session;
        // No valid selection falls to the default, the level's own rows.
        switch (session.ValidSelection)
        {
            case { Kind: EditorItemKind.Tap } tap: Tap(lines, commands, tap.Index); break;
            case { Kind: EditorItemKind.Glass }: Glass(lines.Row()); break;
            case { Kind: EditorItemKind.Obstacle } obstacle: Obstacle(lines, commands, obstacle.Index); break;
            default: Level(lines, commands); break;
        }
        // Comes after the selection's rows whatever they are. The test also guards Attempt, which
        // takes the test play as present.
        if (session.Attempt is not null) Attempt(lines.Row(), commands);
        if (lines.Layout.StripShowsKeys) Keys(lines.Row());
        // Read last, because a row that wraps adds lines while it is being filled.
        return lines.Height;
    }

    /// <summary>
    /// The lines' height while nothing is selected and there is no test play: the strip as the editor opens, at
    /// the foot of the screen, where at the larger text sizes the sheet leaves it room.
    /// </summary>
    public static float UsualHeight(EditorLayout layout) =>
        layout.IsLarger ? layout.StripRowHeight * 2f + layout.StripTallRowHeight : layout.StripRowHeight * 3f;

    /// <summary>
    /// The level's own title, ink and trace, and tip: on two lines at the normal size; at the larger sizes the title
    /// across a line of its own and the tip in a field of two lines, as long tips are.
    /// </summary>
    private static void Level(StripLines lines, EditorCommands commands)
    {
        // The lines taken here must agree with UsualHeight, which at the larger sizes counts two
        // normal rows and a tall one: title, ink and tip. At the normal size with no widening,
        // title, ink and trace share a line: the title ends at 390 with its gap, the ink at 508,
        // and the button at 658 of 696.
        var larger = lines.Layout.IsLarger;
        var first = lines.Row();
        first.Field("Title", "Title", 48f, larger ? StripRow.Rest : 330f, l => l.Title, (l, t) => l with { Title = t }).CharacterLimit = LevelFileValidator.MaxTitleLength;
        var ink = larger ? lines.Row() : first;
        // Zero, negative and unreadable ink gives null, which leaves the level as it was. "2,5"
        // works, since StripRow turns the comma into a point first.
        ink.Field("Ink", "Ink", 40f, Value, l => StripRow.Number(l.Ink, 2), (l, t) => StripRow.TryNumber(t, out var v) && v > 0f ? l with { Ink = v } : null);
        // Caption and press both fetch the level when called. An edit puts a new copy in the
        // document, so a level captured here would go stale after the first change.
        ink.Button("TraceHint", () => commands.Session.Document.Level.TraceHint ? "Trace: on" : "Trace: off", 150f, Palette.ButtonGrey,
            () => commands.Change(commands.Session.Document.Level with { TraceHint = !commands.Session.Document.Level.TraceHint }));
        var tip = lines.Row(tall: larger);
        tip.Field("Tip", "Tip", 48f, StripRow.Rest, l => l.Tip, (l, t) => l with { Tip = t }).CharacterLimit = LevelFileValidator.MaxTipLength;
    }

    private static void Tap(StripLines lines, EditorCommands commands, int index)
    {
        // Captures the index but not the level, so the same reader serves the level being shown
        // and the one being edited.
        TapData Of(LevelFile l) => l.Taps[index];
        var first = lines.Row();
        first.Label($"Tap {index + 1}", 70f);
        Place(first, EditorItem.Tap(index));
        first.Field("Spout", "spout°", 58f, Value, l => StripRow.Number(Of(l).Rotation, 1), (l, t) => StripRow.TryNumber(t, out var v) ? LevelEdits.RotateTo(l, EditorItem.Tap(index), v) : null);
        // A whole number above zero: "2.5" and "0" are both refused.
        first.Field("Drops", "drops", 50f, Value, l => Of(l).Count.ToString(), (l, t) => StripRow.TryCount(t, out var n) && n > 0 ? LevelEdits.Tap(l, index, d => d with { Count = n }) : null);
        var second = lines.Row();
        second.Button("Liquid", () => Of(commands.Session.Document.Level).State + " ▶", 110f, Palette.ButtonBlue, commands.CycleMatter);
        // Shows and edits only the length of the force; Pushing supplies the direction. Zero is
        // allowed and stops the push, which also forgets its direction, so the next strength goes
        // out of the spout.
        second.Field("Push", "push", 46f, Value, l => StripRow.Number(Of(l).Force.Length(), 2), (l, t) => StripRow.TryNumber(t, out var v) && v >= 0f ? LevelEdits.Tap(l, index, d => d with { Force = Pushing(d, v) }) : null);
        second.Field("Interval", "every s", 64f, Value, l => StripRow.Number(Of(l).Interval, 3), (l, t) => StripRow.TryNumber(t, out var v) && v > 0f ? LevelEdits.Tap(l, index, d => d with { Interval = v }) : null);
        Idea(second, commands);
    }

    /// <summary>A push of the given strength the way the tap already pushes, or out of its spout.</summary>
    private static Vector2 Pushing(TapData tap, float strength)
    {
        // A zero vector cannot be normalised, hence the fallback to straight down turned by the
        // tap's rotation. A force of (3, 4) shows as 5, and typing 10 makes it (6, 8).
        var along = tap.Force.LengthSquared() > 0f ? Vector2.Normalize(tap.Force) : EditorShapes.Rotate(-Vector2.UnitY, tap.Rotation);
        return along * strength;
    }

    private static void Glass(StripRow row)
    {
        row.Label("Glass", 70f);
        Place(row, EditorItem.Glass);
        row.Label("stands on its shelf", 200f, bold: false, colour: Palette.Text.WithAlpha(0.6f));
    }

    private static void Obstacle(StripLines lines, EditorCommands commands, int index)
    {
        var item = EditorItem.Obstacle(index);
        ObstacleData Of(LevelFile l) => l.Obstacles[index];
        // Read once, while filling. The shape is part of the Layout key, so a change of shape
        // brings the right size fields.
        var circle = Of(commands.Session.Document.Level).Shape == ObstacleShape.Circle;
        var first = lines.Row();
        first.Label($"{(circle ? "Circle" : "Box")} {index + 1}", 84f);
        Place(first, item);
        if (circle)
        {
            // Resize takes the full size, so the radius is doubled: 0.5 becomes a size of 1 by 1.
            first.Field("Radius", "r", Caption, Value, l => StripRow.Number(Of(l).Radius), (l, t) => StripRow.TryNumber(t, out var v) ? LevelEdits.Resize(l, item, new Vector2(v * 2f)) : null);
        }
        else
        {
            // Width and height each pass the other as the level has it when typing ends, so
            // editing one keeps the other.
            first.Field("Width", "w", Caption, Value, l => StripRow.Number(Of(l).Width), (l, t) => StripRow.TryNumber(t, out var v) ? LevelEdits.Resize(l, item, new Vector2(v, Of(l).Height)) : null);
            first.Field("Height", "h", Caption, Value, l => StripRow.Number(Of(l).Height), (l, t) => StripRow.TryNumber(t, out var v) ? LevelEdits.Resize(l, item, new Vector2(Of(l).Width, v)) : null);
        }
        first.Field("Turn", "turn°", 50f, Value, l => StripRow.Number(Of(l).Rotation, 1), (l, t) => StripRow.TryNumber(t, out var v) ? LevelEdits.RotateTo(l, item, v) : null);

        var second = lines.Row();
        second.Button("Matter", () => ObstacleMatters.Of(Of(commands.Session.Document.Level)) + " ▶", 104f, Palette.ButtonGrey, commands.CycleMatter);
        Idea(second, commands);
        // A kind added to the enum gets its button by itself, but MotionName calls it "Tangent"
        // until it has a case of its own.
        foreach (var kind in Enum.GetValues<MotionKind>())
            second.Button("Add" + kind, () => "+ " + MotionName(kind), 108f, Palette.ButtonBlue, () => commands.AddMotion(kind));

        var motions = Of(commands.Session.Document.Level).Motions;
        for (var m = 0; m < motions.Count; m++) Motion(lines.Row(), commands, index, m);
    }

    /// <summary>
    /// The widths are tight: for a Move motion without widening, the kind button and two triples
    /// bring the row to 562, "Round" to 660, and the 36 of the remove button ends exactly at 696.
    /// Anything wider pushes that button onto a new line.
    /// </summary>
    private static void Motion(StripRow row, EditorCommands commands, int obstacle, int index)
    {
        MotionData Of(LevelFile l) => l.Obstacles[obstacle].Motions[index];
        var level = commands.Session.Document.Level;
        row.Button("MotionKind", () => MotionName(Of(commands.Session.Document.Level).Kind) + " ▶", 108f, Palette.ButtonBlue,
            () => commands.Change(MotionEdits.Change(commands.Session.Document.Level, obstacle, index, m => m with { Kind = MotionEdits.Next(m.Kind) })));
        Triple(row, "amp", "Amplitude", l => Of(l).Amplitude, (l, v) => MotionEdits.Change(l, obstacle, index, m => m with { Amplitude = v }));
        Triple(row, "freq", "Frequency", l => Of(l).Frequency, (l, v) => MotionEdits.Change(l, obstacle, index, m => m with { Frequency = v }));
        // Only a Move motion has this button. Stepping to another kind changes the Layout key, so
        // the row is built again with or without it.
        if (Of(level).Kind is MotionKind.Move)
            row.Button("Circular", () => Of(commands.Session.Document.Level).Circular ? "Round ✓" : "Round", 92f, Palette.ButtonGrey,
                () => commands.Change(MotionEdits.Change(commands.Session.Document.Level, obstacle, index, m => m with { Circular = !m.Circular })));
        // Removing shifts the later motions down by one, while their rows hold fixed indexes. The
        // shorter list of kinds changes the Layout key, which calls for new rows.
        row.Button("RemoveMotion", () => "✕", 36f, Palette.Hot, () => commands.Change(MotionEdits.Remove(commands.Session.Document.Level, obstacle, index)));
    }

    private static void Triple(StripRow row, string caption, string name, Func<LevelFile, Vector3> read, Func<LevelFile, Vector3, LevelFile> write)
    {
        const float captionWidth = 38f;
        const float fieldWidth = 54f;
        // Four pieces, the caption and three fields, have three gaps: 200 + 18 = 218. Asking for
        // it all at once keeps the line from breaking between the axes.
        row.KeepTogether(captionWidth + fieldWidth * 3f, 4);
        for (var axis = 0; axis < 3; axis++)
        {
            // The functions below run after the loop has ended, when the shared axis is 3; without
            // a copy for each pass, all three fields would read and write Z.
            var a = axis;
            row.Field(name + "XYZ"[a], a == 0 ? caption : "", captionWidth, fieldWidth, l => StripRow.Number(Component(read(l), a), 2), (l, t) =>
            {
                if (!StripRow.TryNumber(t, out var v)) return null;
                // Reads the vector from the level being edited, so the other two axes keep their
                // present values: 5 typed for Y turns (1, 2, 3) into (1, 5, 3).
                var now = read(l);
                return write(l, a switch { 0 => now with { X = v }, 1 => now with { Y = v }, _ => now with { Z = v } });
            });
        }
    }

    private static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    /// <summary>
    /// Shared by tap, glass and obstacle. Moving takes a whole point, so each field changes its own
    /// coordinate in the item's position at that time and leaves the other.
    /// </summary>
    private static void Place(StripRow row, EditorItem item)
    {
        row.Field("X", "x", Caption, Value, l => StripRow.Number(LevelEdits.PositionOf(l, item).X), (l, t) => StripRow.TryNumber(t, out var v) ? LevelEdits.MoveTo(l, item, LevelEdits.PositionOf(l, item) with { X = v }) : null);
        row.Field("Y", "y", Caption, Value, l => StripRow.Number(LevelEdits.PositionOf(l, item).Y), (l, t) => StripRow.TryNumber(t, out var v) ? LevelEdits.MoveTo(l, item, LevelEdits.PositionOf(l, item) with { Y = v }) : null);
    }

    /// <summary>
    /// The caption asks for the selection each time rather than holding an item, and shows the
    /// empty star when there is none.
    /// </summary>
    private static void Idea(StripRow row, EditorCommands commands) =>
        row.Button("Idea", () => commands.Session.ValidSelection is { } item && LevelEdits.IsIdea(commands.Session.Document.Level, item) ? "★ Idea" : "☆ Idea", 96f, Palette.ButtonOrange, commands.ToggleIdea);

    private static void Attempt(StripRow row, EditorCommands commands)
    {
        var attempt = commands.Session.Attempt!;
        // Won is tested before Ended, so a win reads as "won ★★" for two stars, and "left" remains
        // for a play that was neither won nor ended.
        var outcome = attempt.Won ? $"won {new string('★', attempt.Stars)}" : attempt.Ended ? "lost" : "left";
        row.Label($"Test play: {outcome}, {attempt.Strokes.Count} stroke{(attempt.Strokes.Count == 1 ? "" : "s")}", 270f, bold: false);
        row.Button("MakeReference", () => "Make reference", 200f, Palette.Button, commands.MakeReference);
        // The count is inside the caption function, so it follows the chosen strokes without the
        // row being rebuilt.
        row.Button("MakeHints", () => $"Make hints ({commands.Session.ChosenStrokes.Count})", 200f, Palette.ButtonOrange, commands.MakeHints);
    }

    /// <summary>The keys most used; undo and redo have their buttons, and F1 shows the rest.</summary>
    private static void Keys(StripRow row) =>
        row.Label("Drag: move · Q E: turn · [ ]: size · Del · Ctrl+D · G: grid · F5: play · F1: all keys", Width - StripRow.Gap, bold: false,
            colour: Palette.Text.WithAlpha(0.8f), alignment: TextAlignment.MiddleCenter);

    /// <summary>How the editor calls a motion: as the level file does, but "turn" for the turning one.</summary>
    private static string MotionName(MotionKind kind) => kind switch
    {
        MotionKind.Move => "Move",
        MotionKind.Rotate => "Turn",
        MotionKind.Scale => "Scale",
        _ => "Tangent",
    };
}
