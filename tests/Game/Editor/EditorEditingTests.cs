/*
 * Drives the level editor through a booted game: a base level is saved to a file and opened, the
 * harness presses, drags, types and clicks, and the level in the session's document is read back.
 * The large table pairs an edit with a reading of the level and the text expected from it, and one
 * theory makes, undoes and redoes each. The remaining tests cover selection, the property strip
 * and the line that reports what cannot be saved.
 */
using System.Numerics;
using Brimwell.Game.Editor;
using Brimwell.Game.LevelFormat;
using Brimwell.Platform.Input;
using Brimwell.Tests.Platform.Storage;
using Xunit;

namespace Brimwell.Tests.Game.Editor;

/// <summary>
/// Editing in the editor's scene as a maker does it, with the pointer, the toolbar, the property strip and the
/// keys; every edit undoes back to the level as it was opened and redoes again.
/// </summary>
public sealed class EditorEditingTests : IDisposable
{
    /// <summary>
    /// The order of the obstacles matters: the table reads the box as obstacle 0 and the circle as
    /// obstacle 1. The tap and the glass come from the empty sheet.
    /// </summary>
    private static readonly LevelFile Base = EditorSheet.Empty() with
    {
        Obstacles =
        [
            new ObstacleData { Shape = ObstacleShape.Box, X = 0f, Y = 0f, Width = 1f, Height = 0.2f },
            new ObstacleData { Shape = ObstacleShape.Circle, X = 1f, Y = -1.4f, Radius = 0.3f },
        ],
        Solution = [[new Vector2(-1f, 1f), new Vector2(1f, -1f)]],
    };

    /// <summary>
    /// These points are where the items of the base level lie, so a press there picks them up;
    /// moving an item in the base level means moving its point too.
    /// </summary>
    private static readonly Vector2 BoxAt = Vector2.Zero;
    private static readonly Vector2 CircleAt = new(1f, -1.4f);
    private static readonly Vector2 TapAt = new(-1.2f, 3.3f);

    private readonly TemporaryFolder files = new();

    public void Dispose() => files.Dispose();

    /// <summary>
    /// The level goes through the writer and is opened from disk, so the session starts as it does
    /// for a maker with a saved file.
    /// </summary>
    private EditorSession Open(GameHarness h)
    {
        var path = files.File("base.json");
        File.WriteAllBytes(path, LevelFileWriter.ToBytes(Base));
        return h.EnterEditor(EditorOpening.FromFile(path));
    }

    /// <summary>
    /// Pressing and releasing at one point selects what lies there without moving it. The strip
    /// fields and most keys in the table act on that selection, so their rows click first.
    /// </summary>
    private static void Click(GameHarness h, Vector2 world)
    {
        h.PressWorld(world);
        h.Release();
    }

    /// <summary>
    /// A dragged item keeps its distance from the pointer: the glass is let go with the pointer at
    /// y -1.5 and ends at -2. A resize works from the centre, so pulling the corner of the box to
    /// (0.8, 0.26) gives a width of 2 * 0.8 = 1.6 and a height of 0.52, which snaps to 0.5.
    /// </summary>
    private static void Drag(GameHarness h, Vector2 from, Vector2 to)
    {
        h.PressWorld(from);
        h.DragWorld(to);
        h.Release();
    }

