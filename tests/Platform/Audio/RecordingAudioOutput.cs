/*
 * Turns each call into a short text in one list, so a test can compare kinds and order together;
 * plays and shots name the clip, stops the source.
 */
using Brimwell.Platform.Audio;

namespace Brimwell.Tests.Platform.Audio;

/// <summary>Writes down what sources ask the speakers to do.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    public List<string> Calls { get; } = new();

    public void Play(AudioSource source) => Calls.Add($"play {source.Clip}");

    public void Stop(AudioSource source) => Calls.Add($"stop {source.Name}");

    public void PlayOneShot(AudioSource source, SoundClip clip, float volumeScale) => Calls.Add($"shot {clip} {volumeScale}");
}
