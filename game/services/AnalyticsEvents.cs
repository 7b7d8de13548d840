using Brimwell.Platform.Hosting;
using Brimwell.Platform.Services.Analytics;

namespace Brimwell.Game.Services;

/// <summary>
/// The game's calls of the analytics service's log-event operation, in the forms the game sends: fire-and-forget,
/// nothing read back, and nothing at all when no analytics service is there.
/// </summary>
public static class AnalyticsEvents
{
    public static void Log(string name) => Send(name);

    public static void Log(string name, string parameter, string value) => Send(name, AnalyticsParameter.Of(parameter, value));

    public static void Log(string name, string parameter, int value) => Send(name, AnalyticsParameter.Of(parameter, value));

    public static void Log(string name, string parameter, double value) => Send(name, AnalyticsParameter.Of(parameter, value));

    /// <summary>An event with a list of parameters, each a 64-bit integer, a text or a double.</summary>
    public static void Log(string name, params AnalyticsParameter[] parameters) => Send(name, parameters);

    private static void Send(string name, params AnalyticsParameter[] parameters)
    {
        // Sent from wherever the game is, with no object at hand (the progress rules among it), so the runtime
        // booted last takes it; before the first boot there is none, and the event is dropped.
        var service = Runtime.HasCurrent ? Runtime.Current.Services.Find<IAnalyticsService>() : null;
        if (service is null) return;
        try
        {
            service.LogEvent(name, parameters);
        }
        catch (Exception e)
        {
            // A send the service refuses is not the game's business: it is noted for the developer and forgotten.
            Brimwell.Platform.Core.Log.Warning($"Analytics event {name} was not logged: {e.Message}");
        }
    }
}