    /// <summary>
    /// Rounding to three places hides float noise, so a value just off 0.6 still reads "0.6", and
    /// the invariant culture keeps the decimal point on machines that write a comma.
    /// </summary>
    private static string F(float v) => MathF.Round(v, 3).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Places snap to steps of 0.2 while the grid is on: the pointer at (1.33, 2.07) puts a tap at
    /// (1.4, 2). With the grid off they round to 0.01, so 0.934 becomes 0.93. Q turns by 15
    /// degrees, an arrow key moves by 0.2 and by 1 with Shift, and a duplicate lands 0.4 right of
    /// and 0.4 below its source. The matter, liquid and motion controls step to the next choice,
    /// which is why a second press leads from hot to loose and from gas to lava.
    /// </summary>
    public static TheoryData<string, Action<GameHarness>, Func<LevelFile, string>, string> Edits => new()
    {
        { "a tap from the toolbar", h => h.Click("Btn_AddTap"), l => $"{l.Taps.Count} {F(l.Taps[^1].X)} {F(l.Taps[^1].Y)}", "2 0 0.6" },
        { "a box from the toolbar", h => h.Click("Btn_AddBox"), l => $"{l.Obstacles.Count} {l.Obstacles[^1].Shape}", "3 Box" },
        { "a circle from the toolbar", h => h.Click("Btn_AddCircle"), l => $"{l.Obstacles.Count} {l.Obstacles[^1].Shape}", "3 Circle" },
        { "a tap at the pointer, on the grid", h => { h.Strokes.MoveTo(new Vector2(1.33f, 2.07f)); h.Frames(1); h.Key("T"); }, l => $"{F(l.Taps[^1].X)} {F(l.Taps[^1].Y)}", "1.4 2" },
        { "a box dragged onto the grid", h => Drag(h, BoxAt, new Vector2(0.93f, 1.07f)), l => $"{F(l.Obstacles[0].X)} {F(l.Obstacles[0].Y)}", "1 1" },
        { "a box dragged with the grid off", h => { h.Key("G"); Drag(h, BoxAt, new Vector2(0.934f, 1.066f)); }, l => $"{F(l.Obstacles[0].X)} {F(l.Obstacles[0].Y)}", "0.93 1.07" },
        { "the glass dragged", h => Drag(h, new Vector2(1.2f, -2.5f), new Vector2(-0.8f, -1.5f)), l => $"{F(l.Glass.X)} {F(l.Glass.Y)}", "-0.8 -2" },
        { "a box turned by its handle", h => { Click(h, BoxAt); Drag(h, new Vector2(0f, 0.45f), new Vector2(-0.6f, 0.02f)); }, l => F(l.Obstacles[0].Rotation), "90" },
        { "a box resized by its handle", h => { Click(h, BoxAt); Drag(h, new Vector2(0.5f, 0.1f), new Vector2(0.8f, 0.26f)); }, l => $"{F(l.Obstacles[0].Width)} {F(l.Obstacles[0].Height)}", "1.6 0.5" },
        { "a circle resized by its handle", h => { Click(h, CircleAt); Drag(h, CircleAt + 0.3f * Vector2.Normalize(Vector2.One), CircleAt + new Vector2(0.5f, 0.02f)); }, l => F(l.Obstacles[1].Radius), "0.5" },
        { "a spout aimed by its handle", h => { Click(h, TapAt); Drag(h, new Vector2(-1.2f, 2.55f), new Vector2(-0.6f, 3.02f)); }, l => F(l.Taps[0].Rotation), "90" },
        { "a box turned by a key", h => { Click(h, BoxAt); h.Key("Q"); h.Key("Q"); }, l => F(l.Obstacles[0].Rotation), "30" },
        { "a box grown by a key", h => { Click(h, BoxAt); h.Key("]"); }, l => $"{F(l.Obstacles[0].Width)} {F(l.Obstacles[0].Height)}", "1.1 0.2" },
        { "a box moved by the arrows", h => { Click(h, BoxAt); h.Key("Right"); h.Key("Up", KeyModifiers.Shift); }, l => $"{F(l.Obstacles[0].X)} {F(l.Obstacles[0].Y)}", "0.2 1" },
        { "a circle deleted by a key", h => { Click(h, CircleAt); h.Key("Delete"); }, l => $"{l.Obstacles.Count} {l.Obstacles[0].Shape}", "1 Box" },
        { "a tap deleted from the toolbar", h => { Click(h, TapAt); h.Click("Btn_Delete"); }, l => $"{l.Taps.Count}", "0" },
        { "a circle duplicated by Ctrl+D", h => { Click(h, CircleAt); h.Key("D", KeyModifiers.Control); }, l => $"{l.Obstacles.Count} {F(l.Obstacles[2].X)} {F(l.Obstacles[2].Y)} {F(l.Obstacles[2].Radius)}", "3 1.4 -1.8 0.3" },
        { "a box made hot, then loose", h => { Click(h, BoxAt); h.Key("M"); h.Click("Matter"); }, l => $"{l.Obstacles[0].Hot} {l.Obstacles[0].Body}", "False Loose" },
        { "a box marked as an idea", h => { Click(h, BoxAt); h.Key("I"); }, l => $"{l.Obstacles[0].Idea}", "True" },
        { "a tap pouring gas, then lava", h => { Click(h, TapAt); h.Click("Liquid"); h.Key("M"); }, l => $"{l.Taps[0].State}", "Lava" },
        { "a tap's drops typed", h => { Click(h, TapAt); h.TypeInto("Drops", "250"); }, l => $"{l.Taps[0].Count}", "250" },
        { "a box's width typed", h => { Click(h, BoxAt); h.TypeInto("Width", "2.25"); }, l => F(l.Obstacles[0].Width), "2.25" },
        { "a motion attached and its frequency typed", h => { Click(h, BoxAt); h.Click("AddRotate"); h.TypeInto("FrequencyZ", "2.5"); },
            l => $"{l.Obstacles[0].Motions.Count} {l.Obstacles[0].Motions[0].Kind} {F(l.Obstacles[0].Motions[0].Amplitude.Z)} {F(l.Obstacles[0].Motions[0].Frequency.Z)}", "1 Rotate 20 2.5" },
        { "motions attached and the last changed in kind", h => { Click(h, CircleAt); h.Click("AddMove"); h.Click("AddScale"); h.Click("MotionKind"); },
            l => string.Join(",", l.Obstacles[1].Motions.Select(m => m.Kind)), "Move,Tangent" },
        { "motions attached and the last removed", h => { Click(h, CircleAt); h.Click("AddMove"); h.Click("AddScale"); h.Click("RemoveMotion"); },
            l => string.Join(",", l.Obstacles[1].Motions.Select(m => m.Kind)), "Move" },
        { "the ink typed", h => h.TypeInto("Ink", "14.5"), l => F(l.Ink), "14.5" },
        { "the title and tip typed", h => { h.TypeInto("Title", "Over the Top"); h.TypeInto("Tip", "Aim high"); }, l => $"{l.Title}/{l.Tip}", "Over the Top/Aim high" },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void An_edit_made_in_the_window_undoes_with_ctrl_z_and_redoes_with_ctrl_y(string edit, Action<GameHarness> make, Func<LevelFile, string> observe, string expected)
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        var session = Open(h);

        make(h);
        // Written as a condition with a message so that a failure names the edit and shows what
        // was read.
        Assert.True(expected == observe(session.Document.Level), $"{edit}: {observe(session.Document.Level)}");

        var steps = 0;
        // Undoes until nothing is left, with a limit of ten so that a history that never runs out
        // cannot hang the test. At least one step proves that the edit was recorded; rows with
        // several actions may take more.
        for (; session.Document.CanUndo && steps < 10; steps++) h.Key("Z", KeyModifiers.Control);
        Assert.InRange(steps, 1, 5);
        Assert.Equal(Base, session.Document.Level, LevelFileComparer.Instance);

        // Redo has two shortcuts, and the steps take turns: Ctrl+Y for the first, Ctrl+Shift+Z for
        // the second, and so on. An edit of a single step therefore tries only Ctrl+Y.
        for (var i = 0; i < steps; i++) h.Key(i % 2 == 0 ? "Y" : "Z", i % 2 == 0 ? KeyModifiers.Control : KeyModifiers.Control | KeyModifiers.Shift);
        Assert.Equal(expected, observe(session.Document.Level));
    }

