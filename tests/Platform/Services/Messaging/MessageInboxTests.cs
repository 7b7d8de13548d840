/*
 * Puts awkward entries into the message inbox and checks what is delivered, what is removed and
 * what is set aside. Most tests go through a messaging service: they place something in its inbox
 * folder, step the runtime so that the inbox gets to look, then compare the collected messages
 * with the entries left in the folder. One test drives a MessageInbox directly, to measure what a
 * look allocates. Unusable entries end in one of two ways: links and pipes are deleted, while
 * oversized or malformed files are renamed with the rejected suffix.
 */
using System.Diagnostics;
using Brimwell.Platform.Services.Messaging;
using Brimwell.Platform.Services.Shared;
using Brimwell.Tests.Platform.Storage;
using Xunit;

namespace Brimwell.Tests.Platform.Services.Messaging;

/// <summary>What the inbox does with what anyone may put in it: links, pipes, huge files, bursts, files half written.</summary>
public sealed class MessageInboxTests : IDisposable
{
    private const string Message = """{"from": "friend", "data": {"gift": "coins"}}""";

    private readonly TemporaryFolder folder = new();
    /// <summary>
    /// Holds what must lie beyond the inbox, such as the target of a link.
    /// </summary>
    private readonly TemporaryFolder outside = new();
    private readonly TestRuntime rt = TestRuntime.Boot();
    private readonly List<PushMessage> messages = new();
    private readonly LocalMessagingService messaging;

    public MessageInboxTests()
    {
        messaging = new LocalMessagingService(new MainThreadDispatcher(rt.Runtime), ServiceDatabase.Open(folder.Path), folder.Path);
        messaging.MessageReceived += (_, e) => messages.Add(e.Message);
    }

    public void Dispose()
    {
        folder.Dispose();
        outside.Dispose();
    }

    private string Inbox(string name) => Path.Combine(messaging.InboxFolder!, name);

    /// <summary>
    /// Lists entries of every kind, links and pipes included, in ordinal order, so a test can
    /// compare the whole content of the folder.
    /// </summary>
    private string[] InboxFiles() => Directory.GetFileSystemEntries(messaging.InboxFolder!).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    [Fact]
    public void A_link_to_a_file_outside_is_removed_unread_and_its_target_is_left_alone()
    {
        var secret = Path.Combine(outside.Path, "secret.json");
        File.WriteAllText(secret, """{"from": "the secret contents"}""");
        File.CreateSymbolicLink(Inbox("link.json"), secret);

        rt.Seconds(2f);

        Assert.Empty(messages);
        Assert.Empty(InboxFiles());
        Assert.True(File.Exists(secret));
        // The text inside the target must not appear in the log, which would show that the link
        // had been followed and read.
        Assert.DoesNotContain(rt.Log.Messages, m => m.Contains("the secret contents"));
        Assert.Contains(rt.Log.Messages, m => m.Contains("link.json") && m.Contains("is a link"));
    }

    [Fact]
    public void A_link_to_an_endless_device_is_removed_unread()
    {
        // Reading this device never reaches an end, so following the link would hang the test or
        // exhaust memory.
        File.CreateSymbolicLink(Inbox("zero.json"), "/dev/zero");

        rt.Seconds(2f);

        Assert.Empty(messages);
        Assert.Empty(InboxFiles());
    }

    [Fact]
    public void A_pipe_is_never_opened_and_is_removed_once_it_has_stayed_empty()
    {
        // Without mkfifo the test passes having checked nothing.
        if (!File.Exists("/usr/bin/mkfifo")) return;
        using (var mkfifo = Process.Start("/usr/bin/mkfifo", Inbox("pipe.json"))) mkfifo.WaitForExit();

        // Opening the pipe for reading would block this frame loop until a writer came: the steps returning is the test.
        rt.Seconds(12f);

        Assert.Empty(messages);
        Assert.Empty(InboxFiles());
    }

    [Fact]
    public void A_file_over_the_size_cap_is_set_aside_unread_with_a_short_log_line()
    {
        // The run of x alone is as long as the cap, so the JSON around it takes the file just
        // over.
        var body = "{\"from\": \"big\", \"data\": {\"x\": \"" + new string('x', MessageInbox.MaxFileBytes) + "\"}}";
        File.WriteAllText(Inbox("big.json"), body);

        rt.Seconds(2f);

        Assert.Empty(messages);
        Assert.Equal(["big.json" + MessageInbox.RejectedSuffix], InboxFiles());
        // Short log lines show that the oversized body is not copied into them.
        Assert.All(rt.Log.Messages, m => Assert.True(m.Length < 1000));
    }

