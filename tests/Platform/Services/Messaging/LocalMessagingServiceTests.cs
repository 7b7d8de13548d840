/*
 * Tests the local messaging service: the registration token, messages delivered by code, and
 * message files dropped into its inbox folder. Open builds a service over the test's folder and
 * normally attaches handlers that collect tokens and messages in two lists. Nothing reaches a
 * handler within the call that causes it, so each test steps the runtime before reading the lists.
 * Opening a second service over the same folder stands for the next run.
 */
using Brimwell.Platform.Core;
using Brimwell.Platform.Services.Messaging;
using Brimwell.Platform.Services.Shared;
using Brimwell.Tests.Platform.Storage;
using Xunit;

namespace Brimwell.Tests.Platform.Services.Messaging;

public sealed class LocalMessagingServiceTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly TestRuntime rt = TestRuntime.Boot();
    private readonly List<string> tokens = new();
    private readonly List<PushMessage> messages = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Handlers are attached after construction and still receive the first token, because it is
    /// handed out on a later frame. Passing false leaves the service with nobody listening.
    /// </summary>
    private LocalMessagingService Open(bool listen = true)
    {
        var messaging = new LocalMessagingService(new MainThreadDispatcher(rt.Runtime), ServiceDatabase.Open(folder.Path), folder.Path);
        if (listen) Listen(messaging);
        return messaging;
    }

    private void Listen(LocalMessagingService messaging)
    {
        messaging.TokenReceived += (_, e) => tokens.Add(e.Token);
        messaging.MessageReceived += (_, e) => messages.Add(e.Message);
    }

    private static PushMessage Message(string from) => new(from, null, [new("level", "7")]);

    [Fact]
    public void A_token_is_registered_at_start_handed_to_the_handlers_between_frames_and_kept_for_the_next_run()
    {
        Open();
        Assert.Empty(tokens);
        rt.Frames(1);
        var token = Assert.Single(tokens);
        // The expected shape is 22 characters, a colon and 140 more, all from the URL-safe base64
        // alphabet.
        Assert.Matches("^[A-Za-z0-9_-]{22}:[A-Za-z0-9_-]{140}$", token);

        Open();
        rt.Frames(1);

        // The second service hands out the same token again, so it was read from the database and
        // not made anew.
        Assert.Equal([token, token], tokens);
    }

    [Fact]
    public async Task The_token_never_reaches_the_log()
    {
        var messaging = Open();
        messaging.TokenRegistrationOnInitEnabled = false;
        await messaging.RequestPermissionAsync();
        rt.Frames(2);

        var token = Assert.Single(tokens);
        // The first 22 characters are searched for as well, so a log line with a shortened token
        // would also fail the test.
        Assert.DoesNotContain(rt.Log.Messages, m => m.Contains(token) || m.Contains(token[..22]));
    }

    [Fact]
    public void A_message_reaches_every_handler_at_the_start_of_the_next_frame()
    {
        var messaging = Open();
        var second = new List<PushMessage>();
        messaging.MessageReceived += (_, e) => second.Add(e.Message);

        messaging.Deliver(Message("news"));
        Assert.Empty(messages);
        rt.Frames(1);

        Assert.Equal("news", Assert.Single(messages).From);
        Assert.Single(second);
    }

    [Fact]
    public void Messages_that_arrive_before_anyone_listens_wait_for_the_first_handler()
    {
        var messaging = Open(listen: false);
        messaging.Deliver(Message("early"));
        // Three frames pass without a handler. The message must be held through them and handed
        // over once one is attached, not dropped on the first frame.
        rt.Frames(3);

        Listen(messaging);
        rt.Frames(1);

        Assert.Equal("early", Assert.Single(messages).From);
    }

    [Fact]
    public void A_message_file_dropped_into_the_inbox_is_delivered_in_its_order_and_removed()
    {
        var messaging = Open();
        var file = Path.Combine(messaging.InboxFolder!, "welcome.json");
        // The data keys are written b before a, so the comparison below would fail if they were
        // sorted on the way.
        File.WriteAllText(file, """{"from": "brimwell", "link": "https://brimwell.example/news", "data": {"b": "2", "a": "1"}}""");

        rt.Seconds(1.1f);

        var message = Assert.Single(messages);
        Assert.Equal("brimwell", message.From);
        Assert.Equal(new Uri("https://brimwell.example/news"), message.Link);
        Assert.Equal([new("b", "2"), new("a", "1")], message.Data);
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void A_malformed_message_file_is_set_aside_with_a_log_line_naming_it()
    {
        var messaging = Open();
        var file = Path.Combine(messaging.InboxFolder!, "broken.json");
        // The JSON is well formed, but "from" is a number where a string is needed. The file is
        // renamed, not deleted, and the warning names both the file and the field.
        File.WriteAllText(file, """{"from": 3}""");

        rt.Seconds(1.1f);

        Assert.Empty(messages);
        Assert.True(File.Exists(file + ".rejected"));
        Assert.Contains(rt.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("broken.json") && l.Message.Contains("\"from\""));
    }

    [Fact]
    public void An_inbox_that_cannot_be_made_costs_the_inbox_not_the_game()
    {
        // A plain file under the inbox's name keeps the folder from being created. The service
        // must still be constructed, with a null InboxFolder and a warning in the log.
        File.WriteAllText(Path.Combine(folder.Path, LocalMessagingService.InboxFolderName), "in the way");

        var messaging = Open();
        rt.Seconds(1.1f);

        Assert.Null(messaging.InboxFolder);
        Assert.Contains(rt.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("No inbox"));
    }
}
