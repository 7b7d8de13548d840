/*
 * Carries one push message, fixed at construction, to the handlers of MessageReceived.
 */
namespace Brimwell.Platform.Services.Messaging;

public sealed class MessageReceivedEventArgs : EventArgs
{
    public MessageReceivedEventArgs(PushMessage message) => Message = message;

    public PushMessage Message { get; }
}
