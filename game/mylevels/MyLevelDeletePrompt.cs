/*
 * Holds one entry from Ask, which shows the prompt, until Keep or Delete clears it and hides the
 * prompt; the removal itself is left to the delete callback.
 */
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.MyLevels;

/// <summary>Asks before one of the player's levels is deleted: delete it for good, or keep it.</summary>
public sealed class MyLevelDeletePrompt : Behaviour
{
    public Text? message;
    public Action<MyLevelEntry>? delete;

    public MyLevelEntry? Entry { get; private set; }

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Ask(MyLevelEntry entry)
    {
        Entry = entry;
        if (message is not null) message.Content = $"Delete \"{entry.Title}\"?\nIts file and its stars go for good.";
        SceneObject.SetActive(true);
    }

    public void Keep()
    {
        Entry = null;
        SceneObject.SetActive(false);
    }

    public void Delete()
    {
        // Copied first because Keep sets Entry to null; the callback then runs with the prompt
        // already closed, and a repeated call finds no entry and does nothing.
        var entry = Entry;
        Keep();
        if (entry is not null) delete?.Invoke(entry);
    }
}
