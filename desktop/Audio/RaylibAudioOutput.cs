using Brimwell.Platform.Audio;
using Brimwell.Platform.Core;
using Raylib_cs;

namespace Brimwell.Desktop.Audio;

/// <summary>
/// The speakers, through raylib's audio device: plays the synthesised clips for the engine's audio sources.
/// A machine without an audio device gets no output at all, and the game runs silent.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly SoundBank bank = new();
    private readonly List<Voice> voices = new();

    private RaylibAudioOutput() { }

    /// <summary>Opens the audio device and makes the sounds; null, said once in the log, when there is no device.</summary>
    public static RaylibAudioOutput? Open()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioOutput();
        Log.Info("No audio device: the game runs silent");
        return null;
    }

    public void Play(AudioSource source)
    {
        StopVoices(source, mainOnly: true);
        if (source.Clip is not { } clip) return;
        if (source.Loop)
        {
            if (bank.LoopingStream(clip.Name) is { } music) Begin(Voice.Loop(source, music));
        }
        else if (bank.TakeCopy(clip.Name) is { } copy) Begin(Voice.Once(source, main: true, copy, 1f));
    }

    public void Stop(AudioSource source) => StopVoices(source, mainOnly: false);

    public void PlayOneShot(AudioSource source, SoundClip clip, float volumeScale)
    {
        if (bank.TakeCopy(clip.Name) is { } copy) Begin(Voice.Once(source, main: false, copy, volumeScale));
    }

    /// <summary>Once a frame: feeds loops, follows volumes, lets go of ended sounds and of sources that are gone.</summary>
    public void Update()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            var sourceGone = !voice.Source.IsAlive || !voice.Source.SceneObject.ActiveInHierarchy;
            if (!sourceGone && voice.Update()) continue;
            voice.Stop();
            voices.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var voice in voices) voice.Stop();
        voices.Clear();
        bank.Dispose();
        Raylib.CloseAudioDevice();
    }

    private void Begin(Voice voice)
    {
        voices.Add(voice);
        voice.Start();
    }

    private void StopVoices(AudioSource source, bool mainOnly)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (voice.Source != source || (mainOnly && !voice.IsMain)) continue;
            voice.Stop();
            voices.RemoveAt(i);
        }
    }
}
