using System.Security.Cryptography;
using Brimwell.Platform.Core;
using Brimwell.Platform.Services.Shared;

namespace Brimwell.Platform.Services.Messaging;

/// <summary>
/// A push-messaging service that runs inside the game. It registers a token for this installation (kept in the
/// services' file, so it stays the same between runs), hands it to every token handler, and delivers messages
/// given to <see cref="Deliver"/> or dropped as JSON files into the inbox folder of the data folder. Like the
/// real service, messages that arrive before anyone listens wait for the first handler. Everything reaches the
/// handlers on the main thread at the start of a frame; the token is never written to the log.
/// </summary>
public sealed class LocalMessagingService : IMessagingService
{
    public const string InboxFolderName = "inbox";

    private const string TokenKey = "messaging.registration_token";

    private readonly object gate = new();
    private readonly MainThreadDispatcher dispatcher;
    private readonly ServiceValueTable values;
    private readonly List<PushMessage> waiting = new();
    private EventHandler<MessageReceivedEventArgs>? messageReceived;
    private EventHandler<TokenReceivedEventArgs>? tokenReceived;
    private bool registrationOnInit = true;
    private string? token;
    private readonly MessageInbox? inbox;

    /// <param name="dataFolder">Where the inbox folder is; null means messages come only through <see cref="Deliver"/>.</param>
    public LocalMessagingService(MainThreadDispatcher dispatcher, ServiceDatabase database, string? dataFolder)
    {
        this.dispatcher = dispatcher;
        values = new ServiceValueTable(database);
        var folder = dataFolder is null ? null : OpenInbox(Path.Combine(Path.GetFullPath(dataFolder), InboxFolderName));
        if (folder is not null) inbox = new MessageInbox(folder);
        dispatcher.AddTicker(Tick);
        // Registration on start is the real service's default; switching it off later keeps the token.
        Register();
    }

    /// <summary>The inbox folder, made if missing; null, with a log line, when it cannot be made: messages are a nicety.</summary>
    private static string? OpenInbox(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No inbox for messages: {folder} cannot be made ({e.Message})");
            return null;
        }
    }

    /// <summary>Where message files are picked up, within a second; null when there is no inbox. See <see cref="MessageInbox"/>.</summary>
    public string? InboxFolder => inbox?.Folder;

    public bool TokenRegistrationOnInitEnabled
    {
        get { lock (gate) return registrationOnInit; }
        set
        {
            lock (gate) registrationOnInit = value;
            if (value) Register();
        }
    }

    public event EventHandler<MessageReceivedEventArgs>? MessageReceived
    {
        add
        {
            lock (gate)
            {
                messageReceived += value;
                foreach (var message in waiting) PostMessage(message);
                waiting.Clear();
            }
        }
        remove
        {
            lock (gate) messageReceived -= value;
        }
    }

    public event EventHandler<TokenReceivedEventArgs>? TokenReceived
    {
        add
        {
            lock (gate)
            {
                tokenReceived += value;
                // A handler added after registration still learns the token, as it would from the real service.
                if (token is { } known && value is not null) dispatcher.Post(() => value(this, new TokenReceivedEventArgs(known)));
            }
        }
        remove
        {
            lock (gate) tokenReceived -= value;
        }
    }

    /// <summary>The player is never asked here: permission is granted, and registration follows if it had not happened.</summary>
    public Task RequestPermissionAsync()
    {
        Register();
        return Task.CompletedTask;
    }

    /// <summary>Sends a message to this installation.</summary>
    public void Deliver(PushMessage message)
    {
        lock (gate)
        {
            if (messageReceived is null) waiting.Add(message);
            else PostMessage(message);
        }
    }

    private void Register()
    {
        lock (gate)
        {
            if (token is not null) return;
            var issued = values.GetOrCreate(TokenKey, NewToken);
            token = issued;
            var handlers = tokenReceived;
            if (handlers is not null) dispatcher.Post(() => handlers(this, new TokenReceivedEventArgs(issued)));
        }
    }

    private void PostMessage(PushMessage message) => dispatcher.Post(() =>
    {
        EventHandler<MessageReceivedEventArgs>? handlers;
        lock (gate) handlers = messageReceived;
        handlers?.Invoke(this, new MessageReceivedEventArgs(message));
    });

    private void Tick(float seconds)
    {
        if (inbox is null) return;
        foreach (var (file, text) in inbox.Take(seconds))
        {
            PushMessage message;
            try
            {
                message = PushMessageFile.Parse(text);
            }
            catch (FormatException e)
            {
                inbox.Reject(file, $"was not delivered: {e.Message}");
                continue;
            }
            inbox.Remove(file);
            Deliver(message);
        }
    }

    // The shape of a real token: an installation part, a colon, then a long opaque part.
    private static string NewToken() => Base64Url(16) + ":" + Base64Url(105);

    private static string Base64Url(int bytes) =>
        Convert.ToBase64String(RandomNumberGenerator.GetBytes(bytes)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
