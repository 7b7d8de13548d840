/*
 * Scales float samples to 16-bit integers, then, for a WAV file, puts a 44-byte header before
 * them, with every number little-endian.
 */
using System.Buffers.Binary;

namespace Brimwell.Desktop.Audio;

/// <summary>Mono float samples as 16-bit PCM, bare or wrapped in a WAV file.</summary>
internal static class WavEncoding
{
    private const int HeaderSize = 44;

    public static short[] Pcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        // Clamping comes first so a sample beyond ±1 cannot overflow the cast; -1 becomes -32767,
        // not -32768, and 0.5 becomes 16384.
        for (var i = 0; i < samples.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    /// <summary>A complete WAV file in memory: what raylib's music streams read.</summary>
    public static byte[] WavFile(float[] samples, int sampleRate)
    {
        var pcm = Pcm16(samples);
        var dataSize = pcm.Length * sizeof(short);
        var file = new byte[HeaderSize + dataSize];
        var s = file.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own tag and size field, 8 bytes: 100 samples give 36 + 200
        // = 236.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], HeaderSize - 8 + dataSize);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        // Format 1 is uncompressed PCM; the next field is the channel count.
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        // Bytes per second: 44100 Hz gives 88200, as a mono frame is one 2-byte sample.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataSize);
        for (var i = 0; i < pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(s[(HeaderSize + i * 2)..], pcm[i]);
        return file;
    }
}
