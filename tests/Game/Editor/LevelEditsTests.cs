/*
 * Exercises the level editor's edits and its undo history. The edit functions take a level and
 * return a changed one, and an EditorDocument takes that result through Apply as a finished step,
 * or through Preview between BeginGesture and EndGesture. The tests start from one shared Base
 * level and check what the document then shows, along with its dirty, undo and redo flags. Two
 * further tests cover grid snapping and turning a recorded test play into a reference solution and
 * hints, which need no document.
 */
using System.Numerics;
using Brimwell.Game.Editor;
using Brimwell.Game.Level;
using Brimwell.Game.LevelFormat;
using Xunit;

namespace Brimwell.Tests.Game.Editor;

/// <summary>Every edit of the editor, each done, undone and done again through the document's history.</summary>
public sealed class LevelEditsTests
{
    /// <summary>
    /// Shared by the tests, so edits must return new levels and leave this one as it is; otherwise
    /// the comparisons with Base after an undo would mean nothing. The box sits at index 0 on the
    /// origin and the circle at index 1. The one tap comes from EditorSheet.Empty, which is why
    /// placing a tap gives a count of 2 and deleting it gives 0.
    /// </summary>
    private static readonly LevelFile Base = EditorSheet.Empty() with
    {
        Obstacles =
        [
            new ObstacleData { Shape = ObstacleShape.Box, X = 0f, Y = 0f, Width = 1f, Height = 0.2f },
            new ObstacleData { Shape = ObstacleShape.Circle, X = 1f, Y = 1f, Radius = 0.3f },
        ],
        Solution = [[new Vector2(-1f, 1f), new Vector2(1f, -1f)]],
    };

    /// <summary>
    /// Items name an object by its kind and its index in the level's list, so these three fit
    /// Base's order only. Once the box is deleted, index 0 is the circle.
    /// </summary>
    private static readonly EditorItem Box = EditorItem.Obstacle(0);
    private static readonly EditorItem Circle = EditorItem.Obstacle(1);
    private static readonly EditorItem Tap = EditorItem.Tap(0);

