using Brimwell.Platform.Core;

namespace Brimwell.Platform.Animation;

/// <summary>
/// Named states, one current at a time. Playing a state makes it current and restarts its time; a state may
/// carry a clip, which the animator then applies to its object every frame at the state's time.
/// </summary>
public sealed class Animator : Behaviour
{
    private Dictionary<string, AnimationClip?> states = new(StringComparer.Ordinal);

    /// <summary>Playback rate factor of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Move the states by real time rather than game time.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The state played last, or null before the first play.</summary>
    public string? CurrentState { get; private set; }

    /// <summary>Seconds the current state has run.</summary>
    public float StateTime { get; private set; }

    public IEnumerable<string> StateNames => states.Keys;

    /// <summary>Registers a state, replacing one of the same name.</summary>
    public void AddState(string stateName, AnimationClip? clip = null) => states[stateName] = clip;

    public bool HasState(string stateName) => states.ContainsKey(stateName);

    /// <summary>Makes the state current from its start. An unknown state is logged and changes nothing.</summary>
    public bool Play(string stateName)
    {
        if (!states.TryGetValue(stateName, out var clip))
        {
            Log.Warning($"{this} has no state named '{stateName}'");
            return false;
        }
        CurrentState = stateName;
        StateTime = 0f;
        Apply(clip);
        return true;
    }

    public bool IsPlaying(string stateName) => CurrentState == stateName;

    protected internal override void Update()
    {
        if (CurrentState is null) return;
        StateTime += FrameDelta.Of(this, UseUnscaledTime) * Speed;
        Apply(states[CurrentState]);
    }

    private void Apply(AnimationClip? clip)
    {
        if (clip is null) return;
        var blend = new PoseBlend();
        blend.Add(clip, StateTime, 1f);
        blend.ApplyTo(SceneObject);
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        states = new Dictionary<string, AnimationClip?>(states, StringComparer.Ordinal);
    }
}
