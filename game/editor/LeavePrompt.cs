using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Editor;

/// <summary>
/// Asks before the editor is left with changes that are not saved: stay, or leave without them. The card is as
/// tall as its message, which names what the level format refuses when the level cannot be saved.
/// </summary>
public sealed class LeavePrompt : Behaviour
{
    public const float Width = 600f;
    public const float MessageFont = 30f;
    public const float MessageWidth = 540f;
    public const string CloseName = "Btn_CloseLeave";

    public EditorCommands? commands;
    public EditorLayout? layout;
    public SceneObject? card;
    public Text? message;
    public SceneObject? keep;
    public SceneObject? leave;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Show()
    {
        SceneObject.SetActive(true);
        if (message is null || commands is null) return;
        var problem = EditorProblems.Of(commands.Session.Document.Level);
        message.Content = problem is null
            ? "Your changes are not saved.\nSave them first (Ctrl+S), or leave without them."
            : $"Your changes are not saved, and cannot be yet:\n{problem}";
        Fit();
    }

    public void Stay() => SceneObject.SetActive(false);

    public void LeaveWithoutSaving()
    {
        SceneObject.SetActive(false);
        commands?.LeaveNow();
    }

    /// <summary>The message's box as tall as its lines, the buttons under it and the card around them.</summary>
    private void Fit()
    {
        if (layout is null || card is null || message is null) return;
        var size = MessageFont * layout.TextScale;
        var lines = WrappedLines.Count(message.Content, size, MessageWidth, bold: true);
        // At least the four lines the card always had room for.
        var box = MathF.Max(150f, size * (1f + EditorLayout.LineSpacing * (lines - 1)) + 6f);
        var height = 480f + box - 150f;
        var top = -height / 2f;
        Place(message.SceneObject, new Vector2(0f, top + 70f + box / 2f), new Vector2(MessageWidth, box));
        Place(keep, new Vector2(0f, top + 70f + box + 75f), null);
        Place(leave, new Vector2(0f, top + 70f + box + 180f), null);
        PromptCard.Resize(card, new Vector2(Width, height), CloseName);
    }

    private static void Place(SceneObject? o, Vector2 at, Vector2? size)
    {
        if (o?.GetComponent<RectTransform>() is not { } rect) return;
        rect.AnchoredPosition = at;
        if (size is { } s) rect.SizeDelta = s;
    }
}
