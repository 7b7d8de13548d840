/*
 * Lets a test play the push service: SendMessage and SendToken invoke the current handlers
 * synchronously on the calling thread. Nothing is queued or remembered, so unlike with
 * LocalMessagingService, what is sent while nobody listens is dropped, and a handler added later
 * gets no replay. The lock covers the handler fields and the recorded switches, and handlers run
 * outside it.
 */
namespace Brimwell.Platform.Services.Messaging;

/// <summary>A messaging service for tests: the test sends messages and tokens straight to the handlers and sets the permission answer.</summary>
public sealed class ScriptedMessagingService : IMessagingService
{
    private readonly object gate = new();
    private readonly List<bool> registrationSwitches = new();
    private EventHandler<MessageReceivedEventArgs>? messageReceived;
    private EventHandler<TokenReceivedEventArgs>? tokenReceived;
    /// <summary>
    /// This starting value is not entered in registrationSwitches; that list holds assignments
    /// alone.
    /// </summary>
    private bool registrationOnInit = true;

    /// <summary>What the permission request yields.</summary>
    public Task PermissionRequest { get; set; } = Task.CompletedTask;

    public int PermissionRequests { get; private set; }

    /// <summary>Every value the automatic registration was switched to, in order.</summary>
    public IReadOnlyList<bool> RegistrationSwitches
    {
        // A copy made under the lock, so a list the test already holds does not change with later
        // switches.
        get { lock (gate) return registrationSwitches.ToArray(); }
    }

    public int MessageHandlers
    {
        // The delegate is null when there are no handlers, hence the 0; a handler added twice
        // counts as two.
        get { lock (gate) return messageReceived?.GetInvocationList().Length ?? 0; }
    }

    public int TokenHandlers
    {
        get { lock (gate) return tokenReceived?.GetInvocationList().Length ?? 0; }
    }

    public bool TokenRegistrationOnInitEnabled
    {
        get { lock (gate) return registrationOnInit; }
        set
        {
            lock (gate)
            {
                registrationOnInit = value;
                // Setting the value it already has is recorded as well.
                registrationSwitches.Add(value);
            }
        }
    }

    public event EventHandler<MessageReceivedEventArgs>? MessageReceived
    {
        add { lock (gate) messageReceived += value; }
        remove { lock (gate) messageReceived -= value; }
    }

    public event EventHandler<TokenReceivedEventArgs>? TokenReceived
    {
        add { lock (gate) tokenReceived += value; }
        remove { lock (gate) tokenReceived -= value; }
    }

    public Task RequestPermissionAsync()
    {
        lock (gate) PermissionRequests++;
        // The test's own task is handed out, so a pending or faulted one lets it exercise waiting
        // and failure.
        return PermissionRequest;
    }

    public void SendMessage(PushMessage message)
    {
        EventHandler<MessageReceivedEventArgs>? handlers;
        // Delegates are immutable, so this snapshot can be invoked outside the lock; a handler
        // removed meanwhile still gets this message.
        lock (gate) handlers = messageReceived;
        handlers?.Invoke(this, new MessageReceivedEventArgs(message));
    }

    public void SendToken(string token)
    {
        EventHandler<TokenReceivedEventArgs>? handlers;
        lock (gate) handlers = tokenReceived;
        handlers?.Invoke(this, new TokenReceivedEventArgs(token));
    }
}
