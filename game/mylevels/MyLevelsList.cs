using System.Globalization;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.UI;

namespace Brimwell.Game.MyLevels;

/// <summary>
/// The list of the player's levels, a page at a time: each line plays its level, opens it in the editor or, asking
/// first, deletes it; the arrows turn the pages, and the back key, as the back button, returns to the menu.
/// </summary>
public sealed class MyLevelsList : Behaviour
{
    public const int LinesPerPage = 4;

    public IReadOnlyList<MyLevelEntry> entries = [];
    public MyLevelRow[] rows = [];
    public Text? pageLabel;
    public Button? previous;
    public Button? next;
    public SceneObject? empty;
    public MyLevelDeletePrompt? deletePrompt;

    public Action<MyLevelEntry>? play;
    public Action<MyLevelEntry>? edit;
    public Action? back;

    public int Page { get; private set; }

    public int PageCount => Math.Max(1, (entries.Count + LinesPerPage - 1) / LinesPerPage);

    /// <summary>Shows a page, kept within the pages there are.</summary>
    public void ShowPage(int page)
    {
        Page = Math.Clamp(page, 0, PageCount - 1);
        for (var i = 0; i < rows.Length; i++) rows[i].Show(EntryAt(i));
        empty?.SetActive(entries.Count == 0);
        var paged = PageCount > 1;
        if (pageLabel is not null)
        {
            pageLabel.SceneObject.SetActive(paged);
            pageLabel.Content = string.Format(CultureInfo.InvariantCulture, "Page {0} of {1}", Page + 1, PageCount);
        }
        previous?.SceneObject.SetActive(paged);
        next?.SceneObject.SetActive(paged);
        if (previous is not null) previous.Interactable = Page > 0;
        if (next is not null) next.Interactable = Page < PageCount - 1;
    }

    public void PreviousPage() => ShowPage(Page - 1);

    public void NextPage() => ShowPage(Page + 1);

    /// <summary>What the line shows on this page; none past the last level.</summary>
    public MyLevelEntry? EntryAt(int line)
    {
        var index = Page * LinesPerPage + line;
        return line < LinesPerPage && index < entries.Count ? entries[index] : null;
    }

    public void PlayLine(int line)
    {
        if (EntryAt(line) is { CanBePlayed: true } entry) play?.Invoke(entry);
    }

    public void EditLine(int line)
    {
        if (EntryAt(line) is { CanBePlayed: true } entry) edit?.Invoke(entry);
    }

    /// <summary>Asks first; a file that cannot be read can be deleted too.</summary>
    public void DeleteLine(int line)
    {
        if (EntryAt(line) is { } entry) deletePrompt?.Ask(entry);
    }

    /// <summary>The levels read again after one went: the page stays where it was, or the last one if it went with it.</summary>
    public void Reload(IReadOnlyList<MyLevelEntry> read)
    {
        entries = read;
        ShowPage(Page);
    }

    protected override void Start() => ShowPage(Page);

    protected override void Update()
    {
        var runtime = Runtime.Of(this);
        if (!runtime.Input.BackPressed || runtime.Scenes.IsLoadPending) return;
        // An open question is answered "keep" by the back key, which goes no further.
        if (deletePrompt is { IsOpen: true }) deletePrompt.Keep();
        else back?.Invoke();
    }
}
