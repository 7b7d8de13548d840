using Brimwell.Game.LevelFormat;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Input;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Editor;

/// <summary>
/// The editor's keyboard shortcuts (listed on its help card). While a field is being typed in the keys are the
/// field's; while a card is open only the back key and F1 are the editor's.
/// </summary>
public sealed class EditorKeys : Behaviour
{
    public EditorCommands? commands;
    public EditorPrompts? prompts;

    private const KeyModifiers None = KeyModifiers.None;
    private const KeyModifiers Ctrl = KeyModifiers.Control;
    private const KeyModifiers Shift = KeyModifiers.Shift;

    protected override void Update()
    {
        if (commands is null || prompts is null) return;
        var runtime = Runtime.Of(this);
        var input = runtime.Input;
        if (runtime.EventSystem.CurrentSelection is InputField)
        {
            // Esc ends the typing, as Enter does; the value is kept.
            if (input.BackPressed && !prompts.AnyOpen) runtime.EventSystem.CurrentSelection = null;
            else if (input.BackPressed) prompts.CloseAll();
            return;
        }
        if (input.BackPressed)
        {
            Back();
            return;
        }
        if (input.KeyPressed("F1")) prompts.ToggleHelp();
        if (prompts.AnyOpen || runtime.Scenes.IsLoadPending) return;

        if (input.KeyPressed("Z", Ctrl)) commands.Undo();
        else if (input.KeyPressed("Y", Ctrl) || input.KeyPressed("Z", Ctrl | Shift)) commands.Redo();
        else if (input.KeyPressed("S", Ctrl)) commands.Save();
        else if (input.KeyPressed("O", Ctrl)) prompts.ShowOpen();
        else if (input.KeyPressed("D", Ctrl)) commands.DuplicateSelection();
        else if (input.KeyPressed("Delete", None) || input.KeyPressed("Backspace", None)) commands.DeleteSelection();
        else if (Arrow(input) is var (dx, dy) && (dx != 0 || dy != 0)) commands.Nudge(dx, dy);
        else if (input.KeyPressed("Q", None)) commands.Turn(1);
        else if (input.KeyPressed("E", None)) commands.Turn(-1);
        else if (input.KeyPressed("[", None)) commands.Grow(-1);
        else if (input.KeyPressed("]", None)) commands.Grow(1);
        else if (input.KeyPressed("T", None)) commands.AddTap(PointerOnSheet(runtime));
        else if (input.KeyPressed("B", None)) commands.AddBox(PointerOnSheet(runtime));
        else if (input.KeyPressed("C", None)) commands.AddCircle(PointerOnSheet(runtime));
        else if (input.KeyPressed("M", None)) commands.CycleMatter();
        else if (input.KeyPressed("I", None)) commands.ToggleIdea();
        else if (input.KeyPressed("G", None)) commands.ToggleGrid();
        else if (input.KeyPressed("V", None)) commands.ToggleStrokes();
        else if (input.KeyPressed("Tab", None)) commands.SelectNext();
        else if (input.KeyPressed("F5", None)) commands.TestPlay();
        else if (input.KeyPressed("F6", None)) commands.Prove();
    }

    /// <summary>The back key closes a card, else lets go of the selection, else leaves the editor.</summary>
    private void Back()
    {
        if (prompts!.AnyOpen) prompts.CloseAll();
        else if (commands!.Session.ShowsProof) commands.Session.ShowsProof = false;
        else if (commands.Session.ValidSelection is not null) commands.Select(null);
        else commands.Leave();
    }

    /// <summary>An arrow's step, five steps with Shift held.</summary>
    private static (int, int)? Arrow(InputState input)
    {
        var steps = input.Modifiers == Shift ? EditorCommands.LongNudge : input.Modifiers == None ? 1 : 0;
        if (steps == 0) return null;
        var dx = (input.KeyPressed("Right") ? 1 : 0) - (input.KeyPressed("Left") ? 1 : 0);
        var dy = (input.KeyPressed("Up") ? 1 : 0) - (input.KeyPressed("Down") ? 1 : 0);
        return (dx * steps, dy * steps);
    }

    /// <summary>The world point under the pointer while it is over the sheet and not over a control; null elsewhere.</summary>
    private static System.Numerics.Vector2? PointerOnSheet(Runtime runtime)
    {
        if (Camera.Main is not { } camera || runtime.EventSystem.PointerOverUI) return null;
        var w = camera.ScreenToWorld(new System.Numerics.Vector3(runtime.Input.PointerPosition, 0f));
        var point = new System.Numerics.Vector2(w.X, w.Y);
        return MathF.Abs(point.X) <= LevelFileValidator.ViewHalfWidth && MathF.Abs(point.Y) <= LevelFileValidator.ViewHalfHeight ? point : null;
    }
}
