using Brimwell.Game.Level;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Progress;

/// <summary>
/// The player's choices for seeing and playing more easily: the text size, less motion and a steadier hand.
/// Each is kept in the store and takes effect the moment it is set; the boot applies the stored ones.
/// </summary>
public static class AccessibilitySettings
{
    public const int NormalTextSize = 100;

    /// <summary>The text sizes to choose from, in per cent of the size the screens were laid out at.</summary>
    public static readonly IReadOnlyList<int> TextSizes = new[] { NormalTextSize, 125, 150 };

    /// <summary>A stored size that is not one of <see cref="TextSizes"/> (a save edited by hand) reads as the normal size.</summary>
    public static int TextSizePercent
    {
        get
        {
            var stored = SavedProgress.GetInt(ProgressKeys.TextSize, NormalTextSize);
            return TextSizes.Contains(stored) ? stored : NormalTextSize;
        }
        set
        {
            var size = TextSizes.Contains(value) ? value : NormalTextSize;
            SavedProgress.SetInt(ProgressKeys.TextSize, size);
            TextSize.Scale = size / 100f;
        }
    }

    /// <summary>The size after this one, the largest going round to the normal one.</summary>
    public static int NextTextSize(int percent)
    {
        var index = -1;
        for (var i = 0; i < TextSizes.Count; i++)
            if (TextSizes[i] == percent) index = i;
        return TextSizes[(index + 1) % TextSizes.Count];
    }

    public static bool ReducedMotion
    {
        get => SavedProgress.GetInt(ProgressKeys.ReducedMotion, 0) != 0;
        set
        {
            SavedProgress.SetInt(ProgressKeys.ReducedMotion, value ? 1 : 0);
            Platform.Animation.ReducedMotion.IsOn = value;
        }
    }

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
        TextSize.Scale = TextSizePercent / 100f;
        Platform.Animation.ReducedMotion.IsOn = ReducedMotion;
        SteadyHand.IsOn = SteadyDrawing;
    }
}
