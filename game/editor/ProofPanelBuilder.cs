using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Building;
using Brimwell.Game.Gate;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Editor;

/// <summary>
/// The proof's panel: its heading with the state of the proof and its button, the bar, a line for each check, and
/// a note. The panel stacks them as tall as their words need once it has words to show.
/// </summary>
internal static class ProofPanelBuilder
{
    private const float Width = ProofPanel.Width;

    public static ProofPanel Build(SceneObject canvas, EditorCommands commands, EditorView view, SceneObject strip, EditorStatusLine toolbar, EditorLayout layout)
    {
        var o = Ui.Group(canvas, "ProofPanel", new Vector2(360f, 900f), new Vector2(Width, 500f), Ui.TopLeft);
        var panel = canvas.AddComponent<ProofPanel>();
        panel.background = o.AddComponent<Image>();
        panel.commands = commands;
        panel.view = view;
        panel.layout = layout;
        panel.strip = strip;
        panel.panel = o.GetComponent<RectTransform>();
        panel.toolbar = toolbar;

        panel.title = Ui.Text(o, "Title", "Proof", ProofPanel.TitleFont, Palette.Text, new Vector2(60f, 31f), new Vector2(96f, 36f), TextAlignment.MiddleLeft, bold: true, anchor: Ui.TopLeft);
        panel.status = Ui.Text(o, "Txt_ProofStatus", "", ProofPanel.StatusFont, Palette.Text, new Vector2(355f, 31f), new Vector2(470f, 36f), TextAlignment.MiddleLeft, anchor: Ui.TopLeft);
        var s = layout.TextScale;
        // Built at its size for the text size, so its face is drawn at that size and not stretched to it.
        var button = Ui.Button(o, "Btn_ProofAction", "Cancel", Palette.ButtonGrey, new Vector2(Width - 8f - 55f * s, 31f * s), new Vector2(110f * s, 42f * s), commands.CloseProof, ProofPanel.StatusFont, Ui.TopLeft);
        panel.action = button.SceneObject.GetComponentInChildren<Text>();
        panel.bar = Ui.Bar(o, "ProofProgress", new Vector2(Width / 2f, 66f), new Vector2(Width - 28f, 22f), Palette.StarOff, Palette.BarFill, Ui.TopLeft);

        var checks = Enum.GetValues<GateCheck>();
        panel.lines = new Button[checks.Length];
        panel.texts = new Text[checks.Length];
        for (var i = 0; i < checks.Length; i++)
        {
            var line = i;
            // A line is a button so the pointer resting on it, or a click, can bring out its strokes.
            var size = new Vector2(Width - 20f, 42f);
            panel.lines[i] = UiBuilder.Button(o, "ProofLine_" + checks[i], UiArt.RoundedBox(size.X, size.Y, 10f, ProofPanel.LineColour), new Vector2(Width / 2f, 80f + (i + 0.5f) * 46f), size, () => panel.Choose(line), Ui.TopLeft);
            panel.texts[i] = Ui.Text(panel.lines[i].SceneObject, "Txt_Check", "", ProofPanel.LineFont, Palette.Text, new Vector2(4f, 0f), size - new Vector2(24f, 2f), TextAlignment.MiddleLeft);
        }
        panel.note = Ui.Text(o, "Txt_ProofNote", "", ProofPanel.LineFont, Palette.Text.WithAlpha(0.8f), new Vector2(Width / 2f, 470f), new Vector2(Width - 28f, 28f), anchor: Ui.TopLeft);
        o.SetActive(false);
        return panel;
    }
}
