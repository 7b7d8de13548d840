namespace Brimwell.Platform.Services;

/// <summary>Where the game's analytics events go. Logging is fire-and-forget: it never fails the caller.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
