using System.Globalization;
using Brimwell.Game.Progress;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Menus;

/// <summary>One level button of a pack: open once the level before it is cleared, with the level's stars lit.</summary>
public sealed class LockedLevelButtons : Behaviour
{
    public Button? LevelButton;
    public SceneObject? ObjLock;

    /// <summary>The badge of a level cleared before, so one cleared with no stars differs from one never played.</summary>
    public SceneObject? ObjCleared;
    public Image?[] Stars = new Image?[3];

    /// <summary>The pictures of a star earned and of one not earned (its outline), so the two differ by more than their tint.</summary>
    public Sprite? StarEarned;
    public Sprite? StarNotEarned;

    protected override void OnEnable() => UnLockLevels();

    public void UnLockLevels()
    {
        var n = int.Parse(SceneObject.Name, CultureInfo.InvariantCulture);
        var open = SavedProgress.GetInt(ProgressKeys.LevelCleared(n - 1), 0) == 1;
        if (LevelButton is not null) LevelButton.Interactable = open;
        ObjLock?.SetActive(!open);
        ObjCleared?.SetActive(open && SavedProgress.GetInt(ProgressKeys.LevelCleared(n), 0) == 1);
        var stars = open ? SavedProgress.GetInt(ProgressKeys.Stars(n), 0) : 0;
        for (var i = 0; i < Stars.Length; i++)
            if (Stars[i] is { } star)
            {
                star.Color = i < stars ? Color.White : Color.Black;
                if ((i < stars ? StarEarned : StarNotEarned) is { } picture) star.Sprite = picture;
            }
    }

    /// <summary>A press on a locked level: which level opens it.</summary>
    public void Btn_LockedLevel()
    {
        var n = int.Parse(SceneObject.Name, CultureInfo.InvariantCulture);
        var next = 1;
        while (next < n && SavedProgress.GetInt(ProgressKeys.LevelCleared(next), 0) == 1) next++;
        UIController.Instance?.ShowMessagePopup(string.Format(CultureInfo.InvariantCulture, LockedMessage, n, n - 1, next));
    }

    /// <summary>The locked level, the one that opens it, and the first level still to clear.</summary>
    public const string LockedMessage = "Level {0} opens once\nlevel {1} is cleared.\nNext to play: level {2}";

    public void Btn_LoadLevel()
    {
        var menu = UIController.Instance;
        menu?.ChangeScreen(GameScreens.LEVELPACKSCREEN, true);
        menu?.ChangeScreen(GameScreens.PLAYSCREEN, true);
        Runtime.Of(this).Scenes.Load(SceneObject.Name);
    }
}
