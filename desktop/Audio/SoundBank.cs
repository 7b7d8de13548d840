using System.Runtime.InteropServices;
using Brimwell.Platform.Core;
using Raylib_cs;

namespace Brimwell.Desktop.Audio;

/// <summary>
/// The synthesised clips loaded into raylib, by name: each as a few copies of one sound, so the same clip
/// can overlap itself, and as a WAV image for music streams, which loop without a seam.
/// </summary>
internal sealed unsafe class SoundBank : IDisposable
{
    // How many times one clip can sound at once; more at the same moment are not heard.
    private const int CopiesPerClip = 4;

    private readonly Dictionary<string, Clip> clips = new(StringComparer.Ordinal);
    private readonly HashSet<string> unknownNames = new(StringComparer.Ordinal);

    public SoundBank()
    {
        foreach (var name in SynthesizedClips.Names) clips[name] = Load(SynthesizedClips.Make(name)!);
    }

    /// <summary>
    /// Takes a copy of the clip's sound that nothing is playing; the taker gives it back with
    /// <see cref="SoundCopy.Release"/>. Null for an unknown name, or when every copy is sounding already.
    /// </summary>
    public SoundCopy? TakeCopy(string name)
    {
        if (Find(name) is not { } clip) return null;
        foreach (var copy in clip.Copies)
            if (copy.TryTake()) return copy;
        return null;
    }

    /// <summary>A new looping stream of the clip; the caller unloads it. Null for an unknown name.</summary>
    public Music? LoopingStream(string name)
    {
        if (Find(name) is not { } clip) return null;
        Music music;
        fixed (byte* fileType = ".wav"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, clip.Wav, clip.WavLength);
        if (music.FrameCount == 0)
        {
            Log.Warning($"The clip '{name}' could not be opened as a looping stream");
            return null;
        }
        music.Looping = true;
        return music;
    }

    public void Dispose()
    {
        foreach (var clip in clips.Values)
        {
            for (var i = 1; i < clip.Copies.Length; i++) Raylib.UnloadSoundAlias(clip.Copies[i].Sound);
            Raylib.UnloadSound(clip.Copies[0].Sound);
            NativeMemory.Free(clip.Wav);
        }
        clips.Clear();
    }

    private Clip? Find(string name)
    {
        if (clips.TryGetValue(name, out var clip)) return clip;
        if (unknownNames.Add(name)) Log.Warning($"No sound is made for the clip '{name}'; it stays silent");
        return null;
    }

    private static Clip Load(float[] samples)
    {
        var pcm = WavEncoding.Pcm16(samples);
        Sound sound;
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = SynthesizedClips.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        var copies = new SoundCopy[CopiesPerClip];
        copies[0] = new SoundCopy(sound);
        for (var i = 1; i < copies.Length; i++) copies[i] = new SoundCopy(Raylib.LoadSoundAlias(sound));

        // Music streams read their file while they play, so the WAV image lives outside the moving heap.
        var file = WavEncoding.WavFile(samples, SynthesizedClips.SampleRate);
        var wav = (byte*)NativeMemory.Alloc((nuint)file.Length);
        file.CopyTo(new Span<byte>(wav, file.Length));
        return new Clip(copies, wav, file.Length);
    }

    private sealed class Clip(SoundCopy[] copies, byte* wav, int wavLength)
    {
        public SoundCopy[] Copies { get; } = copies;
        public byte* Wav { get; } = wav;
        public int WavLength { get; } = wavLength;
    }
}
