using Brimwell.Platform.Services.Shared;

namespace Brimwell.Platform.Services.Analytics;

/// <summary>
/// The analytics service. Logging is fire-and-forget: it never fails the caller and nothing is read back.
/// The asynchronous operations may complete on any thread.
/// </summary>
public interface IAnalyticsService
{
    /// <summary>Checks, and where it can fixes, what the package needs before it can be used.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void SetAnalyticsCollectionEnabled(bool enabled);

    /// <summary>Logs an event with no parameter, one parameter or a list of them.</summary>
    void LogEvent(string name, params AnalyticsParameter[] parameters);

    /// <summary>Forgets every event kept so far and starts a new app instance.</summary>
    void ResetAnalyticsData();

    Task<string> GetAnalyticsInstanceIdAsync();
}
