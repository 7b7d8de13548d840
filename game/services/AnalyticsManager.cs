using Brimwell.Platform.Core;
using Brimwell.Platform.Services.Analytics;
using Brimwell.Platform.Services.Messaging;
using Brimwell.Platform.Services.Shared;

namespace Brimwell.Game.Services;

/// <summary>
/// Starts the analytics and push-messaging services: once the package finds its prerequisites available it
/// switches analytics collection on and sets up messaging, whose messages and token are only logged. Game code
/// sends its events straight to the analytics service, not through here.
/// </summary>
/// <remarks>
/// The package's continuations run on whatever thread finishes its tasks, so everything they reach touches only
/// the two services and the log, never a scene object.
/// </remarks>
public class AnalyticsManager : Behaviour
{
    private const string PermissionRequestOperation = nameof(IMessagingService.RequestPermissionAsync);

    private static IAnalyticsService? Analytics => Runtime.Current.Services.Find<IAnalyticsService>();

    private IAnalyticsService? analytics;
    private IMessagingService? messaging;

    protected override void Start()
    {
        // Found here, on the main thread, for the continuations to use wherever they run.
        analytics = Analytics;
        messaging = Runtime.Current.Services.Find<IMessagingService>();
        analytics?.CheckAndFixDependenciesAsync().ContinueWith(task =>
        {
            if (task.IsCompletedSuccessfully && task.Result == DependencyStatus.Available)
            {
                InitializeAnalytics();
                InitializeMessaging();
            }
        }, TaskContinuationOptions.ExecuteSynchronously);
    }

    public void InitializeAnalytics() => analytics?.SetAnalyticsCollectionEnabled(true);

    public void InitializeMessaging()
    {
        if (messaging is null) return;
        messaging.TokenRegistrationOnInitEnabled = false;
        messaging.MessageReceived += OnMessageReceived;
        messaging.TokenReceived += OnTokenReceived;
        messaging.RequestPermissionAsync().ContinueWith(task => LogTaskCompletion(task, PermissionRequestOperation),
            TaskContinuationOptions.ExecuteSynchronously);
    }

    public virtual void OnMessageReceived(object? sender, MessageReceivedEventArgs e)
    {
        var message = e.Message;
        if (message.From.Length > 0) Log.Info("from: " + message.From);
        if (message.Link is not null) Log.Info("link: " + message.Link);
        if (message.Data.Count == 0) return;
        Log.Info("data:");
        foreach (var (key, value) in message.Data) Log.Info("  " + key + ": " + value);
    }

    /// <summary>Notes that a token arrived; the token itself is a secret and stays out of the log.</summary>
    public virtual void OnTokenReceived(object? sender, TokenReceivedEventArgs token) => Log.Info("Received Registration Token: ");

    /// <summary>Logs how a task of the package ended; true only when it completed.</summary>
    public bool LogTaskCompletion(Task task, string operation)
    {
        if (task.IsCanceled)
        {
            Log.Warning(operation + " canceled.");
            return false;
        }
        if (task.IsFaulted)
        {
            Log.Error(operation + " encounted an error.");
            foreach (var exception in task.Exception!.Flatten().InnerExceptions)
            {
                var prefix = exception is ServicePackageException package ? string.Format("Error.{0}: ", (MessagingError)package.ErrorCode) : "";
                Log.Error(prefix + exception);
            }
            return false;
        }
        return task.IsCompleted;
    }

    /// <summary>Asks for the app instance identifier; the task yields it once the service answers.</summary>
    public Task<string> DisplayAnalyticsInstanceId()
    {
        var service = analytics ?? Analytics;
        if (service is null) return Task.FromCanceled<string>(new CancellationToken(canceled: true));
        return service.GetAnalyticsInstanceIdAsync().ContinueWith(task =>
        {
            if (task.IsCanceled) Log.Warning("App instance ID fetch was canceled.");
            else if (task.IsFaulted) Log.Error(string.Format("Encounted an error fetching app instance ID {0}", task.Exception));
            else if (task.IsCompleted) Log.Info(string.Format("App instance ID: {0}", task.Result));
            return task;
        }, TaskContinuationOptions.ExecuteSynchronously).Unwrap();
    }

    /// <summary>A batch of the service's own events and a reset, to see them arrive.</summary>
    public void LogEventsDemo()
    {
        var service = analytics ?? Analytics;
        if (service is null) return;
        Log.Info("Logging a login event.");
        service.LogEvent(AnalyticsNames.EventLogin);
        service.LogEvent(AnalyticsNames.EventPostScore, AnalyticsParameter.Of(AnalyticsNames.ParameterScore, 42));
        service.LogEvent("progress", AnalyticsParameter.Of("percent", 0.4f));
        service.LogEvent(AnalyticsNames.EventJoinGroup, AnalyticsParameter.Of(AnalyticsNames.ParameterGroupId, "spoon_welders"));
        service.LogEvent(AnalyticsNames.EventLevelUp,
            AnalyticsParameter.Of(AnalyticsNames.ParameterLevel, 5L),
            AnalyticsParameter.Of(AnalyticsNames.ParameterCharacter, "mrspoon"),
            AnalyticsParameter.Of("hit_accuracy", 3.14f));
        service.ResetAnalyticsData();
    }

    /// <summary>Takes the handlers off the messaging service, whether or not they were ever put on.</summary>
    protected override void OnDestroyed()
    {
        var service = messaging ?? Runtime.Current.Services.Find<IMessagingService>();
        if (service is null) return;
        service.MessageReceived -= OnMessageReceived;
        service.TokenReceived -= OnTokenReceived;
    }
}