    [Fact]
    public void A_drag_is_one_step_and_a_click_moves_nothing()
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        var session = Open(h);

        Click(h, BoxAt);
        Assert.Equal(EditorItem.Obstacle(0), session.Selection);
        // The click has selected the box but left nothing to undo, so selecting is not an edit.
        Assert.False(session.Document.CanUndo);

        Drag(h, BoxAt, new Vector2(-1f, 2f));
        // Starts where the first drag ended. One undo must bring the box back to x = -1, not to 0
        // and not to some point along the way, which shows that the drags are separate steps and
        // that each is whole.
        Drag(h, new Vector2(-1f, 2f), new Vector2(-2f, 2f));
        h.Key("Z", KeyModifiers.Control);
        Assert.Equal(-1f, session.Document.Level.Obstacles[0].X, 0.001f);
        h.Key("Z", KeyModifiers.Control);
        Assert.Equal(Base, session.Document.Level, LevelFileComparer.Instance);

        // Nothing lies at this point, so the click clears the selection.
        Click(h, new Vector2(-2f, -1f));
        Assert.Null(session.Selection);
    }

    [Fact]
    public void The_strip_shows_the_selections_place_and_size_in_world_units_and_follows_a_drag()
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        Open(h);

        Click(h, BoxAt);
        // Looks up the field and reads its text on each call, so the readings after the drag are
        // not the ones taken before it.
        string Field(string name) => h.FindControl(name)!.GetComponent<Brimwell.Platform.UI.InputField>()!.Text;
        Assert.Equal(("0", "0", "1", "0.2"), (Field("X"), Field("Y"), Field("Width"), Field("Height")));

        h.PressWorld(BoxAt);
        h.DragWorld(new Vector2(0.6f, -0.8f));
        // Checked before the release, because the strip has to follow the box while the pointer is
        // still down and not only once the drag is finished.
        Assert.Equal(("0.6", "-0.8"), (Field("X"), Field("Y")));
        h.Release();
    }

    [Fact]
    public void What_the_level_format_refuses_is_one_line_above_the_sheet()
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        var session = Open(h);
        var status = h.FindControl("Txt_Status")!.GetComponent<Brimwell.Platform.UI.Text>()!;

        Click(h, BoxAt);
        h.Click("AddMove");
        // The box already has a move motion, so turning it gives a rotation the level format does
        // not allow. The edit still goes into the document and the status line says why it cannot
        // be saved.
        h.Key("Q");

        Assert.Equal("Can't save: obstacles[0].rotation: an obstacle with a \"move\" motion turns to face its travel, so it cannot have a rotation of its own", status.Content);
        Assert.DoesNotContain('\n', status.Content);
        // One undo takes back the turn but leaves the motion, and the level has no problem again,
        // which Of reports as null.
        h.Key("Z", KeyModifiers.Control);
        Assert.Null(EditorProblems.Of(session.Document.Level));
    }
}
