/*
 * Tests the editor's proof panel against a scripted prover, so that no real gate runs and the test
 * decides when each step happens. Starting a proof from the button or F6 adds a job to the prover.
 * The test then reports progress, single verdicts and the final verdict on that job, and lets
 * frames pass so the panel can show them. Texts are read back through Content and Line, and
 * strokes through the scene's active objects. The remaining tests cover a level that cannot be
 * proved and a proof that is cancelled.
 */
using System.Numerics;
using Brimwell.Game.Editor;
using Brimwell.Game.Gate;
using Brimwell.Game.LevelFormat;
using Brimwell.Game.Proof;
using Brimwell.Platform.UI;
using Brimwell.Tests.Platform.Storage;
using Xunit;

namespace Brimwell.Tests.Game.Editor;

/// <summary>
/// Proving the level from the editor: the gate runs in the background (here a prover the test moves on), the
/// sheet stays usable, a bar shows how far it is, and then each check's verdict stands on a line of its own with
/// the strokes behind a failure drawn on the sheet.
/// </summary>
public sealed class EditorProofTests : IDisposable
{
    /// <summary>
    /// With a reference stroke the level can be proved. The plain empty sheet has none, and the
    /// first test relies on that.
    /// </summary>
    private static readonly LevelFile Level = EditorSheet.Empty() with { Solution = [[new Vector2(-2f, 1f), new Vector2(0f, 0f)]] };

    /// <summary>A trick low on the sheet, where the panel at the foot of the screen would hide it.</summary>
    private static readonly Vector2[] Trick = [new Vector2(-2.6f, -4f), new Vector2(1f, -4.4f)];

    private readonly TemporaryFolder files = new();

    public void Dispose() => files.Dispose();

    private EditorSession Open(GameHarness h, LevelFile level)
    {
        var path = files.File("proved.json");
        File.WriteAllBytes(path, LevelFileWriter.ToBytes(level));
        return h.EnterEditor(EditorOpening.FromFile(path));
    }

    /// <summary>
    /// The harness registers the scripted prover under the interface. If it ever registered
    /// another, the type check would fail here and not somewhere later in a test.
    /// </summary>
    private static ScriptedLevelProver Prover(GameHarness h) => Assert.IsType<ScriptedLevelProver>(h.Runtime.Services.Get<ILevelProver>());

    /// <summary>
    /// Takes the last active object of that name, and throws if there is none, so a hidden text
    /// does not count as shown.
    /// </summary>
    private static string Content(GameHarness h, string name) => h.Runtime.Objects.Last(o => o.Name == name && o.ActiveInHierarchy).GetComponent<Text>()!.Content;

    /// <summary>
    /// Each line's object is named after its enum value, as in "ProofLine_Fairness", so renaming a
    /// check changes the name looked up here.
    /// </summary>
    private static string Line(GameHarness h, GateCheck check) => h.FindControl("ProofLine_" + check)!.GetComponentInChildren<Text>()!.Content;

    private static GateVerdict Verdict()
    {
        // One verdict is made for each value of the enum, with only GenericTricks failing and
        // carrying a stroke. The panel's "1 of 8" follows from this, and a new check would make it
        // "1 of 9".
        var checks = Enum.GetValues<GateCheck>().Select(c => c == GateCheck.GenericTricks
            ? new CheckVerdict(c, CheckStatus.Failed, "a straight line from the left edge wins with 3 stars") { Strokes = [new PlannedStroke(Trick)] }
            : new CheckVerdict(c, CheckStatus.Passed, "fine")).ToArray();
        return new GateVerdict(61, "", false, checks, "level 61: failed", []);
    }

    [Fact]
    public void A_level_without_a_reference_is_not_proved_and_the_editor_says_why()
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        var session = h.EnterEditor();

        h.Key("F6");

