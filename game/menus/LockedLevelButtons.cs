using System.Globalization;
using Brimwell.Game.Progress;
using Brimwell.Game.Scenes;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Menus;

/// <summary>One level button of a pack: open once the level before it is cleared, with the level's stars lit.</summary>
public sealed class LockedLevelButtons : Behaviour
{
    public Button? LevelButton;
    public SceneObject? ObjLock;
    public Image?[] Stars = new Image?[3];

    protected override void OnEnable() => UnLockLevels();

    public void UnLockLevels()
    {
        var n = int.Parse(SceneObject.Name, CultureInfo.InvariantCulture);
        var open = SavedProgress.GetInt(ProgressKeys.LevelCleared(n - 1), 0) == 1;
        if (LevelButton is not null) LevelButton.Interactable = open;
        ObjLock?.SetActive(!open);
        var stars = open ? SavedProgress.GetInt(ProgressKeys.Stars(n), 0) : 0;
        for (var i = 0; i < Stars.Length; i++)
            if (Stars[i] is { } star) star.Color = i < stars ? Color.White : Color.Black;
    }

    public void Btn_LoadLevel()
    {
        var menu = UIController.Instance;
        menu?.ChangeScreen(GameScreens.LEVELPACKSCREEN, true);
        menu?.ChangeScreen(GameScreens.PLAYSCREEN, true);
        Runtime.Current.Scenes.Load(SceneObject.Name);
    }
}
