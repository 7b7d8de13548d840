/*
 * Holds one running game: its objects, behaviours, subsystems and the queues that change them.
 * Boot shuts down the runtime before it, builds a new one and makes it current; each Step then
 * advances every part in a fixed order. Objects and behaviours report themselves through the
 * registry and scheduler interface methods, which only fill lists and queues. Step empties those
 * queues at set points, so game code can create, enable or destroy things in the middle of a pass.
 * Clone builds its copies asleep and wakes them last.
 */
using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Input;
using Brimwell.Platform.Physics;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.Storage;
using Brimwell.Platform.UI;

namespace Brimwell.Platform.Hosting;

/// <summary>
/// The engine: owns every object, the clock, physics, input and the scenes, and runs one frame per
/// <see cref="Step"/>. Booting a new runtime makes it the one new objects join; objects made before keep theirs.
/// </summary>
public sealed class Runtime : IObjectWorld
{
    private readonly List<SceneObject> objects = new();
    /// <summary>
    /// Only appended to while a frame's steps run; dead entries leave at the end of Step, so
    /// RunStep can walk it by index.
    /// </summary>
    private readonly List<Behaviour> behaviours = new();
    private readonly List<Behaviour> startQueue = new();
    private readonly List<SceneObject> destroyQueue = new();
    /// <summary>
    /// At is a moment in game time, not a remaining delay.
    /// </summary>
    private readonly List<(SceneObject Target, double At)> delayedDestroys = new();
    private readonly IInputSource inputSource;
    /// <summary>
    /// Stamped on each object as it registers, and raised by each unload, so objects from before
    /// and after an unload carry different numbers.
    /// </summary>
    private int sceneGeneration;
    private bool compactBehaviours;

    private Runtime(RuntimeOptions options)
    {
        Options = options;
        inputSource = options.Input;
        // Made before the routines, invocations and scenes, which are all handed this same clock.
        Clock = new Clock();
        Random = new GameRandom(options.Seed);
        Input = new InputState();
        Routines = new RoutineScheduler(Clock);
        Invocations = new TimedInvocations(Clock);
        Scenes = new SceneManager(this, Clock);
        Resources = new Resources();
        Services = new ServiceRegistry();
        // Registered under its concrete type, which is how both shutdown paths look it up to
        // dispose it.
        Services.Set(new KeyValueStore(options.DataFolder));
        Physics = new PhysicsWorld(options.Physics);
        EventSystem = new EventSystem(this);
        Visibility = new VisibilityTracker(this);
        Screen = new ScreenSize(options.ScreenWidth, options.ScreenHeight);
    }

    /// <summary>The runtime booted last: for code that has no object of its own to ask (static shortcuts, tests).</summary>
    public static Runtime Current => (Runtime)CurrentWorld.World;

    public static bool HasCurrent => CurrentWorld.Exists;

    /// <summary>The runtime the component's object lives in: the one its behaviour's code should use, whichever was booted since.</summary>
    public static Runtime Of(Component component) => Of(component.SceneObject);

    public static Runtime Of(SceneObject sceneObject) => sceneObject.Runtime ?? throw new InvalidOperationException($"{sceneObject} is not in a runtime");

    /// <summary>Starts a fresh runtime: resets the game's statics, seeds the random generator, opens the log.</summary>
    public static Runtime Boot(RuntimeOptions options)
    {
        // The old store and physics are disposed before the new runtime opens its own, which may
        // use the same data folder. The old log sinks are still in place here, so a warning from
        // this step reaches them.
        if (HasCurrent) Current.ShutDownQuietly();
        Log.ClearSinks();
        if (options.LogToConsole) Log.AddSink(new ConsoleLogSink());
        if (options.DataFolder is not null) Log.AddSink(new FileLogSink(Path.Combine(options.DataFolder, "brimwell.log")));
        var runtime = new Runtime(options);
        // The new runtime becomes current before the reset callback runs, so a callback that asks
        // for Current gets this one.
        CurrentWorld.Replace(runtime);
        options.ResetStatics?.Invoke();
        return runtime;
    }

