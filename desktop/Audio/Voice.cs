using Brimwell.Platform.Audio;
using Raylib_cs;

namespace Brimwell.Desktop.Audio;

/// <summary>
/// One sound playing for a source: a copy of a clip's sound played once, or a music stream that loops.
/// Follows its source's loudness while it plays.
/// </summary>
internal sealed class Voice
{
    private readonly SoundCopy? copy;
    private readonly Music music;
    private readonly bool looping;
    private readonly float volumeScale;
    private float appliedVolume = -1f;

    private Voice(AudioSource source, bool main, SoundCopy? copy, Music music, bool looping, float volumeScale)
    {
        Source = source;
        IsMain = main;
        this.copy = copy;
        this.music = music;
        this.looping = looping;
        this.volumeScale = volumeScale;
    }

    public AudioSource Source { get; }

    /// <summary>The source's own clip, as opposed to a one-shot over it.</summary>
    public bool IsMain { get; }

    public static Voice Once(AudioSource source, bool main, SoundCopy copy, float volumeScale) => new(source, main, copy, default, false, volumeScale);

    public static Voice Loop(AudioSource source, Music music) => new(source, true, null, music, true, 1f);

    public void Start()
    {
        ApplyVolume();
        if (looping) Raylib.PlayMusicStream(music);
        else Raylib.PlaySound(copy!.Sound);
    }

    /// <summary>Feeds a loop and follows the source's volume; false once the sound has ended.</summary>
    public bool Update()
    {
        ApplyVolume();
        if (!looping) return Raylib.IsSoundPlaying(copy!.Sound);
        Raylib.UpdateMusicStream(music);
        return true;
    }

    public void Stop()
    {
        if (looping)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
        else copy!.Release();
    }

    private void ApplyVolume()
    {
        var volume = Source.EffectiveVolume * volumeScale;
        if (volume == appliedVolume) return;
        appliedVolume = volume;
        if (looping) Raylib.SetMusicVolume(music, volume);
        else Raylib.SetSoundVolume(copy!.Sound, volume);
    }
}
