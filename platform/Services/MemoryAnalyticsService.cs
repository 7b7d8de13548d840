namespace Brimwell.Platform.Services;

/// <summary>Keeps events in memory, in the order they were logged: for tests and headless runs.</summary>
public sealed class MemoryAnalyticsService : IAnalyticsService
{
    private readonly List<RecordedAnalyticsEvent> events = new();

    public IReadOnlyList<RecordedAnalyticsEvent> Events => events;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => events.Add(new RecordedAnalyticsEvent(name, parameters.ToArray()));
}
