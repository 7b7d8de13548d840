/*
 * Lists the player's levels as buttons and takes a shipped level's number from a field. Show and
 * TurnPage set the page and call Fill, which rebuilds the list from the session's folder. Either
 * way of opening hides the prompt first, then hands the choice to the commands.
 */
using System.Globalization;
using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Building;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Editor;

/// <summary>Opens another level in place of this one: one of the player's own, a page at a time, or a copy of a shipped level by its number.</summary>
public sealed class OpenPrompt : Behaviour
{
    public const int NamesPerPage = 6;

    public EditorCommands? commands;

    /// <summary>How far apart the names stand; their buttons are a little less tall.</summary>
    public float rowHeight = 64f;
    public SceneObject? list;
    public Text? pageLabel;
    public Text? warning;
    public InputField? shipped;
    public SceneObject[] pageTurns = [];

    private int page;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Show()
    {
        page = 0;
        SceneObject.SetActive(true);
        Fill();
    }

    public void Hide() => SceneObject.SetActive(false);

    public void TurnPage(int by)
    {
        // May step past either end; Fill clamps the page once it knows how many there are.
        page += by;
        Fill();
    }

    public void OpenShipped()
    {
        if (commands is null || shipped is null) return;
        // NumberStyles.None takes digits only, so a sign, a space, an empty field or a number too
        // large for int ends in the warning.
        if (!int.TryParse(shipped.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            if (warning is not null) warning.Content = "Give the number of a shipped level";
            return;
        }
        Hide();
        commands.OpenShipped(number);
    }

    private void Fill()
    {
        if (commands is null || list is null) return;
        var names = commands.Session.Folder?.Names() ?? [];
        // Rounds up: 13 names give (13 + 5) / 6 = 3 pages, and no names still give one, which
        // keeps the clamp's range valid.
        var pages = Math.Max(1, (names.Count + NamesPerPage - 1) / NamesPerPage);
        page = Math.Clamp(page, 0, pages - 1);
        SheetDrawing.Clear(list);
        var shown = names.Skip(page * NamesPerPage).Take(NamesPerPage).ToArray();
        for (var i = 0; i < shown.Length; i++)
        {
            var name = shown[i];
            // Offsets run from -160 to 160 at the default row height; a short page still starts at
            // the first row.
            Ui.Button(list, "Open_" + name, name, Palette.ButtonBlue, new Vector2(0f, -(NamesPerPage - 1) * rowHeight / 2f + i * rowHeight), new Vector2(440f, rowHeight - 8f), () =>
            {
                Hide();
                commands.OpenNamed(name);
            }, 28f);
        }
        if (shown.Length == 0) Ui.Text(list, "NoLevels", "You have no levels of your own yet", 28f, Palette.Text.WithAlpha(0.6f), Vector2.Zero, new Vector2(440f, 60f));
        if (pageLabel is not null) pageLabel.Content = pages > 1 ? $"{page + 1} / {pages}" : "";
        foreach (var turn in pageTurns) turn.SetActive(pages > 1);
        // Written on each fill, so turning a page also replaces the message about the number.
        if (warning is not null)
            warning.Content = commands.Session.Document.IsDirty ? "Opening another level lets go of your unsaved changes" : "";
    }
}