    public RuntimeOptions Options { get; }
    public Clock Clock { get; }
    public GameRandom Random { get; }
    public InputState Input { get; }
    public RoutineScheduler Routines { get; }
    public TimedInvocations Invocations { get; }
    public SceneManager Scenes { get; }
    public Resources Resources { get; }
    public ServiceRegistry Services { get; }
    public PhysicsWorld Physics { get; }
    public EventSystem EventSystem { get; }
    public VisibilityTracker Visibility { get; }
    public ScreenSize Screen { get; }

    public bool QuitRequested { get; private set; }

    public bool Paused { get; private set; }

    /// <summary>
    /// Raised at the start of every frame, before input is read: outside services deliver their events
    /// here, so game code hears from them on the main thread and between frames.
    /// </summary>
    public event Action? FrameStarting;

    /// <summary>Every live object, in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    /// <summary>
    /// One frame: input, UI pointer handling, fixed physics steps for the accumulated time, start steps,
    /// per-frame steps, due routines and invocations, after-frame steps, visibility, destruction, scene load.
    /// </summary>
    public void Step(float frameSeconds)
    {
        Clock.BeginFrame(frameSeconds);
        FrameStarting?.Invoke();
        Input.Apply(inputSource.Read());
        EventSystem.Process(Input);

        // Runs no times, once or several times in a frame, depending on how much time has built
        // up.
        while (Clock.TryTakeFixedStep())
        {
            Clock.EnterPhysicsStep();
            // This comes before the frame's start steps, but RunStep skips whatever has not
            // started, so no behaviour gets a physics step ahead of its Start.
            RunStep(static b => b.Steps.PhysicsUpdate, static b => b.PhysicsUpdate());
            Physics.Step(Clock.FixedStep);
            Clock.LeavePhysicsStep();
            // Events go out only after the solver has finished and the clock has left the physics
            // step.
            Physics.DeliverEvents();
        }

        // Start comes before Update, so a behaviour queued by now gets both in this frame; one
        // queued during Update waits for the next frame's start pass.
        RunStartSteps();
        RunStep(static b => b.Steps.Update, static b => b.Update());
        Routines.ResumeDue();
        Invocations.RunDue();
        // Must come before CompleteDestruction, so that an object whose delay has run out is gone
        // by the end of this same frame.
        RunDelayedDestroys();
        RunStep(static b => b.Steps.LateUpdate, static b => b.LateUpdate());
        Visibility.Check();
        CompleteDestruction();
        Scenes.CompletePendingLoad();
        // Removing entries shifts indices, so it waits until the passes are over. Coming after the
        // scene load, it also drops behaviours that died in the load.
        if (compactBehaviours)
        {
            behaviours.RemoveAll(b => !b.IsAlive);
            compactBehaviours = false;
        }
    }

    /// <summary>
    /// The flag changes first, so handlers already read the new value. Step does not look at it,
    /// and a repeated call with the same value notifies again.
    /// </summary>
    public void Pause(bool paused)
    {
        Paused = paused;
        ForEachBehaviour(b => b.OnApplicationPause(paused));
    }

    /// <summary>Tells every behaviour the application is quitting. The host calls it once, on its way out.</summary>
    public void ShutDown()
    {
        // Quit handlers run while physics and the key-value store are still open, so they can make
        // their last writes.
        ForEachBehaviour(b => b.OnApplicationQuit());
        Physics.Dispose();
        Services.Find<KeyValueStore>()?.Dispose();
    }

    /// <summary>
    /// Only records the wish; Step carries on until the host stops calling it.
    /// </summary>
    internal void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// Never destroys on the spot: the target is marked and queued, and goes when
    /// CompleteDestruction runs. Null and already destroyed targets are ignored, and a delay of
    /// zero or less counts as none.
    /// </summary>
    public void Destroy(SceneObject? target, float delaySeconds = 0f)
    {
        if (target is null || target.IsDestroyed) return;
        if (delaySeconds > 0f)
        {
            // A delay of 2 asked for at game time 10 is stored as 12. The target is not marked
            // yet, so an undelayed call can still destroy it sooner.
            delayedDestroys.Add((target, Clock.GameTime + delaySeconds));
            return;
        }
        // Keeps an object from entering the queue twice.
        if (target.IsMarkedForDestruction) return;
        target.IsMarkedForDestruction = true;
        destroyQueue.Add(target);
    }

