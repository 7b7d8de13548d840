/*
 * Hands event handlers one push message, set at construction and never reassigned.
 */
namespace Brimwell.Platform.Services;

public sealed class MessageReceivedEventArgs : EventArgs
{
    public MessageReceivedEventArgs(PushMessage message) => Message = message;

    public PushMessage Message { get; }
}
