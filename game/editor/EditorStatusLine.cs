using Brimwell.Game.Art;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Editor;

/// <summary>
/// The line under the toolbar: the level's name, marked while it has unsaved changes, and a message: the last
/// notice, else what the level format would refuse in the level, else that it can be saved.
/// </summary>
public sealed class EditorStatusLine : Behaviour
{
    public const string Unsaved = " •";
    public const string NewLevel = "New level";

    public EditorSession? session;
    public Text? name;
    public Text? message;

    private LevelFormat.LevelFile? noticedOn;
    private string shownNotice = "";
    private LevelFormat.LevelFile? checkedLevel;
    private string? problem;
    private string cantSave = "";
    private string? namedAs;
    private bool namedDirty;
    private string nameLine = NewLevel;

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
    }
}
