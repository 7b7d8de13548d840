using System.Globalization;
using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Gate;
using Brimwell.Game.LevelFormat;
using Brimwell.Game.Proof;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Editor;

/// <summary>
/// The proof of the level, in place of the property strip while it is up: a bar while the gate plays its
/// attempts in the background, then each check's verdict on a line of its own. The strokes behind a failed
/// check are drawn on the sheet while its line is under the pointer or chosen; a chosen check's strokes move the
/// panel under the toolbar when they lie where it would cover them (a line only pointed at leaves it where it is,
/// or the panel would run away from the pointer).
/// </summary>
public sealed class ProofPanel : Behaviour
{
    public const float LineHeight = 46f;
    public static readonly float Height = 50f + 30f + Enum.GetValues<GateCheck>().Length * LineHeight + 34f + 12f;

    public EditorCommands? commands;
    public EditorView? view;
    public RectTransform? panel;
    public SceneObject? strip;
    public Text? status;
    public Slider? bar;
    public Text? note;
    public Text? action;
    public Button[] lines = [];
    public Text[] texts = [];
    public float toolbarBottom;

    private static readonly GateCheck[] Checks = Enum.GetValues<GateCheck>();

    private CheckVerdict? drawn;
    private Filled filled;

    /// <summary>What the panel's words were last written from.</summary>
    private readonly record struct Filled(ProofJob? Job, int Checks, ProofState State, float Progress, LevelFile? Level, GateCheck? Chosen);

    protected override void LateUpdate()
    {
        if (commands is null || panel is null || view is null) return;
        var session = commands.Session;
        var shown = session.ShowsProof && session.Proof is not null;
        if (panel.SceneObject.ActiveSelf != shown) panel.SceneObject.SetActive(shown);
        strip?.SetActive(!shown);
        if (!shown)
        {
            drawn = null;
            if (view.highlighted.Count > 0) view.highlighted = [];
            return;
        }
        var job = session.Proof!;
        var checks = job.Checks;
        Fill(job, checks, session.Document.Level);
        var failed = FailedWithStrokes(checks, Hovered() ?? session.ChosenCheck);
        if (!ReferenceEquals(failed, drawn))
        {
            drawn = failed;
            view.highlighted = failed is null ? [] : failed.Strokes.Select(s => s.Points).ToArray();
        }
        Dock(FailedWithStrokes(checks, session.ChosenCheck));
    }

    /// <summary>A line was clicked: its check's strokes stay drawn until another is, or it is clicked again.</summary>
    public void Choose(int line)
    {
        var session = commands!.Session;
        session.ChosenCheck = session.ChosenCheck == Checks[line] ? null : Checks[line];
    }

    private void Fill(ProofJob job, IReadOnlyList<CheckVerdict> checks, LevelFile level)
    {
        // Written again only when something it says has changed: a finished proof left open builds no strings.
        var now = new Filled(job, checks.Count, job.State, job.Progress, level, commands!.Session.ChosenCheck);
        if (now == filled) return;
        filled = now;
        if (bar is not null)
        {
            bar.SceneObject.SetActive(job.State == ProofState.Running);
            bar.Value = job.Progress;
        }
        if (status is not null) status.Content = Status(job, checks);
        if (action is not null) action.Content = job.State == ProofState.Running ? "Cancel" : "Close";
        if (note is not null)
            note.Content = job.State == ProofState.Running ? "The game stays yours meanwhile: edit, test play, come back"
                : !LevelFileComparer.Instance.Equals(job.Level, level) ? "The level has changed since: F6 proves it again"
                : job.State == ProofState.Finished ? "Point at a failed check to see its stroke on the level" : "";
        for (var i = 0; i < Checks.Length && i < texts.Length; i++)
        {
            var verdict = checks.FirstOrDefault(c => c.Check == Checks[i]);
            texts[i].Content = verdict is null ? $"…  {Title(Checks[i])}" : $"{Mark(verdict.Status)}  {verdict.Title}: {verdict.Reason}";
            texts[i].Color = verdict?.Status switch
            {
                // Text shades of the verdicts' colours, at 5:1 or more on the panel's lines.
                CheckStatus.Passed => Palette.ButtonText,
                CheckStatus.Failed => Palette.HotText,
                CheckStatus.NotApplicable => Palette.StoneEdge,
                _ => Palette.Text.WithAlpha(0.7f),
            };
            texts[i].Bold = commands!.Session.ChosenCheck == Checks[i];
        }
    }

    private static string Status(ProofJob job, IReadOnlyList<CheckVerdict> checks) => job.State switch
    {
        ProofState.Running => job.AttemptsTotal > 0
            ? $"Proving: {job.AttemptsPlayed.ToString(CultureInfo.InvariantCulture)} of {job.AttemptsTotal.ToString(CultureInfo.InvariantCulture)} attempts"
            : "Proving: starting the gate's workers",
        ProofState.Finished when job.Verdict is { Passed: true } => "Passed: the level is a real puzzle",
        ProofState.Finished => $"Failed {checks.Count(c => c.Status == CheckStatus.Failed)} of {checks.Count} checks",
        ProofState.CouldNotRun => "Could not prove it: " + job.Error,
        _ => "Cancelled",
    };

    private static string Mark(CheckStatus status) => status switch
    {
        CheckStatus.Passed => "✓",
        CheckStatus.Failed => "✕",
        _ => "–",
    };

    /// <summary>A check's name before its verdict is in, as the verdict will call it.</summary>
    private static string Title(GateCheck check) => new CheckVerdict(check, CheckStatus.NotApplicable, "").Title;

    private GateCheck? Hovered()
    {
        for (var i = 0; i < lines.Length; i++)
            if (lines[i].IsHovered) return Checks[i];
        return null;
    }

    private static CheckVerdict? FailedWithStrokes(IReadOnlyList<CheckVerdict> checks, GateCheck? check) =>
        check is null ? null : checks.FirstOrDefault(c => c.Check == check && c.Status == CheckStatus.Failed && c.Strokes.Count > 0);

    private void Dock(CheckVerdict? chosen)
    {
        var screen = Runtime.Of(this).Screen;
        var lowest = float.MinValue;
        if (Camera.Main is { } camera && chosen is not null)
            foreach (var stroke in chosen.Strokes)
                foreach (var p in stroke.Points)
                    lowest = MathF.Max(lowest, camera.WorldToScreen(new Vector3(p, 0f)).Y);
        panel!.AnchoredPosition = new Vector2(screen.Width / 2f, PanelDock.CentreY(screen.Height, toolbarBottom, Height, lowest, out _));
    }
}
