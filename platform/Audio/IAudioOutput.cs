namespace Brimwell.Platform.Audio;

/// <summary>
/// The host's speakers, registered in the runtime's services. Sources tell it when to start and stop; it reads
/// a source's clip, loop flag and <see cref="AudioSource.EffectiveVolume"/> (which holds the mute switch and
/// the listener's volume) while it plays them. Without one, sources still keep time.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Start the source's clip from its beginning, replacing what the source was playing.</summary>
    void Play(AudioSource source);

    /// <summary>Silence the source, its one-shots included.</summary>
    void Stop(AudioSource source);

    /// <summary>Play a clip once over whatever the source is playing, at the source's volume times the scale.</summary>
    void PlayOneShot(AudioSource source, SoundClip clip, float volumeScale);
}
