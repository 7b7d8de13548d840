/*
 * Works out a level-pack button's state from saved progress whenever the button is enabled, taking
 * the pack number from the scene object's name. The star sum made then is kept in a field, and a
 * press hands it to UIController.LoadSelectedLevelPack, which displays it without recounting.
 */
using System.Globalization;
using Brimwell.Game.Level;
using Brimwell.Game.Progress;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Menus;

/// <summary>
/// One pack button. Each time it is shown it judges its lock (enough stars, and the previous pack's last level
/// cleared) and sums its stars; pressing it tests the stars alone.
/// </summary>
public sealed class LockedLevelPackButtons : Behaviour
{
    public SceneObject? Levelpacklock;
    public Text? txt_LevelPackCollectedStars;
    public int PackID;
    public int collectedstars;
    public int RequiredStartoUnlock;

    protected override void OnEnable() => UnLockLevelPack();

    public void UnLockLevelPack()
    {
        // The name must be a plain integer; anything else throws here, before the lock or the star
        // text is updated. The parsed value replaces whatever PackID held.
        PackID = int.Parse(SceneObject.Name, CultureInfo.InvariantCulture);
        // With N levels per pack, pack 3 checks level 2N here and sums the stars of levels 2N+1 to
        // 3N below.
        var lastOfPrevious = PackRule.LevelsPerPack * PackID - PackRule.LevelsPerPack;
        var open = PackID == 1
            || (SavedProgress.GetInt(ProgressKeys.LevelCleared(lastOfPrevious), 0) == 1 && UIController.TotalCollectedStars >= RequiredStartoUnlock);
        Levelpacklock?.SetActive(!open);

        collectedstars = 0;
        for (var n = PackRule.LevelsPerPack * PackID - (PackRule.LevelsPerPack - 1); n <= PackRule.LevelsPerPack * PackID; n++)
            collectedstars += SavedProgress.GetInt(ProgressKeys.Stars(n), 0);
        if (txt_LevelPackCollectedStars is not null)
            txt_LevelPackCollectedStars.Content = collectedstars + "/" + PackRule.LevelsPerPack * PackRule.StarsPerLevel;
    }

    public void Btn_LoadLevelPack()
    {
        if (UIController.TotalCollectedStars >= RequiredStartoUnlock)
        {
            UIController.Instance?.LoadSelectedLevelPack(PackID, collectedstars);
            return;
        }
        Log.Info("Collect " + RequiredStartoUnlock + "star to play more");
        UIController.Instance?.ShowMessagePopup(RequiredStartoUnlock + " Stars Required to Unlock this Levels!");
    }
}
