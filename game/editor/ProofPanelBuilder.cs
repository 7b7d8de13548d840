using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Building;
using Brimwell.Game.Gate;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Editor;

/// <summary>The proof's panel: its heading with the state of the proof and its button, the bar, a line for each check, and a note.</summary>
internal static class ProofPanelBuilder
{
    private const float Width = 708f;

    public static ProofPanel Build(SceneObject canvas, EditorCommands commands, EditorView view, SceneObject strip, float toolbarBottom)
    {
        var o = Ui.Group(canvas, "ProofPanel", new Vector2(360f, 900f), new Vector2(Width, ProofPanel.Height), Ui.TopLeft);
        o.AddComponent<Image>().Sprite = UiArt.RoundedBox(Width, ProofPanel.Height, 22f, Palette.Panel.WithAlpha(0.94f));
        var panel = canvas.AddComponent<ProofPanel>();
        panel.commands = commands;
        panel.view = view;
        panel.strip = strip;
        panel.panel = o.GetComponent<RectTransform>();
        panel.toolbarBottom = toolbarBottom;

        Ui.Text(o, "Title", "Proof", 26f, Palette.Text, new Vector2(60f, 31f), new Vector2(96f, 36f), TextAlignment.MiddleLeft, bold: true, anchor: Ui.TopLeft);
        panel.status = Ui.Text(o, "Txt_ProofStatus", "", 21f, Palette.Text, new Vector2(355f, 31f), new Vector2(470f, 36f), TextAlignment.MiddleLeft, anchor: Ui.TopLeft);
        var button = Ui.Button(o, "Btn_ProofAction", "Cancel", Palette.ButtonGrey, new Vector2(645f, 31f), new Vector2(110f, 42f), commands.CloseProof, 21f, Ui.TopLeft);
        panel.action = button.SceneObject.GetComponentInChildren<Text>();
        panel.bar = Ui.Bar(o, "ProofProgress", new Vector2(Width / 2f, 66f), new Vector2(Width - 28f, 22f), Palette.StarOff, Palette.BarFill, Ui.TopLeft);

        var checks = Enum.GetValues<GateCheck>();
        panel.lines = new Button[checks.Length];
        panel.texts = new Text[checks.Length];
        for (var i = 0; i < checks.Length; i++)
        {
            var line = i;
            var y = 80f + (i + 0.5f) * ProofPanel.LineHeight;
            // A line is a button so the pointer resting on it, or a click, can bring out its strokes.
            var size = new Vector2(Width - 20f, ProofPanel.LineHeight - 4f);
            panel.lines[i] = UiBuilder.Button(o, "ProofLine_" + checks[i], UiArt.RoundedBox(size.X, size.Y, 10f, Palette.Sky.WithAlpha(0.7f)), new Vector2(Width / 2f, y), size, () => panel.Choose(line), Ui.TopLeft);
            panel.texts[i] = Ui.Text(panel.lines[i].SceneObject, "Txt_Check", "", 18f, Palette.Text, new Vector2(4f, 0f), size - new Vector2(24f, 2f), TextAlignment.MiddleLeft);
        }
        panel.note = Ui.Text(o, "Txt_ProofNote", "", 18f, Palette.Text.WithAlpha(0.8f), new Vector2(Width / 2f, ProofPanel.Height - 24f), new Vector2(Width - 28f, 28f), anchor: Ui.TopLeft);
        o.SetActive(false);
        return panel;
    }
}
