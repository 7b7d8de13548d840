using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Editor;

/// <summary>
/// The line under the toolbar: the level's name, marked while it has unsaved changes, and a message: the last
/// notice, else what the level format would refuse in the level, else that it can be saved. A message longer than
/// the lines the toolbar keeps for it grows the toolbar down over the sheet until a shorter one replaces it, so
/// it is always written whole and at the size the player chose.
/// </summary>
public sealed class EditorStatusLine : Behaviour
{
    public const string Unsaved = " •";
    public const string NewLevel = "New level";

    public EditorSession? session;
    public EditorLayout? layout;
    public Text? name;
    public Text? message;

    /// <summary>The toolbar's panel, which grows with the message.</summary>
    public Image? panel;

    private LevelFormat.LevelFile? noticedOn;
    private string shownNotice = "";
    private LevelFormat.LevelFile? checkedLevel;
    private string? problem;
    private string cantSave = "";
    private string? namedAs;
    private bool namedDirty;
    private string nameLine = NewLevel;
    private string? sizedFor;
    private int messageLines;

    /// <summary>Where the toolbar ends now, in game-area pixels from the top: lower while a long message is shown.</summary>
    public float ToolbarBottom => layout is null ? 0f : layout.ToolbarBottom + Math.Max(0, messageLines - layout.MessageLines) * layout.MessageLineHeight;

    protected override void LateUpdate()
    {
        if (session is null || name is null || message is null) return;
        var document = session.Document;
        // Composed again only when it changes: an idle editor builds no strings.
        if (document.Name != namedAs || document.IsDirty != namedDirty)
        {
            namedAs = document.Name;
            namedDirty = document.IsDirty;
            nameLine = (namedAs ?? NewLevel) + (namedDirty ? Unsaved : "");
        }
        name.Content = nameLine;
        // A notice stands until the level changes again, or another notice replaces it.
        if (session.Notice != shownNotice)
        {
            shownNotice = session.Notice;
            noticedOn = document.Level;
        }
        else if (!ReferenceEquals(noticedOn, document.Level) && !document.InGesture)
        {
            session.Notice = shownNotice = "";
        }
        // The format's checks throw on a level they refuse, so they run once per level, not once per frame.
        if (!ReferenceEquals(checkedLevel, document.Level))
        {
            checkedLevel = document.Level;
            problem = EditorProblems.Of(document.Level);
            cantSave = problem is null ? "" : "Can't save: " + problem;
        }
        if (shownNotice.Length > 0)
        {
            message.Content = shownNotice;
            message.Color = Palette.Text;
        }
        else if (problem is not null)
        {
            message.Content = cantSave;
            message.Color = Palette.HotText;
        }
        else
        {
            message.Content = document.IsDirty ? "Ready to save (Ctrl+S)" : "Saved";
            message.Color = Palette.ButtonText;
        }
        if (!ReferenceEquals(sizedFor, message.Content)) Size(message.Content);
    }

    /// <summary>The message's box as tall as its lines, and the toolbar's panel down to it.</summary>
    private void Size(string content)
    {
        sizedFor = content;
        if (layout is null) return;
        var lines = Math.Max(layout.MessageLines, WrappedLines.Count(content, EditorLayout.MessageFont * layout.TextScale, layout.MessageWidth));
        if (lines == messageLines) return;
        messageLines = lines;
        var height = layout.MessageHeight(lines);
        if (message!.GetComponent<RectTransform>() is { } box)
        {
            box.AnchoredPosition = new Vector2(layout.MessageLeft + layout.MessageWidth / 2f, layout.MessageTop + height / 2f);
            box.SizeDelta = new Vector2(layout.MessageWidth, height);
        }
        if (panel?.GetComponent<RectTransform>() is { } back)
        {
            var panelHeight = ToolbarBottom - layout.ToolbarTop;
            back.AnchoredPosition = new Vector2(layout.PanelCentreX, layout.ToolbarTop + panelHeight / 2f);
            back.SizeDelta = new Vector2(layout.ToolbarWidth, panelHeight);
            panel.Sprite = UiArt.RoundedBox(layout.ToolbarWidth, panelHeight, EditorLayout.ToolbarRadius, EditorLayout.ToolbarColour);
        }
    }
}
