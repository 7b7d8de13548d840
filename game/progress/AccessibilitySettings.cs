using Brimwell.Game.Level;

namespace Brimwell.Game.Progress;

/// <summary>
/// The player's choices for seeing and playing more easily. Each is kept in the store and takes effect the
/// moment it is set; the boot applies the stored ones.
/// </summary>
public static class AccessibilitySettings
{
    public static bool SteadyDrawing
    {
        get => SavedProgress.GetInt(ProgressKeys.SteadyDrawing, 0) != 0;
        set
        {
            SavedProgress.SetInt(ProgressKeys.SteadyDrawing, value ? 1 : 0);
            SteadyHand.IsOn = value;
        }
    }

    /// <summary>Puts the stored choices into effect, without writing anything.</summary>
    public static void ApplyStored()
    {
        SteadyHand.IsOn = SteadyDrawing;
    }
}
