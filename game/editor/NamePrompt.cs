/*
 * Runs the save-name prompt while its object is active: Show fills and focuses the field, Update
 * rewrites the hint from what is typed and confirms on Enter, and Confirm closes the prompt and
 * passes the text to the commands.
 */
using Brimwell.Game.LevelFormat;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Editor;

/// <summary>Asks the name a level is saved under the first time, in the game's text field; Enter saves, Esc does not.</summary>
public sealed class NamePrompt : Behaviour
{
    public EditorCommands? commands;
    public InputField? field;
    public Text? hint;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Show(string suggested)
    {
        SceneObject.SetActive(true);
        if (field is null) return;
        field.Text = suggested.Length > 0 ? PlayerLevelFolder.PlainName(suggested) : "";
        Runtime.Of(this).EventSystem.CurrentSelection = field;
    }

    public void Confirm()
    {
        var name = field?.Text ?? "";
        Hide();
        commands?.SaveAs(name);
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void Update()
    {
        if (Runtime.Of(this).Input.KeyPressed("Enter"))
        {
            Confirm();
            return;
        }
        if (hint is null || field is null) return;
        // The hint shows the PlainName form, while Confirm hands over the text as typed.
        var plain = PlayerLevelFolder.PlainName(field.Text);
        // Comparing with true makes missing commands or a missing folder count as no such level,
        // giving the "Kept" wording.
        hint.Content = commands?.Session.Folder?.Exists(plain) == true
            ? $"Replaces your level \"{plain}\""
            : $"Kept among your levels as \"{plain}\"";
    }
}
