/*
 * Each overridden step hands its own name to Note, so tests can compare the order of steps across
 * objects that share one journal.
 */
using Brimwell.Platform.Core;

namespace Brimwell.Tests.Platform.Core;

/// <summary>Writes every step it receives into a journal, and runs an optional action in its per-frame step.</summary>
public sealed class RecordingBehaviour : Behaviour
{
    private readonly StepJournal journal;
    private readonly string label;

    /// <summary>
    /// The arguments mean that an instance is built first and then given to AddComponent, so
    /// journal and label are already set when Awake runs.
    /// </summary>
    public RecordingBehaviour(StepJournal journal, string label)
    {
        this.journal = journal;
        this.label = label;
    }

    public Action? DuringUpdate { get; set; }

    protected internal override void Awake() => Note(nameof(Awake));

    protected internal override void OnEnable() => Note(nameof(OnEnable));

    protected internal override void OnDisable() => Note(nameof(OnDisable));

    protected internal override void Start() => Note(nameof(Start));

    protected internal override void PhysicsUpdate() => Note(nameof(PhysicsUpdate));

    protected internal override void Update()
    {
        Note(nameof(Update));
        // The action runs after the entry is written, so whatever it causes comes later in the
        // journal than this Update.
        DuringUpdate?.Invoke();
    }

    protected internal override void LateUpdate() => Note(nameof(LateUpdate));

    protected internal override void OnDestroyed() => Note(nameof(OnDestroyed));

    /// <summary>
    /// The label sets objects apart and the frame number dates the step, as in victim.Update@2.
    /// </summary>
    private void Note(string step) => journal.Add($"{label}.{step}@{Time.FrameCount}");
}
