namespace Brimwell.Desktop.Audio;

/// <summary>
/// The game's sounds, made in code at start-up so no sound files ship: short mono clips of soft, bell-like
/// tones and shaped noise, by clip name.
/// </summary>
internal static class SynthesizedClips
{
    public const int SampleRate = 44100;

    private const float C4 = 261.63f, E4 = 329.63f, G4 = 392.00f;
    private const float C5 = 523.25f, E5 = 659.25f, G5 = 783.99f, B5 = 987.77f;
    private const float C6 = 1046.50f, E6 = 1318.51f, G6 = 1567.98f, B6 = 1975.53f;

    private static readonly Dictionary<string, Func<float[]>> Recipes = new(StringComparer.Ordinal)
    {
        ["click"] = Click,
        ["pour"] = Pour,
        ["glass-full"] = GlassFull,
        ["level-complete"] = LevelComplete,
        ["level-failed"] = LevelFailed,
        ["get-rewards"] = GetRewards,
        ["star"] = Star,
        ["coin"] = Coin,
    };

    /// <summary>Names of every clip that can be made.</summary>
    public static IEnumerable<string> Names => Recipes.Keys;

    /// <summary>Clips meant to repeat without a seam (their ends are blended into their starts).</summary>
    public static bool Loops(string name) => name == "pour";

    /// <summary>The samples of the named clip, from -1 to 1; null when no clip has that name.</summary>
    public static float[]? Make(string name) => Recipes.TryGetValue(name, out var recipe) ? recipe() : null;

    private static ToneWriter Clip(float seconds, int seed = 1) => new(new float[(int)(seconds * SampleRate)], SampleRate, seed);

    /// <summary>A soft tick: a short high tone over a warm body and a puff of air.</summary>
    private static float[] Click()
    {
        var w = Clip(0.08f);
        w.Note(0f, 0.06f, 1400f, 0.5f, 0.008f, [0.2f], attack: 0.0005f);
        w.Note(0f, 0.07f, 520f, 0.35f, 0.015f, attack: 0.001f);
        w.Noise(0f, 0.02f, 4000f, 0.25f, 0.004f);
        return w.Finish(0.5f);
    }

    /// <summary>Running water: a low rush with bubbles rising in pitch, blended end into start to loop.</summary>
    private static float[] Pour()
    {
        const float length = 1.5f;
        const float blend = 0.15f;
        var w = Clip(length + blend, seed: 7);
        w.Noise(0f, length + 1f, 700f, 0.45f, 0f, attack: 0f);
        w.Noise(0f, length + 1f, 2600f, 0.12f, 0f, attack: 0f);
        var bubbles = new Random(11);
        for (var i = 0; i < 16; i++)
        {
            var at = blend + (float)bubbles.NextDouble() * (length - blend - 0.1f);
            var pitch = 450f + (float)bubbles.NextDouble() * 650f;
            w.Note(at, 0.07f, pitch, 0.12f + 0.1f * (float)bubbles.NextDouble(), 0.022f, attack: 0.003f, bendSemitones: 7f);
        }
        var samples = w.Finish(0.4f);
        var loop = new float[(int)(length * SampleRate)];
        var overlap = samples.Length - loop.Length;
        for (var i = 0; i < loop.Length; i++)
        {
            var value = samples[i];
            if (i < overlap)
            {
                var t = (float)i / overlap;
                value = value * t + samples[loop.Length + i] * (1f - t);
            }
            loop[i] = value;
        }
        return loop;
    }

    /// <summary>The glass is full: a bloop and two bright plinks.</summary>
    private static float[] GlassFull()
    {
        var w = Clip(0.6f);
        w.Note(0f, 0.15f, 600f, 0.3f, 0.04f, bendSemitones: 5f);
        w.Note(0.02f, 0.58f, E6, 0.4f, 0.12f, [0.15f, 0.05f]);
        w.Note(0.1f, 0.5f, B6, 0.3f, 0.1f, [0.1f]);
        return w.Finish(0.55f);
    }

    /// <summary>The win jingle: a rising major arpeggio of bells that rings out on the top note.</summary>
    private static float[] LevelComplete()
    {
        var w = Clip(1.2f);
        float[] bell = [0.3f, 0.1f, 0.05f];
        w.Note(0.00f, 0.45f, C5, 0.35f, 0.18f, bell);
        w.Note(0.10f, 0.45f, E5, 0.35f, 0.18f, bell);
        w.Note(0.20f, 0.45f, G5, 0.35f, 0.18f, bell);
        w.Note(0.30f, 0.90f, C6, 0.42f, 0.32f, bell, vibrato: 0.004f);
        w.Note(0.30f, 0.90f, G5, 0.14f, 0.35f, attack: 0.03f);
        w.Note(0.30f, 0.90f, E5, 0.12f, 0.35f, attack: 0.03f);
        return w.Finish(0.6f);
    }

    /// <summary>The level is lost: three falling mellow notes, the last sagging like a sigh.</summary>
    private static float[] LevelFailed()
    {
        var w = Clip(0.9f);
        float[] mellow = [0.35f, 0.15f, 0.08f];
        w.Note(0.00f, 0.30f, G4, 0.4f, 0.25f, mellow, attack: 0.01f);
        w.Note(0.22f, 0.30f, E4, 0.4f, 0.25f, mellow, attack: 0.01f);
        w.Note(0.44f, 0.46f, C4, 0.45f, 0.3f, mellow, attack: 0.01f, bendSemitones: -1f);
        return w.Finish(0.55f);
    }

    /// <summary>A reward: a quick sparkling run upwards with a little shimmer.</summary>
    private static float[] GetRewards()
    {
        var w = Clip(0.7f, seed: 3);
        float[] bright = [0.2f];
        w.Note(0.00f, 0.45f, G5, 0.3f, 0.12f, bright);
        w.Note(0.07f, 0.45f, C6, 0.3f, 0.12f, bright);
        w.Note(0.14f, 0.45f, E6, 0.3f, 0.12f, bright);
        w.Note(0.21f, 0.49f, G6, 0.35f, 0.16f, bright);
        w.Noise(0.05f, 0.5f, 7000f, 0.06f, 0.12f);
        return w.Finish(0.55f);
    }

    /// <summary>A star is earned: one clear ding.</summary>
    private static float[] Star()
    {
        var w = Clip(0.5f);
        w.Note(0f, 0.5f, E6, 0.5f, 0.14f, [0.25f, 0f, 0.1f], attack: 0.002f);
        return w.Finish(0.5f);
    }

    /// <summary>A coin: a short low note leaping to a longer high one.</summary>
    private static float[] Coin()
    {
        var w = Clip(0.4f);
        w.Note(0f, 0.09f, B5, 0.4f, 0.05f, [0.3f, 0.15f], attack: 0.002f);
        w.Note(0.07f, 0.33f, E6, 0.45f, 0.1f, [0.3f, 0.15f], attack: 0.002f);
        return w.Finish(0.5f);
    }
}