    [Fact]
    public void A_burst_of_files_is_spread_over_frames_and_every_one_delivered()
    {
        const int burst = 200;
        for (var i = 0; i < burst; i++) File.WriteAllText(Inbox($"m{i:000}.json"), Message);

        var most = 0;
        // Stops after 600 frames, ten seconds at 60 a second, so a lost file fails the count below
        // instead of looping for ever.
        for (var frame = 0; frame < 60 * 10 && messages.Count < burst; frame++)
        {
            var before = messages.Count;
            rt.Frames(1, 1f / 60f);
            most = Math.Max(most, messages.Count - before);
        }

        Assert.Equal(burst, messages.Count);
        // The largest number delivered in one frame must not exceed the per-frame limit, even with
        // 200 files waiting.
        Assert.InRange(most, 1, MessageInbox.FilesPerFrame);
        Assert.Empty(InboxFiles());
    }

    [Fact]
    public void A_file_still_being_written_is_taken_only_once_it_is_complete()
    {
        var file = Inbox("slow.json");
        // The file is written in three parts, with about one look interval between them. At each
        // look before the last part the JSON is cut short, so taking it then would get it rejected
        // instead of delivered as "slow".
        File.WriteAllText(file, """{"from": "sl""");
        rt.Seconds(MessageInbox.LookSeconds + 0.1f, 1f / 60f);
        File.AppendAllText(file, """ow", "data": {"gift":""");
        rt.Seconds(MessageInbox.LookSeconds, 1f / 60f);
        File.AppendAllText(file, """ "coins"}}""");

        rt.Seconds(2f, 1f / 60f);

        Assert.Equal("slow", Assert.Single(messages).From);
        Assert.Empty(InboxFiles());
    }

    [Fact]
    public void An_empty_file_waits_for_its_contents()
    {
        var file = Inbox("later.json");
        File.WriteAllText(file, "");
        // Three seconds of emptiness must not get the file removed or rejected, since a writer may
        // create it first and fill it later.
        rt.Seconds(3f);
        File.WriteAllText(file, Message);

        rt.Seconds(2f);

        Assert.Single(messages);
    }

    [Fact]
    public void An_idle_look_at_an_unchanged_empty_folder_makes_no_garbage_and_a_new_file_is_still_found()
    {
        var idle = Path.Combine(outside.Path, "idle");
        Directory.CreateDirectory(idle);
        // Dates the folder's last change five minutes back, so that it does not look recently
        // changed while the idle looks are measured.
        Directory.SetLastWriteTimeUtc(idle, DateTime.UtcNow.AddMinutes(-5));
        var inbox = new MessageInbox(idle);
        // These first looks absorb one-time allocations, so the ten measured below show only the
        // steady cost. Each call passes a full look interval, which makes a look due every time.
        for (var i = 0; i < 3; i++) inbox.Take(MessageInbox.LookSeconds);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) inbox.Take(MessageInbox.LookSeconds);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        File.WriteAllText(Path.Combine(idle, "new.json"), Message);
        // The new file may take up to three looks to be handed over. The sequence is lazy and
        // stops at the first look that returns something; First throws if none does.
        var taken = Enumerable.Range(0, 3).Select(_ => inbox.Take(MessageInbox.LookSeconds)).First(t => t.Count > 0);
        Assert.Equal(Message, Assert.Single(taken).Text);
    }

    [Fact]
    public void Rejected_files_are_removed_after_a_day_and_the_newest_are_kept()
    {
        var old = Inbox("old.json" + MessageInbox.RejectedSuffix);
        File.WriteAllText(old, "{");
        // One hour past the keeping time, so this file is due for removal, while broken.json is
        // rejected during the test and must stay.
        File.SetLastWriteTimeUtc(old, DateTime.UtcNow - MessageInbox.KeepRejected - TimeSpan.FromHours(1));
        File.WriteAllText(Inbox("broken.json"), "{");

        rt.Seconds(2f);

        Assert.Equal(["broken.json" + MessageInbox.RejectedSuffix], InboxFiles());
    }
}
