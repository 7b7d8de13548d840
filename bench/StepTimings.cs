/*
 * Compares two drop scenes by the median time and the mean allocation of a step. Measure is the
 * way in: it warms both scenes up untimed, then has Time wrap each single step, and the private
 * constructor reduces the samples to the four results.
 */
using System.Diagnostics;

namespace Brimwell.Bench;

/// <summary>
/// Per-step times of two scenes stepped in turn. Which goes first swaps every step, as the second of a pair
/// runs on caches the first has just stirred.
/// </summary>
public sealed class StepTimings
{
    private StepTimings(double[] first, double[] second, long firstBytes, long secondBytes)
    {
        FirstMedianMs = Median(first);
        SecondMedianMs = Median(second);
        // The cast keeps the fraction: 100 bytes over 8 steps is 12.5, not 12.
        FirstBytesPerStep = firstBytes / (double)first.Length;
        SecondBytesPerStep = secondBytes / (double)second.Length;
    }

    public double FirstMedianMs { get; }
    public double SecondMedianMs { get; }
    public double FirstBytesPerStep { get; }
    public double SecondBytesPerStep { get; }

    /// <summary>
    /// timedSteps must be at least 1, as an empty sample has no median. An even count lets each
    /// scene lead equally often.
    /// </summary>
    public static StepTimings Measure(IDropScene first, IDropScene second, int warmupSteps, int timedSteps)
    {
        for (var i = 0; i < warmupSteps; i++)
        {
            first.Step();
            second.Step();
        }

        var firstTimes = new double[timedSteps];
        var secondTimes = new double[timedSteps];
        long firstBytes = 0, secondBytes = 0;
        for (var i = 0; i < timedSteps; i++)
        {
            long a, b;
            if (i % 2 == 0)
            {
                (firstTimes[i], a) = Time(first);
                (secondTimes[i], b) = Time(second);
            }
            else
            {
                (secondTimes[i], b) = Time(second);
                (firstTimes[i], a) = Time(first);
            }
            firstBytes += a;
            secondBytes += b;
        }
        return new StepTimings(firstTimes, secondTimes, firstBytes, secondBytes);
    }

    private static (double Ms, long Bytes) Time(IDropScene scene)
    {
        // The byte counter is read outside the timed span, and counts this thread's allocations,
        // not those of other threads.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        scene.Step();
        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return (ms, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    private static double Median(double[] values)
    {
        // Sorts a copy, leaving the samples in step order. For 4, 1, 3, 2 the middle pair is 2 and
        // 3, giving 2.5.
        var sorted = values.Order().ToArray();
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2.0;
    }
}
