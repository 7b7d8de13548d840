using System.Runtime.CompilerServices;
using Brimwell.Platform.Hosting;

namespace Brimwell.Platform.Animation;

/// <summary>
/// The player's wish for less movement on screen. While it is on, scale tweens land at once, bursts of
/// particles are not shown and the motions made for show stand still; nothing the game's rules depend on
/// changes, not even the random numbers a burst draws, so a level plays exactly as it does with full motion.
/// </summary>
public static class ReducedMotion
{
    // Kept per runtime, so every boot starts with full motion and no reset to remember.
    private static readonly ConditionalWeakTable<Runtime, StrongBox<bool>> wishes = new();

    /// <summary>The wish of the runtime booted last.</summary>
    public static bool IsOn
    {
        get => IsOnIn(Runtime.Current);
        set => Box(Runtime.Current).Value = value;
    }

    public static bool IsOnIn(Runtime runtime) => Box(runtime).Value;

    private static StrongBox<bool> Box(Runtime runtime) => wishes.GetValue(runtime, static _ => new StrongBox<bool>(false));
}
