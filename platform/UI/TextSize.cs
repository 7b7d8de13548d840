using System.Runtime.CompilerServices;
using Brimwell.Platform.Hosting;

namespace Brimwell.Platform.UI;

/// <summary>
/// How large the player wants text: every label is drawn at its own size times the scale, up to
/// <see cref="LargestGrown"/>. Text that is already that large reads well as it is, and a title that grew with
/// the rest would no longer fit across the screen.
/// </summary>
public static class TextSize
{
    /// <summary>The height in game-area pixels that growing text stops at (a twentieth of the screen's height).</summary>
    public const float LargestGrown = 64f;

    public const float Smallest = 1f;

    public const float Largest = 1.5f;

    // Kept per runtime, so every boot starts at the normal size with no reset to remember.
    private static readonly ConditionalWeakTable<Runtime, StrongBox<float>> scales = new();

    /// <summary>The scale of the runtime booted last: 1 is the size the screens were laid out at, at most <see cref="Largest"/>.</summary>
    public static float Scale
    {
        get => ScaleOf(Runtime.Current);
        set => Box(Runtime.Current).Value = float.IsNaN(value) ? Smallest : Math.Clamp(value, Smallest, Largest);
    }

    public static float ScaleOf(Runtime runtime) => Box(runtime).Value;

    /// <summary>The height a label laid out at <paramref name="fontSize"/> is drawn at in that runtime now.</summary>
    public static float Apply(float fontSize, Runtime runtime) =>
        fontSize >= LargestGrown ? fontSize : MathF.Min(fontSize * ScaleOf(runtime), LargestGrown);

    private static StrongBox<float> Box(Runtime runtime) => scales.GetValue(runtime, static _ => new StrongBox<float>(Smallest));
}
