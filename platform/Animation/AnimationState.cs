namespace Brimwell.Platform.Animation;

/// <summary>
/// The playback of one clip on one clip animation: where it stands, how fast it runs, whether the component's
/// clock moves it (enabled) and how much it counts when states are blended.
/// </summary>
public sealed class AnimationState
{
    internal AnimationState(AnimationClip clip) => Clip = clip;

    public AnimationClip Clip { get; }

    public string Name => Clip.Name;

    /// <summary>Seconds into the clip; may be set freely, also past the end.</summary>
    public float Time { get; set; }

    public float Length => Clip.Length;

    public float NormalizedTime => Length > 0f ? Time / Length : 1f;

    /// <summary>Playback rate factor applied by the component's clock.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Enabled states are moved by the component's clock each frame and applied when it samples.</summary>
    public bool Enabled { get; set; }

    /// <summary>Share of this state when several enabled states are applied at once.</summary>
    public float Weight { get; set; } = 1f;

    internal AnimationState Copy() => new(Clip) { Time = Time, Speed = Speed, Enabled = Enabled, Weight = Weight };
}
