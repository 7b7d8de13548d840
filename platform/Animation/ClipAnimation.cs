using Brimwell.Platform.Core;

namespace Brimwell.Platform.Animation;

/// <summary>
/// Clips by name, each with its playback state. Every frame the component's clock moves the enabled states
/// on (by game time, or by real time when <see cref="UseUnscaledTime"/> is set) and applies them. A caller
/// that wants to drive a clip itself sets its state's time and calls <see cref="Sample"/>; a state left
/// disabled is never moved by the clock.
/// </summary>
public sealed class ClipAnimation : Behaviour
{
    private List<AnimationState> states = new();

    public bool UseUnscaledTime { get; set; }

    public IReadOnlyList<AnimationState> States => states;

    /// <summary>The state of the named clip, or null when the component has no such clip.</summary>
    public AnimationState? this[string clipName]
    {
        get
        {
            foreach (var s in states)
                if (s.Name == clipName) return s;
            return null;
        }
    }

    /// <summary>Adds a clip, replacing one of the same name.</summary>
    public void AddClip(AnimationClip clip)
    {
        states.RemoveAll(s => s.Name == clip.Name);
        states.Add(new AnimationState(clip));
    }

    public AnimationClip? GetClip(string clipName) => this[clipName]?.Clip;

    /// <summary>True while any state is enabled.</summary>
    public bool IsPlaying => states.Exists(s => s.Enabled);

    public bool IsClipPlaying(string clipName) => this[clipName] is { Enabled: true };

    /// <summary>
    /// Plays the named clip from its start with full weight and stops every other clip. An unknown name is
    /// logged and changes nothing.
    /// </summary>
    public bool Play(string clipName)
    {
        var state = this[clipName];
        if (state is null)
        {
            Log.Warning($"{this} has no clip named '{clipName}'");
            return false;
        }
        foreach (var s in states)
        {
            if (s == state) continue;
            s.Enabled = false;
            s.Time = 0f;
        }
        state.Time = 0f;
        state.Weight = 1f;
        state.Enabled = true;
        return true;
    }

    /// <summary>Stops every clip and rewinds it; the pose stays where it was.</summary>
    public void Stop()
    {
        foreach (var s in states)
        {
            s.Enabled = false;
            s.Time = 0f;
        }
    }

    /// <summary>Applies the enabled states at their present times, blended by weight.</summary>
    public void Sample()
    {
        var blend = new PoseBlend();
        foreach (var s in states)
            if (s.Enabled) blend.Add(s.Clip, s.Time, s.Weight);
        blend.ApplyTo(SceneObject);
    }

    protected internal override void Update()
    {
        if (!IsPlaying) return;
        var delta = FrameDelta.Of(this, UseUnscaledTime);
        foreach (var s in states)
            if (s.Enabled) s.Time += delta * s.Speed;
        Sample();
        // A clip that does not loop stops at its end, holding the last pose it was sampled in.
        foreach (var s in states)
        {
            if (!s.Enabled || s.Clip.Loop || s.Time < s.Length) continue;
            s.Time = s.Length;
            s.Enabled = false;
        }
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        states = states.Select(s => s.Copy()).ToList();
    }
}
