using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Editor;

/// <summary>
/// Gives one of the editor's cards (a popup card of the game's, its ribbon on its top edge and its close button at
/// its corner) another size, so a message of more lines than it was built for still fits on it.
/// </summary>
internal static class PromptCard
{
    public const string Ribbon = "Ribbon";

    public static void Resize(SceneObject card, Vector2 size, string closeName)
    {
        if (card.GetComponent<RectTransform>() is not { } rect || rect.SizeDelta == size) return;
        rect.SizeDelta = size;
        if (card.GetComponent<Image>() is { } face) face.Sprite = UiArt.RoundedBox(size.X, size.Y, 36f, Color.White);
        foreach (var child in card.Transform.Children)
        {
            if (child.SceneObject.GetComponent<RectTransform>() is not { } placed) continue;
            if (child.SceneObject.Name == Ribbon) placed.AnchoredPosition = new Vector2(0f, -size.Y / 2f);
            else if (child.SceneObject.Name == closeName) placed.AnchoredPosition = new Vector2(size.X / 2f - 22f, -size.Y / 2f + 22f);
        }
    }
}
