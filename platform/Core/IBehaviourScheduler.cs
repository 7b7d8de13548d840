namespace Brimwell.Platform.Core;

/// <summary>What runs the work behaviours put off: their start steps, their routines and their timed invocations, on one clock.</summary>
internal interface IBehaviourScheduler
{
    Clock Clock { get; }

    RoutineScheduler Routines { get; }

    TimedInvocations Invocations { get; }

    void QueueStart(Behaviour behaviour);
}
