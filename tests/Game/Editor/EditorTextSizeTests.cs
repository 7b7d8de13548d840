/*
 * Tests the editor's layout at three text sizes, by measuring controls on the screen and pressing
 * where the sheet should show things. Open sets the shared text size before entering the editor,
 * so the layout is built for it from the start; one test changes it later to see the layout built
 * again. RectOf gives a control's place on the screen, and Apart and Inside compare such places
 * with a little slack. Expected positions are worked out in the tests from the toolbar, the strip
 * and a usual scale of 128 pixels per unit on a screen of 720 by 1280.
 */
using System.Numerics;
using Brimwell.Game.Editor;
using Brimwell.Game.LevelFormat;
using Brimwell.Platform.UI;
using Brimwell.Tests.Platform.Storage;
using Xunit;

namespace Brimwell.Tests.Game.Editor;

/// <summary>
/// The editor at the player's text size: at 125 and 150 per cent its tools and strip grow with their words and
/// the sheet is drawn smaller, whole, between the toolbar and the strip; the pointer still lands where the sheet
/// shows a thing, and the cards and messages make room for their words.
/// </summary>
public sealed class EditorTextSizeTests : IDisposable
{
    /// <summary>
    /// The box sits at the origin and is 0.2 high, so its top edge is 0.1 above the centre, a
    /// number the handle test uses. With two obstacles here, one added later gets index 2.
    /// </summary>
    private static readonly LevelFile Base = EditorSheet.Empty() with
    {
        Obstacles =
        [
            new ObstacleData { Shape = ObstacleShape.Box, X = 0f, Y = 0f, Width = 1f, Height = 0.2f },
            new ObstacleData { Shape = ObstacleShape.Circle, X = 1f, Y = -1.4f, Radius = 0.3f },
        ],
        // A level the format takes, so the status line is short and the toolbar its usual height.
        Solution = [[new Vector2(-2.5f, 4.5f), new Vector2(-1.5f, 4.5f)]],
    };

    private readonly TemporaryFolder files = new();

    public void Dispose() => files.Dispose();

    private EditorSession Open(GameHarness h, float scale)
    {
        // The scale is static and outlives a test, so each test sets it through here and none
        // relies on what an earlier one left.
        TextSize.Scale = scale;
        var path = files.File("sized.json");
        File.WriteAllBytes(path, LevelFileWriter.ToBytes(Base));
        return h.EnterEditor(EditorOpening.FromFile(path));
    }

    /// <summary>
    /// Throws with the control's name when it is missing, which tells more than a null reference
    /// would.
    /// </summary>
    private static Rect RectOf(GameHarness h, string name) =>
        (h.FindControl(name) ?? throw new Xunit.Sdk.XunitException($"no control named {name}")).GetComponent<RectTransform>()!.ScreenRect;

    /// <summary>
    /// Two rectangles are apart when one ends before the other begins on either axis. The 0.01 of
    /// slack lets neighbours touch: one from 0 to 10 and one from 10 to 20 are apart.
    /// </summary>
    private static bool Apart(Rect a, Rect b) =>
        a.X + a.Width <= b.X + 0.01f || b.X + b.Width <= a.X + 0.01f || a.Y + a.Height <= b.Y + 0.01f || b.Y + b.Height <= a.Y + 0.01f;

    /// <summary>
    /// Shared edges count as inside, with the same slack for rounding.
    /// </summary>
    private static bool Inside(Rect outer, Rect inner) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f && inner.X + inner.Width <= outer.X + outer.Width + 0.01f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.01f;

    public static TheoryData<float> Scales => new() { 1f, 1.25f, 1.5f };

    [Theory]
    [MemberData(nameof(Scales))]
    public void The_whole_sheet_shows_between_the_toolbar_and_the_strip_and_a_click_there_selects_what_is_drawn(float scale)
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        var session = Open(h, scale);
        h.Frames(2);

