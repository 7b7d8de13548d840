using Brimwell.Platform.Core;
using Brimwell.Platform.Services;

namespace Brimwell.Game.Services;

/// <summary>Sends the game's analytics events to the analytics service, fire-and-forget.</summary>
public static class AnalyticsEvents
{
    public static void Log(string name) => Send(name, Array.Empty<AnalyticsParameter>());

    public static void Log(string name, string parameter, string value) => Send(name, new[] { AnalyticsParameter.Of(parameter, value) });

    public static void Log(string name, string parameter, int value) => Send(name, new[] { AnalyticsParameter.Of(parameter, value) });

    public static void Log(string name, string parameter, double value) => Send(name, new[] { AnalyticsParameter.Of(parameter, value) });

    public static void Log(string name, IReadOnlyList<AnalyticsParameter> parameters) => Send(name, parameters);

    private static void Send(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var service = Runtime.HasCurrent ? Runtime.Current.Services.Find<IAnalyticsService>() : null;
        if (service is null) return;
        try
        {
            service.LogEvent(name, parameters);
        }
        catch (Exception e)
        {
            Brimwell.Platform.Core.Log.Warning($"Analytics event {name} was not logged: {e.Message}");
        }
    }
}
