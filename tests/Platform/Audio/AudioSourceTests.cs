/*
 * Checks when an AudioSource counts as playing, what it passes to the audio output and how its
 * effective volume is formed. Without an output, playing is judged by clip length against stepped
 * game time. Other tests register a RecordingAudioOutput in the runtime's services before making
 * the source, then compare the recorded calls in order.
 */
using Brimwell.Platform.Audio;
using Brimwell.Platform.Core;
using Xunit;

namespace Brimwell.Tests.Platform.Audio;

public sealed class AudioSourceTests
{
    private static readonly SoundClip pour = new("pour", 1.5f);
    private static readonly SoundClip click = new("click", 0.1f);

    private static AudioSource NewSource(SoundClip clip, bool loop = false)
    {
        var source = new SceneObject("as_WaterSpill").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    [Fact]
    public void Without_an_output_a_clip_plays_for_its_length_in_game_time()
    {
        var rt = TestRuntime.Boot();
        var source = NewSource(pour);
        Assert.False(source.IsPlaying);

        source.Play();
        // Just short of the 1.5-second clip the source still plays. Another 0.04 seconds makes
        // 1.52, which is past the end.
        rt.Seconds(1.48f);
        Assert.True(source.IsPlaying);
        rt.Seconds(0.04f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_plays_until_stopped()
    {
        var rt = TestRuntime.Boot();
        var source = NewSource(pour, loop: true);

        source.Play();
        // Ten seconds is several times the clip's 1.5, so only looping can keep the source
        // playing.
        rt.Seconds(10f);
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_one_shot_counts_as_playing_for_its_own_length()
    {
        var rt = TestRuntime.Boot();
        var source = NewSource(pour);

        // The one-shot's 0.1 seconds decide, not the 1.5 of the source's own clip, so after 0.12
        // seconds the source is silent.
        source.PlayOneShot(click);
        Assert.True(source.IsPlaying);
        rt.Seconds(0.12f);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Deactivating_the_object_stops_the_sound_and_activating_it_plays_on_awake()
    {
        var rt = TestRuntime.Boot();
        var output = new RecordingAudioOutput();
        rt.Runtime.Services.Set<IAudioOutput>(output);
        var source = NewSource(pour, loop: true);
        // Set after the component was added, so it takes effect at the later activation and not at
        // creation.
        source.PlayOnAwake = true;

        source.Play();
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        // Playing on an inactive object logs a warning and reaches no output. The second recorded
        // play therefore comes from the activation that follows.
        source.Play();
        source.SceneObject.SetActive(true);

        Assert.True(source.IsPlaying);
        Assert.Equal(new[] { "play pour", "stop as_WaterSpill", "play pour" }, output.Calls);
        Assert.Contains(rt.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("not active"));
    }

    [Fact]
    public void A_source_added_to_play_on_awake_plays_at_once_and_a_copy_of_a_playing_source_starts_silent()
    {
        TestRuntime.Boot();
        var tap = new SceneObject("Tap");

        // The source is configured before it is attached, so PlayOnAwake is already set when the
        // component wakes and sound starts without a call to Play.
        var source = tap.AddComponent(new AudioSource { Clip = pour, Loop = true, PlayOnAwake = true });
        Assert.True(source.IsPlaying);

        // Turned off before cloning, since the copy would otherwise start by itself and hide
        // whether the playing state had been copied.
        source.PlayOnAwake = false;
        var copy = SceneObject.Clone(tap).GetComponent<AudioSource>()!;
        Assert.False(copy.IsPlaying);
    }

    [Fact]
    public void The_output_hears_of_plays_one_shots_and_stops()
    {
        var rt = TestRuntime.Boot();
        var output = new RecordingAudioOutput();
        rt.Runtime.Services.Set<IAudioOutput>(output);
        var source = NewSource(pour);

        source.Play();
        source.PlayOneShot(click, 0.5f);
        source.Stop();

        Assert.Equal(new[] { "play pour", "shot click 0.5", "stop as_WaterSpill" }, output.Calls);
    }

    [Fact]
    public void The_volume_heard_holds_the_mute_switch_and_the_listener_volume()
    {
        TestRuntime.Boot();
        var source = NewSource(click);
        source.Volume = 0.8f;
        AudioListener.Volume = 0.5f;
        // The source's 0.8 times the listener's 0.5 gives 0.4. Muting makes the result 0 whatever
        // the two volumes are.
        Assert.Equal(0.4f, source.EffectiveVolume, 5);

        source.Mute = true;
        Assert.Equal(0f, source.EffectiveVolume);
    }
}