        // Where the sheet must show, told by the toolbar and the strip alone: at the normal size the whole screen,
        // as in play; larger, the band between them, the level's height across it and its middle in the band's.
        var toolbar = RectOf(h, "ToolbarBack");
        var strip = RectOf(h, "PropertyStrip");
        // At the normal size the panels lie over a sheet that fills the screen, so the band is the
        // full 1280 pixels. Larger, it runs from the toolbar's lower edge to the strip's upper
        // edge.
        var (top, bottom) = scale > 1f ? (toolbar.Y + toolbar.Height, strip.Y) : (0f, 1280f);
        // The level is ten units high, so a band with 900 pixels between its margins gives 90
        // pixels per unit. The cap keeps the sheet from growing past its usual 128.
        var pixelsPerUnit = scale > 1f ? MathF.Min((bottom - top - 2f * PanelDock.Margin) / 10f, 128f) : 128f;
        // World Y goes up and screen Y goes down, hence the minus. At the normal size the glass at
        // (1.2, -2.5) comes out at (513.6, 960).
        Vector2 Screen(Vector2 world) => new(360f + world.X * pixelsPerUnit, (top + bottom) / 2f - world.Y * pixelsPerUnit);

        // The top left and bottom right corners of the level's view, placed by the real camera.
        // Both must lie on the screen and in the band, in the right order, with half a pixel of
        // slack.
        var corner = h.WorldToScreen(new Vector2(-LevelFileValidator.ViewHalfWidth, LevelFileValidator.ViewHalfHeight));
        var opposite = h.WorldToScreen(new Vector2(LevelFileValidator.ViewHalfWidth, -LevelFileValidator.ViewHalfHeight));
        Assert.InRange(corner.X, -0.5f, 720.5f);
        Assert.InRange(opposite.X, corner.X, 720.5f);
        Assert.InRange(corner.Y, top - 0.5f, bottom);
        Assert.InRange(opposite.Y, corner.Y, bottom + 0.5f);
        // Ties the camera to the formula above: the top edge must be where the band's middle and
        // scale put it, not merely somewhere in the band.
        Assert.Equal(Screen(new Vector2(-LevelFileValidator.ViewHalfWidth, LevelFileValidator.ViewHalfHeight)).Y, corner.Y, 0.5f);

        (string What, Vector2 At, EditorItem Item)[] things =
        [
            ("the box", Vector2.Zero, EditorItem.Obstacle(0)),
            ("the circle", new Vector2(1f, -1.4f), EditorItem.Obstacle(1)),
            ("the tap", new Vector2(-1.2f, 3.3f), EditorItem.Tap(0)),
            ("the glass", new Vector2(1.2f, -2.5f), EditorItem.Glass),
        ];
        foreach (var (what, at, item) in things)
        {
            // Presses where the formula expects the thing, not where the camera says it is, so a
            // sheet drawn in the wrong place fails too.
            h.PressScreen(Screen(at));
            h.ReleaseScreen();
            Assert.True(item == session.Selection, $"{what} at {scale}: {session.Selection}");
        }

