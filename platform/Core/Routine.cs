/*
 * Steps an iterator body from one wait to the next. Advance moves the top enumerator of a stack,
 * pushing yielded enumerators and popping ended ones, and records what to wait for; IsDue later
 * tests that record. The scheduler calls IsDue, ClearWait and Advance in that order, so a new wait
 * starts from cleared deadlines.
 */
using System.Collections;

namespace Brimwell.Platform.Core;

/// <summary>A resumable routine started on a behaviour; it may yield waits, nested routines or null for one frame.</summary>
public sealed class Routine
{
    /// <summary>
    /// Innermost enumerator on top; the one beneath goes on when it ends.
    /// </summary>
    private readonly Stack<IEnumerator> stack = new();

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Behaviour Owner { get; }

    public bool IsFinished { get; private set; }

    internal double ResumeAtGameTime { get; set; } = double.NegativeInfinity;
    internal double ResumeAtUnscaledTime { get; set; } = double.NegativeInfinity;
    internal Routine? WaitingFor { get; set; }
    internal long ResumeFrame { get; set; }

    /// <summary>
    /// Sets only a flag, so a body that is running goes on to its next yield.
    /// </summary>
    public void Stop() => IsFinished = true;

    /// <summary>Runs the routine to its next yield.</summary>
    internal void Advance(Clock clock)
    {
        while (!IsFinished)
        {
            if (stack.Count == 0) { IsFinished = true; return; }
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // A throw ends the whole routine; the enumerators beneath get no chance to catch
                // it.
                Log.Error($"Routine on {Owner} failed: {e}");
                IsFinished = true;
                return;
            }
            if (!moved)
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    ResumeFrame = clock.FrameCount + 1;
                    return;
                // At game time 2, a duration of 0.5 gives a deadline of 2.5; a zero wait still
                // lasts until the next frame.
                case Wait { Unscaled: false } wait:
                    ResumeAtGameTime = clock.GameTime + wait.Duration;
                    ResumeFrame = clock.FrameCount + 1;
                    return;
                case Wait wait:
                    ResumeAtUnscaledTime = clock.UnscaledTime + wait.Duration;
                    ResumeFrame = clock.FrameCount + 1;
                    return;
                case Routine other:
                    WaitingFor = other;
                    ResumeFrame = clock.FrameCount + 1;
                    return;
                case IEnumerator nested:
                    // The nested body starts in this same frame, and the outer one resumes without
                    // losing a frame when it ends.
                    stack.Push(nested);
                    continue;
                default:
                    ResumeFrame = clock.FrameCount + 1;
                    return;
            }
        }
    }

    internal bool IsDue(Clock clock)
    {
        // Frame, awaited routine and both deadlines must agree. A stopped routine counts as
        // finished, and a deadline left at negative infinity has already passed.
        if (clock.FrameCount < ResumeFrame) return false;
        if (WaitingFor is { IsFinished: false }) return false;
        WaitingFor = null;
        return clock.GameTime >= ResumeAtGameTime - Clock.DeadlineSlack && clock.UnscaledTime >= ResumeAtUnscaledTime - Clock.DeadlineSlack;
    }

    internal void ClearWait()
    {
        ResumeAtGameTime = double.NegativeInfinity;
        ResumeAtUnscaledTime = double.NegativeInfinity;
    }
}
