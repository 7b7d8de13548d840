namespace Brimwell.Platform.Services.Analytics;

/// <summary>How many events of one name carried one parameter with one value.</summary>
public sealed record AnalyticsValueCount(string Parameter, object Value, int Count);
