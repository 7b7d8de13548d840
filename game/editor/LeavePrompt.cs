using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Editor;

/// <summary>Asks before the editor is left with changes that are not saved: stay, or leave without them.</summary>
public sealed class LeavePrompt : Behaviour
{
    public EditorCommands? commands;
    public Text? message;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Show()
    {
        SceneObject.SetActive(true);
        if (message is null || commands is null) return;
        var problem = EditorProblems.Of(commands.Session.Document.Level);
        message.Content = problem is null
            ? "Your changes are not saved.\nSave them first (Ctrl+S), or leave without them."
            : $"Your changes are not saved, and cannot be yet:\n{problem}";
    }

    public void Stay() => SceneObject.SetActive(false);

    public void LeaveWithoutSaving()
    {
        SceneObject.SetActive(false);
        commands?.LeaveNow();
    }
}