    public SceneObject[] FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (var o in objects)
            if (o.Tag == tag && o.ActiveInHierarchy) found.Add(o);
        return found.ToArray();
    }

    public SceneObject? FindByName(string name) => objects.FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy);

    public T? FindFirstOfType<T>() where T : class
    {
        foreach (var o in objects)
        {
            if (!o.ActiveInHierarchy) continue;
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>All components of a type on live objects, active or not.</summary>
    public IEnumerable<T> AllComponents<T>() where T : class
    {
        // The copy is taken when enumeration begins, so the caller may create or destroy objects
        // meanwhile; those created later are not visited.
        foreach (var o in objects.ToArray())
            foreach (var c in o.Components)
                if (c is T match) yield return match;
    }

    void IObjectRegistry.Register(SceneObject o)
    {
        o.SceneGeneration = sceneGeneration;
        objects.Add(o);
    }

    void IObjectRegistry.OnComponentAdded(Component component) => TrackBehaviour(component);

    /// <summary>
    /// Clone calls this directly for the components it copies; without an entry here a behaviour
    /// would get no per-frame steps.
    /// </summary>
    private void TrackBehaviour(Component component)
    {
        if (component is Behaviour behaviour) behaviours.Add(behaviour);
    }

    void IObjectRegistry.OnActiveChanged(SceneObject o, bool active)
    {
        if (!active) Visibility.Forget(o);
    }

    void IObjectRegistry.OnLayerChanged(SceneObject o) => Physics.OnLayerChanged(o);

    void IBehaviourScheduler.QueueStart(Behaviour behaviour)
    {
        behaviour.StartQueued = true;
        startQueue.Add(behaviour);
    }

    void IObjectRegistry.OnDestroying(SceneObject o)
    {
        foreach (var c in o.Components)
        {
            // A behaviour that never woke gets no destroy step. Failures are caught one by one, so
            // the remaining components still get theirs.
            if (c is not Behaviour b || !b.Awoken) continue;
            try
            {
                b.OnDestroyed();
            }
            catch (Exception e)
            {
                Log.Error($"{b} failed while being destroyed: {e}");
            }
        }
        compactBehaviours = true;
    }

    void IObjectRegistry.UnloadSceneObjects()
    {
        // Only roots are tested, so a child's own SurvivesSceneLoads has no say here. The loop
        // walks a copy because destroy steps may change the list.
        foreach (var o in objects.ToArray())
            if (!o.SurvivesSceneLoads && o.Transform.Parent is null) o.CompleteDestruction();
        objects.RemoveAll(o => o.IsDestroyed);
        destroyQueue.Clear();
        startQueue.RemoveAll(b => !b.IsAlive);
        sceneGeneration++;
    }

    private void RunStartSteps()
    {
        // Behaviours enabled by another's start step start in this same pass.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var b = startQueue[i];
            if (!b.IsAlive || b.Started) continue;
            if (!b.IsActiveAndEnabled)
            {
                // Clearing the flag marks the behaviour as no longer waiting, since the queue is
                // emptied below without its Start having run.
                b.StartQueued = false;
                continue;
            }
            // Set before the call, so a Start that throws is not tried again and the behaviour
            // still gets its later steps.
            b.Started = true;
            Guard(b, static x => x.Start());
        }
        startQueue.Clear();
    }

    private void RunStep(Func<Behaviour, bool> overrides, Action<Behaviour> step)
    {
        // The count is fixed up front: if there are 5 behaviours and one of them adds 2, this pass
        // still ends after the fifth.
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            // Checked at each behaviour's turn, so one disabled by an earlier behaviour in this
            // pass is skipped.
            if (!overrides(b) || !b.Started || !b.IsActiveAndEnabled) continue;
            Guard(b, step);
        }
    }

    private void ForEachBehaviour(Action<Behaviour> step)
    {
        // Asks only for alive and awoken, so behaviours that are disabled or not yet started are
        // told too.
        foreach (var b in behaviours.ToArray())
            if (b.IsAlive && b.Awoken) Guard(b, step);
    }

    private static void Guard(Behaviour b, Action<Behaviour> step)
    {
        try
        {
            step(b);
        }
        catch (Exception e)
        {
            // One broken behaviour must not stop the frame for everything else.
            Log.Error($"{b} failed: {e}");
        }
    }

    private void RunDelayedDestroys()
    {
        if (delayedDestroys.Count == 0) return;
        var now = Clock.GameTime;
        // Walks backwards so that RemoveAt shifts only entries already visited.
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            // A deadline up to DeadlineSlack beyond the present time already counts as due.
            if (delayedDestroys[i].At > now + Clock.DeadlineSlack) continue;
            Destroy(delayedDestroys[i].Target);
            delayedDestroys.RemoveAt(i);
        }
    }

    private void CompleteDestruction()
    {
        if (destroyQueue.Count == 0) return;
        var batch = destroyQueue.ToArray();
        // Emptied before the batch runs, so anything a destroy step queues is kept for the next
        // frame instead of being lost.
        destroyQueue.Clear();
        foreach (var o in batch)
        {
            var parent = o.Transform.Parent;
            o.CompleteDestruction();
            parent?.RemoveChildOnDestroy(o.Transform);
        }
        objects.RemoveAll(o => o.IsDestroyed);
    }

    /// <summary>
    /// Used when another runtime takes over: unlike ShutDown it sends no quit step, and a physics
    /// failure is logged so that Boot can go on.
    /// </summary>
    private void ShutDownQuietly()
    {
        Services.Find<KeyValueStore>()?.Dispose();
        try
        {
            Physics.Dispose();
        }
        catch (Exception e)
        {
            Log.Warning($"Previous runtime did not shut down cleanly: {e.Message}");
        }
    }

    SceneObject IObjectRegistry.Clone(SceneObject template, Transform? parent, Vector3? position)
    {
        // Keyed by reference, so two distinct objects that compare equal keep separate copies.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        var root = CopyHierarchy(template, map, pairs);
        // Waits until the whole hierarchy is copied, because a field may point at an object or
        // component that is copied later.
        foreach (var (source, copy) in pairs) ObjectCloner.RemapFields(source, copy, map);
        foreach (var (_, copy) in pairs) copy.OnCloned();

        // Parenting an active copy would wake it there and then, before it is placed and its components attached.
        root.SetActiveSilently(false);
        if (parent is not null) root.Transform.SetParent(parent, false);
        // A given position is applied after parenting. With a parent and no position, the copied
        // pose is kept relative to that parent.
        if (position is { } p) root.Transform.Position = p;
        else if (parent is null) root.Transform.Position = template.Transform.Position;

        foreach (var (_, copy) in pairs)
        {
            copy.OnAttached();
            TrackBehaviour(copy);
        }
        root.SetActiveSilently(template.ActiveSelf);
        ActivateCopy(root);
        return root;
    }

    private SceneObject CopyHierarchy(SceneObject source, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(source.Name, this) { Tag = source.Tag, Layer = source.Layer };
        // Keeps each copy asleep while its components and children are still being put together.
        copy.SetActiveInHierarchyFlag(false);
        copy.SetActiveSilently(source.ActiveSelf);
        copy.Transform.CopyPoseFrom(source.Transform);
        map[source] = copy;
        // The new object has its own transform, so the loop below skips Transform components and
        // this entry redirects references to the old one.
        map[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
        {
            if (component is Transform) continue;
            var c = ObjectCloner.ShallowCopy(component);
            copy.AdoptComponentFromClone(c);
            map[component] = c;
            pairs.Add((component, c));
        }
        foreach (var child in source.Transform.Children)
        {
            var childCopy = CopyHierarchy(child.SceneObject, map, pairs);
            childCopy.Transform.SetParentForClone(copy.Transform);
        }
        return copy;
    }

    private static void ActivateCopy(SceneObject root) => root.RefreshActiveInHierarchy();
}
