using System.Text.RegularExpressions;
using Brimwell.Platform.Core;
using Brimwell.Platform.Services.Shared;

namespace Brimwell.Platform.Services.Analytics;

/// <summary>
/// An analytics service that keeps every event, with its parameters, in the services' file beside the save,
/// where the developer's analytics command counts them. As with the real service, collection is on until it is
/// switched off, and events whose names the service would reject are dropped with a log line.
/// </summary>
public sealed partial class LocalAnalyticsService : IAnalyticsService
{
    private const string InstanceKey = "analytics.app_instance_id";
    private const int MaximumParameters = 25;

    private readonly object gate = new();
    private readonly AnalyticsEventTable table;
    private readonly ServiceValueTable values;
    private bool collectionEnabled = true;
    private string instanceId;

    public LocalAnalyticsService(ServiceDatabase database)
    {
        table = new AnalyticsEventTable(database);
        values = new ServiceValueTable(database);
        instanceId = values.GetOrCreate(InstanceKey, NewInstanceId);
    }

    public AnalyticsEventTable Table => table;

    public bool CollectionEnabled
    {
        get { lock (gate) return collectionEnabled; }
    }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        lock (gate) collectionEnabled = enabled;
    }

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (!IsValidName(name) || parameters.Length > MaximumParameters || !parameters.All(static p => IsValidName(p.Name)))
        {
            Log.Warning($"Analytics dropped the event '{name}': names are a letter then up to 39 letters, digits or underscores, with at most {MaximumParameters} parameters");
            return;
        }
        lock (gate)
        {
            if (!collectionEnabled) return;
            table.Add(name, parameters, DateTime.UtcNow);
        }
    }

    public void ResetAnalyticsData()
    {
        lock (gate)
        {
            table.Clear();
            instanceId = NewInstanceId();
            values.Set(InstanceKey, instanceId);
        }
    }

    public Task<string> GetAnalyticsInstanceIdAsync()
    {
        lock (gate) return Task.FromResult(instanceId);
    }

    private static bool IsValidName(string name) => ValidName().IsMatch(name);

    private static string NewInstanceId() => Guid.NewGuid().ToString("N");

    [GeneratedRegex("^[A-Za-z][A-Za-z0-9_]{0,39}$")]
    private static partial Regex ValidName();
}
