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
    public const float Width = 708f;
    public const float TitleFont = 26f;
    public const float StatusFont = 21f;
    public const float LineFont = 18f;

    public EditorCommands? commands;
    public EditorView? view;
    public EditorLayout? layout;
    public RectTransform? panel;
    public Image? background;
    public SceneObject? strip;
    public Text? title;
    public Text? status;
    public Slider? bar;
    public Text? note;
    public Text? action;
    public Button[] lines = [];
    public Text[] texts = [];
    public EditorStatusLine? toolbar;

    /// <summary>The panel's height as its words last laid it out: each line as tall as its verdict's lines of text.</summary>
    public float Height { get; private set; }

    public static readonly Color LineColour = Palette.Sky.WithAlpha(0.7f);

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
        Arrange();
    }

    /// <summary>
    /// Stacks the panel's parts, each as tall as its words need at the text size: the heading (with the state of
    /// the proof beside the title while it fits there, else under it), the bar, a line for each check, the note.
    /// </summary>
    private void Arrange()
    {
        if (layout is null || title is null || status is null || note is null || action is null) return;
        var s = layout.TextScale;
        Place(title, new Vector2(12f + 48f * s, 31f * s), new Vector2(96f * s, 36f * s));
        Place(action.Transform.Parent!.SceneObject, new Vector2(Width - 8f - 55f * s, 31f * s), new Vector2(110f * s, 42f * s));
        var besideLeft = 12f + 96f * s + 12f;
        var besideWidth = Width - 8f - 110f * s - 8f - besideLeft;
        var y = 52f * s;
        if (WrappedLines.Count(status.Content, StatusFont * s, besideWidth) == 1)
        {
            Place(status, new Vector2(besideLeft + besideWidth / 2f, 31f * s), new Vector2(besideWidth, 36f * s));
        }
        else
        {
            var height = TextHeight(status.Content, StatusFont * s, Width - 28f, bold: false) + 6f;
            Place(status, new Vector2(Width / 2f, y + height / 2f), new Vector2(Width - 28f, height));
            y += height;
        }
        if (bar is not null) Place(bar, new Vector2(Width / 2f, y + 3f + 11f * s), new Vector2(Width - 28f, 22f * s));
        y += 3f + 22f * s + 3f;
        for (var i = 0; i < lines.Length && i < texts.Length; i++)
        {
            // As tall as at the normal size while one line of it is enough, so the larger text costs the sheet little.
            var height = MathF.Max(46f, TextHeight(texts[i].Content, LineFont * s, Width - 44f, texts[i].Bold) + 12f);
            var face = new Vector2(Width - 20f, height - 4f);
            if (lines[i].GetComponent<RectTransform>() is { } line && line.SizeDelta != face && lines[i].GetComponent<Image>() is { } image)
                image.Sprite = UiArt.RoundedBox(face.X, face.Y, 10f, LineColour);
            Place(lines[i], new Vector2(Width / 2f, y + height / 2f), face);
            Place(texts[i], new Vector2(4f, 0f), new Vector2(Width - 44f, height - 6f));
            y += height;
        }
        y += 8f;
        var noteHeight = TextHeight(note.Content, LineFont * s, Width - 28f, bold: false) + 10f;
        Place(note, new Vector2(Width / 2f, y + noteHeight / 2f), new Vector2(Width - 28f, noteHeight));
        var total = y + noteHeight + 10f;
        if (total == Height) return;
        Height = total;
        panel!.SizeDelta = new Vector2(Width, total);
        if (background is not null) background.Sprite = UiArt.RoundedBox(Width, total, 22f, Palette.Panel.WithAlpha(0.94f));
    }

    /// <summary>How tall the text's lines are at the size, wrapped at the width.</summary>
    private static float TextHeight(string text, float size, float width, bool bold) =>
        size * (1f + EditorLayout.LineSpacing * (WrappedLines.Count(text, size, width, bold) - 1));

    private static void Place(Component c, Vector2 at, Vector2 size) => Place(c.SceneObject, at, size);

    private static void Place(SceneObject o, Vector2 at, Vector2 size)
    {
        if (o.GetComponent<RectTransform>() is not { } rect) return;
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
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
        panel!.AnchoredPosition = new Vector2(screen.Width / 2f, PanelDock.CentreY(screen.Height, toolbar?.ToolbarBottom ?? 0f, Height, lowest, out _));
    }
}
