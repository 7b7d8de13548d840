using System.Collections;

namespace Brimwell.Platform.Core;

/// <summary>
/// Game code attached to an object. The runtime calls the steps below at the points of the frame
/// the frame order names; override only the ones a behaviour needs. Contacts and triggers are heard by
/// implementing the physics' listener interfaces, so that objects and behaviours know nothing of physics.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool Awoken { get; private set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    internal BehaviourSteps Steps { get; private set; } = null!;

    /// <summary>Whether the per-frame, physics and after-frame steps run. Switching fires enable and disable.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!Awoken || !SceneObject.ActiveInHierarchy || !IsAlive) return;
            if (value) RunEnable(); else RunDisable();
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => enabled && IsAlive && SceneObject.ActiveInHierarchy;

    /// <summary>Called once, when the behaviour first exists on an active object (clones included).</summary>
    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    /// <summary>Called once, before the first per-frame step of the first frame the behaviour is enabled.</summary>
    protected internal virtual void Start() { }

    /// <summary>Called once every rendered frame.</summary>
    protected internal virtual void Update() { }

    /// <summary>Called before every fixed physics step.</summary>
    protected internal virtual void PhysicsUpdate() { }

    /// <summary>Called after routines and timed invocations in every rendered frame.</summary>
    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDestroyed() { }

    protected internal virtual void OnApplicationQuit() { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Called when the object's renderers stop being visible to every camera.</summary>
    protected internal virtual void OnBecameInvisible() { }

    // Everything a behaviour schedules goes to the runtime its object lives in: an object kept past a new boot
    // must not reach into the runtime that replaced its own.
    private IBehaviourScheduler Scheduler => SceneObject.World ?? throw new InvalidOperationException($"{this} is not in a runtime");

    public Routine StartRoutine(IEnumerator routine) => Scheduler.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Scheduler.Routines.StopAll(this);

    /// <summary>Runs the named parameterless operation of this behaviour after a delay in game time.</summary>
    public void Invoke(string operationName, float delaySeconds) => Scheduler.Invocations.Schedule(this, operationName, delaySeconds, 0f);

    /// <summary>Runs the named operation after a delay and then every interval.</summary>
    public void InvokeRepeating(string operationName, float delaySeconds, float intervalSeconds) =>
        Scheduler.Invocations.Schedule(this, operationName, delaySeconds, intervalSeconds);

    public void CancelInvoke(string operationName) => Scheduler.Invocations.Cancel(this, operationName);

    public void CancelInvoke() => Scheduler.Invocations.CancelAll(this);

    public bool IsInvoking(string operationName) => Scheduler.Invocations.IsPending(this, operationName);

    public bool IsInvoking() => Scheduler.Invocations.IsPending(this, null);

    internal override void OnAttached()
    {
        Steps = BehaviourSteps.For(GetType());
    }

    internal void WakeAndEnable()
    {
        if (!Awoken)
        {
            Awoken = true;
            Awake();
            if (!IsAlive || !SceneObject.ActiveInHierarchy) return;
        }
        if (enabled) RunEnable();
    }

    internal override void OnActiveInHierarchyChanged(bool active)
    {
        if (active) WakeAndEnable();
        else
        {
            if (Awoken && enabled) RunDisable();
            SceneObject.World?.Routines.StopAll(this);
        }
    }

    internal override void OnDetached()
    {
        var world = SceneObject.World;
        world?.Routines.StopAll(this);
        world?.Invocations.CancelAll(this);
    }

    private void RunEnable()
    {
        OnEnable();
        if (!Started && !StartQueued) Scheduler.QueueStart(this);
    }

    private void RunDisable() => OnDisable();

    protected internal override void OnCloned()
    {
        Awoken = false;
        Started = false;
        StartQueued = false;
    }
}
