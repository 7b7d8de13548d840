using Brimwell.Platform.Audio;
using Brimwell.Platform.Core;

namespace Brimwell.Game.Menus;

/// <summary>Plays the click and the result sounds as one-shots on one source.</summary>
public sealed class SoundController : Behaviour
{
    public static SoundController? Instance;

    public AudioSource? asSFX;
    public SoundClip? clip_sound;
    public SoundClip? clip_levelcomplete;
    public SoundClip? clip_GetRewards;
    public SoundClip? clip_LevelFailed;

    protected override void Awake()
    {
        if (Instance is null || !Instance.IsAlive) Instance = this;
    }

    public void Play_BtnSound() => PlayOnce(clip_sound);

    public void Play_LevelComplete() => PlayOnce(clip_levelcomplete);

    public void Play_GetRewards() => PlayOnce(clip_GetRewards);

    public void Play_LevelFailed() => PlayOnce(clip_LevelFailed);

    private void PlayOnce(SoundClip? clip)
    {
        // Only the player that holds the place makes sound; a second one stays idle.
        if (Instance != this || clip is null) return;
        asSFX?.PlayOneShot(clip);
    }
}
