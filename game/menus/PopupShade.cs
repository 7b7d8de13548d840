using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Menus;

/// <summary>
/// The shade behind a popup's card. Over a plain screen it dims; over another popup it all but hides that
/// one, so the player never sees two cards and two close buttons at once.
/// </summary>
public sealed class PopupShade : Behaviour
{
    public const float AloneAlpha = 0.6f;
    public const float StackedAlpha = 0.93f;

    /// <summary>The child every popup screen holds its card in.</summary>
    public const string CardName = "Card";

    public Image? shade;

    protected override void OnEnable()
    {
        if (shade is null) return;
        shade.Color = shade.Color.WithAlpha(IsOverAnotherPopup() ? StackedAlpha : AloneAlpha);
    }

    private bool IsOverAnotherPopup()
    {
        var screen = Transform.Parent;
        var screens = screen?.Parent;
        if (screen is null || screens is null) return false;
        for (var i = 0; i < screens.ChildCount; i++)
        {
            var other = screens.GetChild(i);
            if (other == screen || !other.SceneObject.ActiveSelf) continue;
            for (var c = 0; c < other.ChildCount; c++)
                if (other.GetChild(c).SceneObject.Name == CardName) return true;
        }
        return false;
    }
}
