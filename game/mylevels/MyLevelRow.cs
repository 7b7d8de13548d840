using Brimwell.Game.Art;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.MyLevels;

/// <summary>The pieces of one line of the list, filled with whichever level the page puts there.</summary>
public sealed class MyLevelRow
{
    public required SceneObject Root { get; init; }
    public required Text Title { get; init; }
    public required Text Problem { get; init; }
    public required Image[] Stars { get; init; }
    public required SceneObject Cleared { get; init; }
    public required Button Play { get; init; }
    public required Button Edit { get; init; }

    /// <summary>Shows the entry, or hides the line when the page has none for it.</summary>
    public void Show(MyLevelEntry? entry)
    {
        Root.SetActive(entry is not null);
        if (entry is null) return;
        Title.Content = entry.Title;
        Problem.Content = entry.CanBePlayed ? "" : entry.Problem;
        Problem.SceneObject.SetActive(!entry.CanBePlayed);
        for (var s = 0; s < Stars.Length; s++)
        {
            Stars[s].SceneObject.SetActive(entry.CanBePlayed);
            Stars[s].Sprite = s < entry.Stars ? UiArt.Star : UiArt.StarOff;
        }
        Cleared.SetActive(entry.CanBePlayed && entry.Cleared);
        // A file that cannot be read opens nothing: the line says why in the buttons' place.
        Play.SceneObject.SetActive(entry.CanBePlayed);
        Edit.SceneObject.SetActive(entry.CanBePlayed);
    }
}
