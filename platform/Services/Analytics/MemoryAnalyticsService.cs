using Brimwell.Platform.Services.Shared;

namespace Brimwell.Platform.Services.Analytics;

/// <summary>
/// Keeps events in memory, in the order they were logged, with answers a test can set: for tests and
/// headless runs. Events are kept whether or not collection is on, so a test sees what the game sent.
/// </summary>
public sealed class MemoryAnalyticsService : IAnalyticsService
{
    private readonly object gate = new();
    private readonly List<RecordedAnalyticsEvent> events = new();
    private readonly List<bool> collectionSwitches = new();

    /// <summary>What the prerequisite check yields.</summary>
    public Task<DependencyStatus> DependencyCheck { get; set; } = Task.FromResult(DependencyStatus.Available);

    /// <summary>What the instance identifier request yields.</summary>
    public Task<string> InstanceId { get; set; } = Task.FromResult("0123456789abcdef0123456789abcdef");

    public int DependencyChecks { get; private set; }

    public int Resets { get; private set; }

    public IReadOnlyList<RecordedAnalyticsEvent> Events
    {
        get { lock (gate) return events.ToArray(); }
    }

    /// <summary>Every value the collection switch was set to, in order.</summary>
    public IReadOnlyList<bool> CollectionSwitches
    {
        get { lock (gate) return collectionSwitches.ToArray(); }
    }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        lock (gate) DependencyChecks++;
        return DependencyCheck;
    }

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        lock (gate) collectionSwitches.Add(enabled);
    }

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        lock (gate) events.Add(new RecordedAnalyticsEvent(name, parameters.ToArray()));
    }

    public void ResetAnalyticsData()
    {
        lock (gate) Resets++;
    }

    public Task<string> GetAnalyticsInstanceIdAsync() => InstanceId;
}
