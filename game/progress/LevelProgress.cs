using Brimwell.Game.Menus;
using Brimwell.Game.Services;

namespace Brimwell.Game.Progress;

/// <summary>The writes of a cleared level, shared by winning it and by skipping it with a video.</summary>
public static class LevelProgress
{
    /// <summary>
    /// Marks the level cleared, stores its stars, remembers it as the last played and raises the highest
    /// level (submitting that to the leaderboard). With <paramref name="keepHigherStars"/> a replay never
    /// lowers the stars a level already has.
    /// </summary>
    public static void RecordCleared(int level, string sceneName, int stars, bool keepHigherStars, bool logAnalytics)
    {
        SavedProgress.SetInt(ProgressKeys.LevelCleared(level), 1);
        var starKey = ProgressKeys.Stars(sceneName);
        var stored = keepHigherStars ? Math.Max(stars, SavedProgress.GetInt(starKey, 0)) : stars;
        SavedProgress.SetInt(starKey, stored);
        SavedProgress.SetInt(ProgressKeys.LastPlayedLevel, level);
        if (SavedProgress.GetInt(ProgressKeys.MaxUnlocedLevel, 0) >= level) return;
        SavedProgress.SetInt(ProgressKeys.MaxUnlocedLevel, level);
        UIController.Instance?.SubmitScore(level);
        if (logAnalytics) AnalyticsEvents.Log("levels", "max_unlocked_level", level);
    }
}
