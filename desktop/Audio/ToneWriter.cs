namespace Brimwell.Desktop.Audio;

/// <summary>
/// Adds voices into a buffer of mono samples: tones with a few harmonics and a bell-like envelope, and
/// smoothed noise. Everything fades in and out, so nothing clicks.
/// </summary>
internal sealed class ToneWriter
{
    private readonly float[] samples;
    private readonly int sampleRate;
    private readonly Random noise;

    public ToneWriter(float[] samples, int sampleRate, int noiseSeed)
    {
        this.samples = samples;
        this.sampleRate = sampleRate;
        noise = new Random(noiseSeed);
    }

    public float[] Samples => samples;

    /// <summary>
    /// A note at <paramref name="start"/> seconds: a quick attack, then an exponential fall with the given
    /// half-life. <paramref name="harmonics"/> are the amplitudes of the 2nd, 3rd, ... partials; a pitch
    /// bend in semitones over the note's length gives chirps and sighs.
    /// </summary>
    public void Note(float start, float length, float frequency, float amplitude, float halfLife,
        ReadOnlySpan<float> harmonics = default, float attack = 0.004f, float bendSemitones = 0f, float vibrato = 0f)
    {
        var first = (int)(start * sampleRate);
        var count = (int)(length * sampleRate);
        var phase = 0.0;
        var release = Math.Min(0.02f, length * 0.3f);
        for (var i = 0; i < count && first + i < samples.Length; i++)
        {
            if (first + i < 0) continue;
            var t = (float)i / sampleRate;
            var bend = MathF.Pow(2f, bendSemitones * (t / length) / 12f);
            var wobble = 1f + vibrato * MathF.Sin(MathF.Tau * 5.5f * t) * MathF.Min(1f, t * 4f);
            phase += MathF.Tau * frequency * bend * wobble / sampleRate;
            var value = MathF.Sin((float)phase);
            for (var h = 0; h < harmonics.Length; h++) value += harmonics[h] * MathF.Sin((float)(phase * (h + 2)));
            samples[first + i] += value * amplitude * Envelope(t, length, attack, halfLife, release);
        }
    }

    /// <summary>
    /// Noise smoothed by a one-pole low-pass at <paramref name="cutoff"/> Hz, shaped like a note: a soft
    /// rush for water, a puff for clicks.
    /// </summary>
    public void Noise(float start, float length, float cutoff, float amplitude, float halfLife, float attack = 0.002f)
    {
        var first = (int)(start * sampleRate);
        var count = (int)(length * sampleRate);
        var smoothing = 1f - MathF.Exp(-MathF.Tau * cutoff / sampleRate);
        var low = 0f;
        var release = Math.Min(0.02f, length * 0.3f);
        for (var i = 0; i < count && first + i < samples.Length; i++)
        {
            if (first + i < 0) continue;
            var t = (float)i / sampleRate;
            low += ((float)noise.NextDouble() * 2f - 1f - low) * smoothing;
            samples[first + i] += low * amplitude * Envelope(t, length, attack, halfLife, release);
        }
    }

    /// <summary>Keeps the loudest sample at <paramref name="peak"/>, rounding off the tops so no sample clips.</summary>
    public float[] Finish(float peak)
    {
        var loudest = 0f;
        foreach (var s in samples) loudest = MathF.Max(loudest, MathF.Abs(s));
        if (loudest <= 0f) return samples;
        var gain = 1.2f / loudest;
        var norm = peak / MathF.Tanh(1.2f);
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(samples[i] * gain) * norm;
        return samples;
    }

    private static float Envelope(float t, float length, float attack, float halfLife, float release)
    {
        var rise = attack > 0f ? MathF.Min(1f, t / attack) : 1f;
        var fall = halfLife > 0f ? MathF.Pow(0.5f, t / halfLife) : 1f;
        var end = MathF.Min(1f, (length - t) / release);
        return rise * fall * MathF.Max(0f, end);
    }
}
