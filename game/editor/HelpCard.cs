using Brimwell.Platform.Core;

namespace Brimwell.Game.Editor;

/// <summary>The card of every key of the editor, shown and hidden with F1 or its button.</summary>
public sealed class HelpCard : Behaviour
{
    /// <summary>What each key does, as the card lists it.</summary>
    public static readonly (string Keys, string Does)[] Keys =
    [
        ("Click, drag", "select, move (one undo step a drag)"),
        ("Handles", "square sizes, round turns or aims"),
        ("Arrows", "move by the grid (Shift: five steps)"),
        ("Q / E", "turn left / right"),
        ("[ / ]", "smaller / bigger"),
        ("T  B  C", "new tap, box, circle at the pointer"),
        ("Ctrl+D", "duplicate"),
        ("Delete", "delete"),
        ("M", "tap: water, lava, gas / solid, hot, loose"),
        ("I", "mark as the level's idea"),
        ("G", "grid and snapping on and off"),
        ("Tab", "select the next thing"),
        ("Ctrl+Z", "undo"),
        ("Ctrl+Y", "redo (also Ctrl+Shift+Z)"),
        ("F5", "test play; Esc comes back"),
        ("F6", "prove the level in the background"),
        ("Ctrl+S / Ctrl+O", "save / open"),
        ("V", "show the reference and hints"),
        ("Esc", "close, deselect, then leave"),
    ];

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Toggle() => SceneObject.SetActive(!SceneObject.ActiveSelf);

    public void Hide() => SceneObject.SetActive(false);
}
