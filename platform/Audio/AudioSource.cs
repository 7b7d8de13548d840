using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;

namespace Brimwell.Platform.Audio;

/// <summary>
/// Plays a clip, looping or once, and one-shots over it. The sound itself is the host's business (through
/// <see cref="IAudioOutput"/>); the source keeps time on its own, so a clip that does not loop, and every
/// one-shot, counts as playing for its length in game time whether or not there is an output. Deactivating
/// the object stops it; activating it plays the clip again when <see cref="PlayOnAwake"/> is set.
/// </summary>
public sealed class AudioSource : Component
{
    private List<double> oneShotEnds = new();
    private float volume = 1f;
    private double startedAt;
    private bool playing;

    public SoundClip? Clip { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    public bool Loop { get; set; }

    /// <summary>A muted source goes on playing, silently.</summary>
    public bool Mute { get; set; }

    /// <summary>
    /// Play the clip whenever the object becomes active. To play as soon as the source exists, set it before the
    /// source is added: <c>AddComponent(new AudioSource { Clip = clip, PlayOnAwake = true })</c>.
    /// </summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The loudness the host should play at: the source's volume, the mute switch and the listener's volume.</summary>
    public float EffectiveVolume => Mute ? 0f : volume * AudioListener.Volume;

    public bool IsPlaying
    {
        get
        {
            var now = Now;
            if (playing && Clip is { } clip && (Loop || now - startedAt < clip.Length)) return true;
            foreach (var end in oneShotEnds)
                if (end > now) return true;
            return false;
        }
    }

    /// <summary>Plays the clip from its start. A source on an inactive object, or without a clip, stays silent.</summary>
    public void Play()
    {
        if (!CanPlay()) return;
        if (Clip is null) return;
        playing = true;
        startedAt = Now;
        Output?.Play(this);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        playing = false;
        oneShotEnds.Clear();
        Output?.Stop(this);
    }

    /// <summary>Plays a clip once over whatever the source is playing.</summary>
    public void PlayOneShot(SoundClip clip, float volumeScale = 1f)
    {
        if (!CanPlay()) return;
        var now = Now;
        oneShotEnds.RemoveAll(end => end <= now);
        oneShotEnds.Add(now + clip.Length);
        Output?.PlayOneShot(this, clip, volumeScale);
    }

    internal override void OnActiveInHierarchyChanged(bool active)
    {
        if (!active)
        {
            if (playing || oneShotEnds.Count > 0) Stop();
        }
        else if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnCloned()
    {
        // A copy starts silent: the output was never told about it.
        playing = false;
        oneShotEnds = new List<double>();
    }

    private bool CanPlay()
    {
        if (IsAlive && SceneObject.ActiveInHierarchy) return true;
        Log.Warning($"{this} cannot play: its object is not active");
        return false;
    }

    private double Now => Runtime.Of(this).Clock.GameTime;

    private IAudioOutput? Output => SceneObject.Runtime?.Services.Find<IAudioOutput>();
}