        // A drag moves the box as far on the sheet as the pointer went on the screen.
        h.PressScreen(Screen(Vector2.Zero));
        // A second press without a release moves the held pointer. At 128 pixels per unit this is
        // 51.2 to the right and 76.8 down, so the box's Y must end at -0.6.
        h.PressScreen(Screen(Vector2.Zero) + new Vector2(0.4f, 0.6f) * pixelsPerUnit);
        h.ReleaseScreen();
        Assert.Equal(0.4f, session.Document.Level.Obstacles[0].X, 0.001f);
        Assert.Equal(-0.6f, session.Document.Level.Obstacles[0].Y, 0.001f);
    }

    [Theory]
    [MemberData(nameof(Scales))]
    public void A_smaller_sheet_keeps_the_handles_as_large_and_as_far_out_on_the_screen_and_they_still_turn_the_box(float scale)
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        var session = Open(h, scale);
        // The box must be selected first, as the turn handle is looked for among the active
        // objects.
        h.PressScreen(h.WorldToScreen(Vector2.Zero));
        h.ReleaseScreen();

        var centre = h.WorldToScreen(Vector2.Zero);
        var handle = h.Runtime.Objects.Single(o => o.Name == "TurnHandle" && o.ActiveInHierarchy);
        var at = h.WorldToScreen(new Vector2(handle.Transform.Position.X, handle.Transform.Position.Y));
        // The box's half height shrinks with the sheet but the gap to the handle does not. At 128
        // pixels per unit the distance is 12.8 + 44.8 = 57.6, and at 90 it would be 9 + 44.8 =
        // 53.8.
        var pixelsPerUnit = Brimwell.Platform.Rendering.Camera.Main!.PixelsPerUnit;
        // At the normal size the handle stands 0.35 units (45 pixels) off the box's top edge, 0.22 units (28 pixels) across.
        Assert.Equal(0.1f * pixelsPerUnit + 0.35f * 128f, centre.Y - at.Y, 1f);
        // The handle's mesh width times its scale gives units, and times the pixels per unit its
        // width on the screen. The handle therefore has to be scaled up as the sheet shrinks.
        Assert.Equal(0.22f * 128f, SheetLooks.TurnHandle.MaxCorner.X * 2f * handle.Transform.LocalScale.X * pixelsPerUnit, 1f);

        h.PressScreen(at);
        // Takes the handle from straight above the centre to the same distance straight left of
        // it, a quarter turn against the clock, which counts as +90 degrees.
        h.PressScreen(centre + new Vector2(-(centre.Y - at.Y), 0f));
        h.ReleaseScreen();
        Assert.Equal(90f, session.Document.Level.Obstacles[0].Rotation, 0.01f);
    }

    [Theory]
    [MemberData(nameof(Scales))]
    public void Every_tool_stands_whole_and_apart_on_the_toolbar_and_its_caption_has_the_height_the_text_size_asks(float scale)
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        Open(h, scale);

        var panel = RectOf(h, "ToolbarBack");
        var tools = h.FindControl("Toolbar")!.GetComponentsInChildren<Button>().ToArray();
        // The tools are counted first, so a tool missing from the toolbar cannot slip through the
        // checks on those that are there.
        Assert.Equal(EditorLayout.ToolCount, tools.Length);
        var rects = tools.Select(t => t.GetComponent<RectTransform>()!.ScreenRect).ToArray();
        for (var i = 0; i < rects.Length; i++)
        {
            Assert.True(Inside(panel, rects[i]), $"{tools[i].SceneObject.Name} leaves the toolbar");
            var caption = tools[i].SceneObject.GetComponentInChildren<Text>()!;
            Assert.True(caption.GetComponent<RectTransform>()!.ScreenRect.Height >= caption.ScreenFontSize, $"{tools[i].SceneObject.Name}'s caption is squeezed");
            // Starting at i + 1 compares each pair once and no tool with itself.
            for (var j = i + 1; j < rects.Length; j++) Assert.True(Apart(rects[i], rects[j]), $"{tools[i].SceneObject.Name} overlaps {tools[j].SceneObject.Name}");
        }
        // Tools in a row share exactly the same Y, so the number of different values is the number
        // of rows: two at the normal size, four at the larger ones.
        Assert.Equal(scale > 1f ? 4 : 2, rects.Select(r => r.Y).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Scales))]
    public void The_strips_rows_go_on_over_more_lines_keeping_each_caption_with_its_field(float scale)
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        var session = Open(h, scale);
        h.Frames(2);
        var strip = h.FindControl("PropertyStrip")!.GetComponent<PropertyStrip>()!;
        // With nothing selected, the strip is as high as its usual rows plus the padding above and
        // below.
        Assert.Equal(StripRows.UsualHeight(EditorLayout.For(scale)) + 2f * PropertyStrip.Padding, strip.StripHeight, 0.01f);

        session.Selection = EditorItem.Obstacle(0);
        h.Frames(2);
        // A moving box gives the strip more to show than the sheet alone, which puts the wrapping
        // to the test.
        h.Click("AddMove");
        var panel = RectOf(h, "PropertyStrip");
        var lines = h.FindControl("Rows")!.Transform.Children.Select(c => c.SceneObject).Where(o => o.ActiveInHierarchy).ToArray();
        // At the normal size the rows fit on exactly four lines. At the larger sizes at least one
        // has to go on over another line.
        Assert.True(scale > 1f ? lines.Length >= 5 : lines.Length == 4, $"{lines.Length} lines at {scale}");
        // The controls of all lines are put in one list, so overlaps between lines are found as
        // well as those within one.
        var placed = lines.SelectMany(l => l.Transform.Children.Select(c => c.SceneObject.GetComponent<RectTransform>()!.ScreenRect)).ToArray();
        for (var i = 0; i < placed.Length; i++)
        {
            Assert.True(Inside(panel, placed[i]), $"control {i} leaves the strip");
            for (var j = i + 1; j < placed.Length; j++) Assert.True(Apart(placed[i], placed[j]), $"controls {i} and {j} overlap");
        }
        // The width's caption, "w", stands on the line of its field, just before it.
        var width = h.FindControl("Width")!;
        // Collects what stands before the field on its own line and takes the nearest. If the
        // field had wrapped without its caption, the list would be empty and Last would throw.
        var before = width.Transform.Parent!.Children.Select(c => c.SceneObject).TakeWhile(o => o != width).Last();
        Assert.Equal("w", before.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void A_message_longer_than_its_lines_grows_the_toolbar_and_the_strip_under_the_toolbar_moves_down_with_it()
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        var session = Open(h, 1f);
        // The strip moves out of the way of what is selected, and the glass is low on the sheet,
        // so the strip goes to the top. That makes it depend on the toolbar's height.
        session.Selection = EditorItem.Glass;
        h.Frames(2);
        var usual = RectOf(h, "ToolbarBack");
        Assert.True(RectOf(h, "PropertyStrip").Y >= usual.Y + usual.Height, "the glass lies low: the strip stands under the toolbar");

        // Eight repeats with spaces between them make 231 characters, more than the status line's
        // usual room.
        session.Notice = string.Join(" ", Enumerable.Repeat("a notice that goes on and on", 8));
        h.Frames(2);
        var grown = RectOf(h, "ToolbarBack");
        var message = RectOf(h, "Txt_Status");
        Assert.True(grown.Height > usual.Height + 40f, $"the toolbar grew to {grown.Height}");
        Assert.True(Inside(grown, message), "the message stays on the toolbar");
        Assert.True(RectOf(h, "PropertyStrip").Y >= grown.Y + grown.Height, "the strip stands under the grown toolbar");

        // The next key ends the long notice, and the toolbar must return to exactly its earlier
        // place and size.
        h.Key("Right");
        Assert.Equal(usual, RectOf(h, "ToolbarBack"));
    }

    [Fact]
    public void Another_text_size_chosen_while_the_editor_is_open_lays_it_out_again_with_the_level_and_selection_kept()
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        var session = Open(h, 1f);
        h.Click("Btn_AddBox");
        // Keeps the very level object, to show below that the new layout did not load or copy the
        // level again.
        var level = session.Document.Level;
        var keys = RectOf(h, "Btn_Keys");

        TextSize.Scale = 1.5f;
        // The new size is noticed while frames run, so a few must pass before anything is
        // measured.
        h.Frames(3);

        Assert.Equal(EditorScenes.Editor, h.Runtime.Scenes.ActiveScene.Name);
        Assert.True(RectOf(h, "Btn_Keys").Y > keys.Y + 40f, "Keys moved down to the second of four rows");
        Assert.Same(level, session.Document.Level);
        Assert.Equal(EditorItem.Obstacle(2), session.Selection);
        // The added box can still be undone, so the history outlives the new layout along with the
        // level and the selection.
        Assert.True(session.Document.CanUndo);
    }

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(1.5f, 2)]
    public void The_keys_card_shows_every_key_on_as_many_pages_as_the_text_size_needs(float scale, int pages)
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        Open(h, scale);
        h.Key("F1");

        var card = RectOf(h, "Card");
        // Gathers the keys seen over all pages. Being a set, it checks that each is shown
        // somewhere, but not in which order or how often.
        var seen = new HashSet<string>();
        for (var page = 0; page < pages; page++)
        {
            // Every index is tried on every page, and only those found there are measured, so the
            // test need not know where the card breaks.
            for (var i = 0; i < HelpCard.Keys.Length; i++)
                if (h.FindControl("Keys" + i) is { } shown)
                {
                    Assert.True(Inside(card, shown.GetComponent<RectTransform>()!.ScreenRect), $"key {i} leaves the card");
                    seen.Add(shown.GetComponent<Text>()!.Content);
                }
            // Does not turn past the last page, so the button can be looked for there afterwards.
            if (page < pages - 1) h.Click("Btn_KeysNext");
        }

        Assert.Equal(HelpCard.Keys.Select(k => k.Keys).ToHashSet(), seen);
        // The button to the next page exists only when there is more than one page, and it is
        // still there on the last.
        Assert.Equal(pages > 1, h.FindControl("Btn_KeysNext") is not null);
    }
}