        // The refusal comes before the prover is asked, so no job exists and no panel opens.
        Assert.Empty(Prover(h).Jobs);
        Assert.StartsWith("A level cannot be proved without a reference solution", session.Notice, StringComparison.Ordinal);
        Assert.Null(h.FindControl("Txt_ProofStatus"));
    }

    [Fact]
    public void The_proof_runs_behind_a_bar_then_shows_each_checks_verdict_and_a_failures_stroke_on_the_sheet()
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        var session = Open(h, Level);

        h.Click("Btn_Prove");
        var job = Assert.Single(Prover(h).Jobs);
        Assert.Equal(Level, job.Level, LevelFileComparer.Instance);
        // The panel takes the property strip's place while it is open.
        Assert.Null(h.FindControl("PropertyStrip"));

        // The job moves only when the test calls it. The frame after each call lets the panel take
        // up the news.
        job.Progressed(30, 120);
        h.Frames(1);
        Assert.Equal("Proving: 30 of 120 attempts", Content(h, "Txt_ProofStatus"));
        // 30 of 120 attempts is a quarter of the bar.
        Assert.Equal(0.25f, h.FindControl("ProofProgress")!.GetComponent<Slider>()!.Value);
        job.CheckJudged(new CheckVerdict(GateCheck.Reference, CheckStatus.Passed, "wins with 3 stars on seeds 1-5"));
        h.Frames(1);
        Assert.Equal("✓  Reference solution: wins with 3 stars on seeds 1-5", Line(h, GateCheck.Reference));
        // A check not judged yet shows only its name behind the dots, while the judged one above
        // has its mark and reason.
        Assert.Equal("…  Fairness", Line(h, GateCheck.Fairness));

        // The sheet is the maker's meanwhile.
        h.Click("Btn_AddBox");
        // The box goes into the document while the job is running. The level handed to the job was
        // taken before it, which the note about a change relies on further down.
        Assert.Single(session.Document.Level.Obstacles);

        job.Finish(Verdict());
        h.Frames(1);
        Assert.Equal("Failed 1 of 8 checks", Content(h, "Txt_ProofStatus"));
        Assert.Null(h.FindControl("ProofProgress"));
        Assert.Contains("changed since", Content(h, "Txt_ProofNote"), StringComparison.Ordinal);

        // Resting the pointer on the failed line draws its stroke for as long as it stays there.
        // The line is found by its place on the screen, as a player's pointer would find it.
        var line = h.FindControl("ProofLine_GenericTricks")!.GetComponent<RectTransform>()!.ScreenRect;
        h.Input.PointerPosition = line.Center;
        h.Frames(2);
        var drawn = Assert.Single(h.Runtime.Objects, o => o.Name == "VerdictStroke" && o.ActiveInHierarchy).GetComponent<Brimwell.Platform.Rendering.LineRenderer>()!;
        Assert.Equal(Trick, drawn.Positions.Select(p => new Vector2(p.X, p.Y)).ToArray());
        // The middle of the screen is off the line, so the stroke must vanish.
        h.Input.PointerPosition = new Vector2(360f, 640f);
        h.Frames(2);
        Assert.DoesNotContain(h.Runtime.Objects, o => o.Name == "VerdictStroke" && o.ActiveInHierarchy);

        // A click chooses the line, and its stroke now stays when the pointer moves off to the
        // same spot as before.
        h.Click("ProofLine_GenericTricks");
        h.Input.PointerPosition = new Vector2(360f, 640f);
        h.Frames(2);
        Assert.Single(h.Runtime.Objects, o => o.Name == "VerdictStroke" && o.ActiveInHierarchy);
        // The chosen stroke lies low on the sheet: the panel stands under the toolbar, clear of it.
        Assert.True(h.FindControl("ProofPanel")!.GetComponent<RectTransform>()!.ScreenRect.Y < 200f);
    }

    [Fact]
    public void A_running_proof_is_cancelled_by_its_button_and_the_strip_comes_back_when_its_panel_closes()
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        var session = Open(h, Level);

        h.Key("F6");
        var job = Assert.Single(Prover(h).Jobs);
        h.Click("Btn_ProofAction");
        Assert.Equal(ProofState.Cancelled, job.State);
        Assert.Equal("Cancelled", Content(h, "Txt_ProofStatus"));

        // The same button cancels a running proof and closes the panel once the proof has ended,
        // so the second click does something else than the first.
        h.Click("Btn_ProofAction");
        Assert.False(session.ShowsProof);
        Assert.NotNull(h.FindControl("PropertyStrip"));

        h.Key("F6");
        // The cancelled job stays in the prover's list, and F6 adds a new one to it without
        // reviving the old.
        Assert.Equal(2, Prover(h).Jobs.Count);
    }
}
