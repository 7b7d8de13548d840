/*
 * Starts routines, stops them by owner and resumes those whose wait is over. Start runs a body to
 * its first yield before returning; ResumeDue advances the due ones, then drops the finished.
 */
using System.Collections;

namespace Brimwell.Platform.Core;

/// <summary>Keeps the running routines and resumes the due ones once a frame.</summary>
public sealed class RoutineScheduler
{
    private readonly Clock clock;
    private readonly List<Routine> running = new();

    internal RoutineScheduler(Clock clock) => this.clock = clock;

    public int Count => running.Count(r => !r.IsFinished);

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsAlive || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: {owner} is not active");
            routine.Stop();
            return routine;
        }
        // Listed before its first step, so a StopAll made from inside the body reaches it.
        running.Add(routine);
        routine.Advance(clock);
        return routine;
    }

    internal void StopAll(Behaviour owner)
    {
        // Only flags change here, so a walk in ResumeDue keeps its indexes.
        foreach (var routine in running)
            if (routine.Owner == owner) routine.Stop();
    }

    internal void ResumeDue()
    {
        // Routines started by a resumed body are appended past this count and wait for a later
        // pass.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (routine.IsFinished || !routine.IsDue(clock)) continue;
            routine.ClearWait();
            routine.Advance(clock);
        }
        running.RemoveAll(r => r.IsFinished);
    }
}
