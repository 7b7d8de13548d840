using System.Runtime.CompilerServices;
using Brimwell.Platform.Hosting;

namespace Brimwell.Platform.Audio;

/// <summary>The ears of the game: one volume over every sound.</summary>
public static class AudioListener
{
    // Kept per runtime, so every boot starts at full volume with no reset to remember.
    private static readonly ConditionalWeakTable<Runtime, StrongBox<float>> volumes = new();

    /// <summary>0 (silent) to 1 (full); the sound switch of the settings sets it.</summary>
    public static float Volume
    {
        get => Box.Value;
        set => Box.Value = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    private static StrongBox<float> Box => volumes.GetValue(Runtime.Current, static _ => new StrongBox<float>(1f));
}
