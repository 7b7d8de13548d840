using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Editor;

/// <summary>
/// The card of every key of the editor, shown and hidden with F1 or its button. At the larger text sizes the keys
/// take more room than the card has, and it shows them a page at a time.
/// </summary>
public sealed class HelpCard : Behaviour
{
    public SceneObject[] pages = [];
    public SceneObject[] pageTurns = [];
    public Text? pageLabel;

    private int page;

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

    public int Page => page;

    /// <summary>Opens on the first page; closes if it is open.</summary>
    public void Toggle()
    {
        SceneObject.SetActive(!SceneObject.ActiveSelf);
        if (SceneObject.ActiveSelf) Show(0);
    }

    public void Hide() => SceneObject.SetActive(false);

    public void TurnPage(int by) => Show(page + by);

    private void Show(int which)
    {
        page = pages.Length == 0 ? 0 : (which % pages.Length + pages.Length) % pages.Length;
        for (var i = 0; i < pages.Length; i++) pages[i].SetActive(i == page);
        foreach (var turn in pageTurns) turn.SetActive(pages.Length > 1);
        if (pageLabel is not null) pageLabel.Content = pages.Length > 1 ? $"{page + 1} / {pages.Length}" : "";
    }
}