    /// <summary>
    /// Each row holds a name for failure messages, the edit, a reader that boils the level down to
    /// text, and the text expected. Some numbers are derived: 390 degrees wraps to 30; a push of
    /// (0, -2) turned by 90 becomes (2, 0), rounded because the float cosine of 90 degrees is not
    /// exactly zero; a circle resized to (0.4, 1) takes half of the 1 as its radius; a duplicate
    /// lands 0.4 right and 0.4 down, so the circle at (1, 1) gives (1.4, 0.6). Making a hot
    /// obstacle loose also clears Hot.
    /// </summary>
    public static TheoryData<string, Func<LevelFile, LevelFile>, Func<LevelFile, string>, string> Edits => new()
    {
        { "place a tap", l => LevelEdits.AddTap(l, new Vector2(0.5f, 2f)).Level, l => $"{l.Taps.Count} {l.Taps[^1].X} {l.Taps[^1].Y} {l.Taps[^1].State}", "2 0.5 2 Water" },
        { "place a box", l => LevelEdits.AddBox(l, new Vector2(-1f, -2f)).Level, l => $"{l.Obstacles.Count} {l.Obstacles[^1].Shape} {l.Obstacles[^1].Width}", "3 Box 1" },
        { "place a circle", l => LevelEdits.AddCircle(l, new Vector2(-1f, -2f)).Level, l => $"{l.Obstacles[^1].Shape} {l.Obstacles[^1].Radius}", "Circle 0.25" },
        { "place off the view", l => LevelEdits.AddTap(l, new Vector2(9f, -9f)).Level, l => $"{l.Taps[^1].X} {l.Taps[^1].Y}", "2.8125 -5" },
        { "move the glass", l => LevelEdits.MoveTo(l, EditorItem.Glass, new Vector2(-1f, -2f)), l => $"{l.Glass.X} {l.Glass.Y}", "-1 -2" },
        { "move a tap", l => LevelEdits.MoveTo(l, Tap, new Vector2(0f, 4f)), l => $"{l.Taps[0].X} {l.Taps[0].Y}", "0 4" },
        { "move an obstacle", l => LevelEdits.MoveTo(l, Circle, new Vector2(2f, -1f)), l => $"{l.Obstacles[1].X} {l.Obstacles[1].Y}", "2 -1" },
        { "rotate an obstacle", l => LevelEdits.RotateTo(l, Box, 390f), l => $"{l.Obstacles[0].Rotation}", "30" },
        { "turn a spout, its push with it", l => LevelEdits.RotateTo(LevelEdits.Tap(l, 0, t => t with { Force = new Vector2(0f, -2f) }), Tap, 90f),
            l => $"{l.Taps[0].Rotation} {MathF.Round(l.Taps[0].Force.X, 4)} {MathF.Round(l.Taps[0].Force.Y, 4)}", "90 2 0" },
        { "resize a box", l => LevelEdits.Resize(l, Box, new Vector2(2f, 0.4f)), l => $"{l.Obstacles[0].Width} {l.Obstacles[0].Height}", "2 0.4" },
        { "resize a circle", l => LevelEdits.Resize(l, Circle, new Vector2(0.4f, 1f)), l => $"{l.Obstacles[1].Radius}", "0.5" },
        { "resize past the limits", l => LevelEdits.Resize(l, Box, new Vector2(0f, 99f)), l => $"{l.Obstacles[0].Width} {l.Obstacles[0].Height}", $"{LevelEdits.MinSize} {LevelEdits.MaxSize}" },
        { "delete an obstacle", l => LevelEdits.Delete(l, Box), l => $"{l.Obstacles.Count} {l.Obstacles[0].Shape}", "1 Circle" },
        { "delete a tap", l => LevelEdits.Delete(l, Tap), l => $"{l.Taps.Count}", "0" },
        { "duplicate an obstacle", l => LevelEdits.Duplicate(l, Circle).Level, l => $"{l.Obstacles.Count} {l.Obstacles[2].Shape} {l.Obstacles[2].X} {l.Obstacles[2].Y} {l.Obstacles[2].Radius}", "3 Circle 1.4 0.6 0.3" },
        { "duplicate a tap", l => LevelEdits.Duplicate(l, Tap).Level, l => $"{l.Taps.Count} {l.Taps[1].X} {l.Taps[1].Y}", "2 -0.8 2.6" },
        { "tap pours lava", l => LevelEdits.Tap(l, 0, t => t with { State = TapState.Lava }), l => $"{l.Taps[0].State}", "Lava" },
        { "tap pours gas", l => LevelEdits.Tap(l, 0, t => t with { State = TapState.Gas }), l => $"{l.Taps[0].State}", "Gas" },
        { "tap's drop count", l => LevelEdits.Tap(l, 0, t => t with { Count = 250 }), l => $"{l.Taps[0].Count}", "250" },
        { "a hot obstacle", l => LevelEdits.Obstacle(l, 0, o => ObstacleMatters.With(o, ObstacleMatter.Hot)), l => $"{l.Obstacles[0].Hot} {l.Obstacles[0].Body}", "True Static" },
        { "a loose obstacle", l => LevelEdits.Obstacle(l, 0, o => ObstacleMatters.With(o with { Hot = true }, ObstacleMatter.Loose)), l => $"{l.Obstacles[0].Hot} {l.Obstacles[0].Body}", "False Loose" },
        { "mark an idea", l => LevelEdits.SetIdea(l, Circle, true), l => $"{l.Obstacles[1].Idea}", "True" },
        { "mark a tap's idea", l => LevelEdits.SetIdea(l, Tap, true), l => $"{l.Taps[0].Idea}", "True" },
        { "attach a motion", l => MotionEdits.Add(l, 0, MotionKind.Rotate), l => $"{l.Obstacles[0].Motions.Count} {l.Obstacles[0].Motions[0].Kind} {l.Obstacles[0].Motions[0].Amplitude.Z}", "1 Rotate 20" },
        { "change a motion", l => MotionEdits.Change(MotionEdits.Add(l, 0, MotionKind.Move), 0, 0, m => m with { Amplitude = new Vector3(1f, 0f, 0f), Frequency = new Vector3(2f, 0f, 0f) }),
            l => $"{l.Obstacles[0].Motions[0].Amplitude.X} {l.Obstacles[0].Motions[0].Frequency.X}", "1 2" },
        { "remove a motion", l => MotionEdits.Remove(MotionEdits.Add(MotionEdits.Add(l, 1, MotionKind.Scale), 1, MotionKind.Tangent), 1, 0),
            l => string.Join(",", l.Obstacles[1].Motions.Select(m => m.Kind)), "Tangent" },
        { "set the ink", l => l with { Ink = 12.5f }, l => $"{l.Ink}", "12.5" },
        { "set the title", l => l with { Title = "Over the Top" }, l => l.Title, "Over the Top" },
        { "set the tip", l => l with { Tip = "Aim high" }, l => l.Tip, "Aim high" },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void An_edit_is_one_step_that_undoes_and_redoes(string edit, Func<LevelFile, LevelFile> apply, Func<LevelFile, string> observe, string expected)
    {
        var document = new EditorDocument(Base);

        document.Apply(apply(document.Level));
        // Written as a plain truth check so that the message can carry the row's name beside the
        // text actually seen.
        Assert.True(expected == observe(document.Level), $"{edit}: {observe(document.Level)}");
        Assert.True(document.IsDirty);

        Assert.True(document.Undo());
        // Compares the whole level, so an edit that disturbed something its reader doesn't look at
        // would still show here if the undo failed to restore it.
        Assert.Equal(Base, document.Level, LevelFileComparer.Instance);
        Assert.False(document.IsDirty);
        // Nothing left to undo after one Undo is what proves the edit was a single step, even for
        // rows that chain several edit calls.
        Assert.False(document.CanUndo);

        Assert.True(document.Redo());
        Assert.Equal(expected, observe(document.Level));
        Assert.False(document.CanRedo);
    }

    [Fact]
    public void A_gesture_shows_as_it_goes_and_is_one_step_and_a_cancelled_one_none()
    {
        var document = new EditorDocument(Base);
        document.BeginGesture();
        // Each preview starts from the level the last one left, which is harmless because MoveTo
        // takes an absolute place. Nine previews run, from 0.1 to about 0.9; the repeated float
        // addition is why the next check allows a tolerance.
        for (var x = 0.1f; x < 1f; x += 0.1f) document.Preview(LevelEdits.MoveTo(document.Level, Box, new Vector2(x, 0f)));
        Assert.Equal(0.9f, document.Level.Obstacles[0].X, 0.001f);
        document.EndGesture();

        // A single Undo must go back past all nine previews to x = 0, the box's place before the
        // gesture.
        Assert.True(document.Undo());
        Assert.Equal(0f, document.Level.Obstacles[0].X);
        Assert.False(document.CanUndo);

        document.BeginGesture();
        document.Preview(LevelEdits.MoveTo(document.Level, Box, new Vector2(2f, 2f)));
        document.CancelGesture();
        Assert.Equal(Base, document.Level, LevelFileComparer.Instance);
        // The step undone above can still be redone: neither beginning, previewing nor cancelling
        // a gesture may drop the redo history. Only a change that is kept does that.
        Assert.True(document.CanRedo);
    }

    [Fact]
    public void An_edit_that_changes_nothing_is_no_step_and_a_new_edit_ends_what_could_be_redone()
    {
        var document = new EditorDocument(Base);
        // The box already stands at the origin, so the result has the same content as the current
        // level and Apply must not record it.
        document.Apply(LevelEdits.MoveTo(document.Level, Box, Vector2.Zero));
        Assert.False(document.CanUndo);

        document.Apply(document.Level with { Ink = 10f });
        document.Apply(document.Level with { Ink = 11f });
        document.Undo();
        // The history is now ink 10 with ink 11 waiting to be redone. Applying the title drops ink
        // 11, leaving two steps, so the two undos below land exactly on Base.
        document.Apply(document.Level with { Title = "x" });
        Assert.False(document.CanRedo);
        document.Undo();
        document.Undo();
        Assert.Equal(Base, document.Level, LevelFileComparer.Instance);
    }

    /// <summary>
    /// Columns are the grid's state, a coordinate and where it lands, an angle and what it turns
    /// to. With the grid on, angles go to the nearest multiple of 15, so -8 becomes -15 because it
    /// lies nearer to that than to 0. With it off, places keep two decimals and angles become whole
    /// degrees: -1.2949 gives -1.29 and -7.6 gives -8.
    /// </summary>
    public static TheoryData<bool, float, float, float, float> Snaps => new()
    {
        { true, 0.33f, 0.4f, 44f, 45f },
        { true, -1.29f, -1.2f, -8f, -15f },
        { false, 0.333f, 0.33f, 44.4f, 44f },
        { false, -1.2949f, -1.29f, -7.6f, -8f },
    };

    [Theory]
    [MemberData(nameof(Snaps))]
    public void The_grid_snaps_places_and_turns_while_on_and_keeps_tidy_numbers_while_off(bool on, float given, float placed, float angle, float turned)
    {
        var grid = new SnapGrid { On = on };

        Assert.Equal(new Vector2(placed), grid.Place(new Vector2(given)));
        Assert.Equal(turned, grid.Angle(angle));
        // The printed form must be short as well, without a tail of digits from float arithmetic.
        // The invariant culture keeps the decimal point the same on any machine.
        Assert.Equal(placed.ToString(System.Globalization.CultureInfo.InvariantCulture), grid.Place(new Vector2(given)).X.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_winning_attempt_becomes_the_reference_with_its_waits_and_chosen_strokes_the_hints()
    {
        var attempt = new TestPlayAttempt(
            [[new Vector2(-1.23456f, 1f), new Vector2(0f, 0f)], [new Vector2(1f, 1f), new Vector2(2f, 0.5f)], [new Vector2(0f, -2f), new Vector2(1f, -2f)]],
            PressedAt: [1.5f, 4f, 4.2f], LiftedAt: [2f, 4.1f, 5f], Ended: true, Won: true, Stars: 3);

        var reference = StrokeEdits.MakeReference(Base, attempt);
        // Stroke 2 is chosen twice and out of order on purpose, to show that the choice acts as a
        // set.
        var hinted = StrokeEdits.MakeHints(Base with { TraceHint = true }, attempt, [2, 0, 2]);
        var none = StrokeEdits.MakeHints(Base with { TraceHint = true }, attempt, []);

        Assert.Equal(3, reference.Solution.Count);
        Assert.Equal(-1.235f, reference.Solution[0][0].X);
        // The first wait runs from the start to the first press, and later ones from a lift to the
        // next press: 1.5, then 4 - 2 = 2, then 4.2 - 4.1 = 0.1. As floats that last difference
        // falls just short of 0.1, so the exact match also requires rounding, as with the point
        // above, kept to three decimals.
        Assert.Equal([1.5f, 2f, 0.1f], reference.Waits);
        // Two hints come back, strokes 0 and 2 in drawing order, recognised by their last points.
        Assert.Equal([attempt.Strokes[0][1], attempt.Strokes[2][1]], hinted.Hints.Select(h => h[h.Count - 1]).ToArray());
        Assert.True(hinted.TraceHint);
        Assert.Empty(none.Hints);
        // With no strokes chosen there is nothing to trace, so MakeHints turns TraceHint off
        // although the level had it on.
        Assert.False(none.TraceHint);
    }
}
