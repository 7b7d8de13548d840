namespace Brimwell.Platform.Services.Messaging;

/// <summary>
/// The push-messaging service. It hands this installation a registration token and passes on the messages
/// sent to it; both arrive through the events on the main thread. Handlers may be added from any thread.
/// </summary>
public interface IMessagingService
{
    /// <summary>Whether the service registers for a token by itself as soon as it starts.</summary>
    bool TokenRegistrationOnInitEnabled { get; set; }

    event EventHandler<MessageReceivedEventArgs>? MessageReceived;

    event EventHandler<TokenReceivedEventArgs>? TokenReceived;

    /// <summary>Asks the player for permission to show notifications; may complete on any thread.</summary>
    Task RequestPermissionAsync();
}
