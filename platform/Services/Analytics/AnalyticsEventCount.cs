namespace Brimwell.Platform.Services.Analytics;

/// <summary>How many events of one name are kept, and how their parameter values add up.</summary>
public sealed record AnalyticsEventCount(string Name, int Count, IReadOnlyList<AnalyticsValueCount> Values);
