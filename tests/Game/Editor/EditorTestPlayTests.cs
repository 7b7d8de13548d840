/*
 * Tests playing the level straight from the sheet and using the attempt afterwards. Open writes
 * the level to a temporary file and enters the editor on it, and PlayAndWin starts the level
 * scene, draws one stroke and steps the game until it ends. Back in the editor the session holds
 * the attempt, and the tests turn its strokes into the reference or the hints. They also compare
 * saved values, analytics events, coins and replays from before and after, to show that a test
 * play leaves no trace.
 */
using System.Numerics;
using Brimwell.Game.Editor;
using Brimwell.Game.Level;
using Brimwell.Game.LevelFormat;
using Brimwell.Game.Menus;
using Brimwell.Platform.Input;
using Brimwell.Platform.Storage;
using Brimwell.Tests.Platform.Storage;
using Xunit;

namespace Brimwell.Tests.Game.Editor;

/// <summary>
/// Trying the level in place: the level on the sheet plays as a level scene of its own that keeps nothing, and
/// back on the sheet its strokes are there to become the reference solution or the hints.
/// </summary>
public sealed class EditorTestPlayTests : IDisposable
{
    /// <summary>A stroke well away from the water, which pours straight into the glass once the first line is down.</summary>
    private static readonly Vector2[] Slope = [new Vector2(-2.4f, -0.5f), new Vector2(-1.4f, -0.5f)];

    /// <summary>
    /// The reference here is a different line from Slope, so a test can tell whether MakeReference
    /// replaced it or left it alone.
    /// </summary>
    private static readonly LevelFile Level = EditorSheet.Empty() with
    {
        Title = "Slope",
        Taps = [new TapData { X = 1.2f, Y = 1.5f }],
        Obstacles = [new ObstacleData { Shape = ObstacleShape.Box, X = -1.6f, Y = -2f, Width = 1f, Height = 0.2f }],
        Solution = [[new Vector2(-2f, 2f), new Vector2(2f, 2f)]],
    };

    private readonly TemporaryFolder files = new();

    public void Dispose() => files.Dispose();

    private EditorSession Open(GameHarness h)
    {
        var path = files.File("slope.json");
        File.WriteAllBytes(path, LevelFileWriter.ToBytes(Level));
        return h.EnterEditor(EditorOpening.FromFile(path));
    }

    private static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// Copies the values into a new dictionary, so an earlier snapshot does not change along with
    /// the store.
    /// </summary>
    private static Dictionary<string, int> Saved(GameHarness h) => new(h.Runtime.Services.Get<KeyValueStore>().Values);

    private static void PlayAndWin(GameHarness h)
    {
        h.Key("F5");
        h.Frames(2);
        Assert.Equal(EditorScenes.TestPlay, h.Runtime.Scenes.ActiveScene.Name);
        h.Seconds(0.5f);
        h.Draw(Slope);
        // Waits for either ending, for at most 1800 steps. Stopping at a failure too means a lost
        // level is reported at once by the assertion below.
        h.StepUntil(() => Game.LevCompleteScreen!.ActiveSelf || Game.LevelFailed!.ActiveSelf, 60 * 30);
        Assert.True(Game.LevCompleteScreen!.ActiveSelf, "the slope should win");
    }

    [Fact]
    public void A_test_play_keeps_nothing_and_comes_back_with_its_strokes_drawn_faintly()
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        var session = Open(h);
        // These three are taken after the editor has opened, so that anything the opening itself
        // writes is not blamed on the test play.
        var before = Saved(h);
        var events = h.Analytics.Events.Count;
        var coins = UIController.TotalCoins;

        PlayAndWin(h);
        h.Seconds(2f);
        h.Input.PressBack();
        h.Frames(2);

        Assert.Equal(EditorScenes.Editor, h.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(before, Saved(h));
        Assert.Equal(events, h.Analytics.Events.Count);
        Assert.Equal(coins, UIController.TotalCoins);
        // Passes when the replays folder is missing or empty. The existence check must come first,
        // as listing a missing folder throws.
        Assert.False(Directory.Exists(Path.Combine(h.DataFolder, "replays")) && Directory.EnumerateFiles(Path.Combine(h.DataFolder, "replays")).Any());
        var attempt = Assert.IsType<TestPlayAttempt>(session.Attempt);
        Assert.True(attempt.Won);
        Assert.Single(attempt.Strokes);
        // The attempt is held by the session beside the document, so playing does not change the
        // level itself.
        Assert.Equal(Level, session.Document.Level, LevelFileComparer.Instance);
        Assert.Single(h.Runtime.Objects, o => o.Name == "AttemptStroke" && o.ActiveInHierarchy);
    }

    [Fact]
    public void A_winning_attempt_becomes_the_reference_and_a_chosen_stroke_the_hint()
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        var session = Open(h);
        PlayAndWin(h);
        h.Seconds(2f);
        // After a win in a test play this button leads back to the sheet, as Back does in the test
        // above.
        h.Click("Btn_NextLevel");
        h.Frames(2);
        var stroke = session.Attempt!.Strokes[0];

        h.Click("MakeReference");
        var reference = Assert.Single(session.Document.Level.Solution);
        Assert.Equal(stroke.Count, reference.Count);
        // Zip stops at the shorter list, so the counts are compared first. The small tolerance
        // allows for points that are rounded when they are stored.
        Assert.All(stroke.Zip(reference), p => Assert.True(Vector2.Distance(p.First, p.Second) < 0.001f));
        // The moment the stroke was begun becomes its wait, rounded to two decimals: 0.517 would
        // be kept as 0.52.
        Assert.Equal(MathF.Round(session.Attempt.PressedAt[0], 2), Assert.Single(session.Document.Level.Waits));

        // The middle of the stroke, (-1.9, -0.5), lies between its end points, so this shows that
        // a press anywhere along the line can choose it.
        h.PressWorld((Slope[0] + Slope[1]) / 2f);
        h.Release();
        Assert.Equal([0], session.ChosenStrokes);
        h.Click("MakeHints");
        Assert.Single(session.Document.Level.Hints);
        // Making the hints uses up the choice, so a second click would not take the same stroke
        // again.
        Assert.Empty(session.ChosenStrokes);

        // One undo takes back the hints and the other the reference with its wait, so each button
        // makes a single step in the history.
        h.Key("Z", KeyModifiers.Control);
        h.Key("Z", KeyModifiers.Control);
        Assert.Equal(Level, session.Document.Level, LevelFileComparer.Instance);
    }

    [Fact]
    public void An_attempt_left_unfinished_cannot_be_the_reference_and_the_home_button_also_comes_back()
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        var session = Open(h);
        h.Click("Btn_TestPlay");
        h.Frames(2);
        h.Draw(Slope);
        // Leaves straight after drawing, before the water can decide the level, so the attempt has
        // a stroke but no win.
        h.Click("Btn_Home");
        h.Frames(2);

        Assert.Equal(EditorScenes.Editor, h.Runtime.Scenes.ActiveScene.Name);
        Assert.False(session.Attempt!.Won);
        h.Click("MakeReference");
        // The button can be clicked but refuses: the old reference stays and the notice says that
        // a winning attempt is needed.
        Assert.Equal(Level.Solution, session.Document.Level.Solution);
        Assert.Contains("winning", session.Notice, StringComparison.Ordinal);
    }
}
