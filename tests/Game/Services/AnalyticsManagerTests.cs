/*
 * Checks how AnalyticsManager starts up and reports, using scripted analytics and messaging
 * services. Its start runs in the first frame after boot: it awaits the dependency check and, if
 * that says available, switches collection on and sets up messaging. Tests that change the start
 * therefore script the services before calling Frames, while the others run one frame first to get
 * past it. Most results are read from the harness log through LinesFrom, or from counters on the
 * scripted services. Each test has its own harness, disposed afterwards.
 */
using Brimwell.Game.Services;
using Brimwell.Platform.Core;
using Brimwell.Platform.Services.Analytics;
using Brimwell.Platform.Services.Messaging;
using Brimwell.Platform.Services.Shared;
using Xunit;

namespace Brimwell.Tests.Game.Services;

public sealed class AnalyticsManagerTests : IDisposable
{
    private readonly GameHarness h = GameHarness.Boot();

    public void Dispose() => h.Dispose();

    private ScriptedMessagingService Messaging => ScriptedServices.Messaging(h.Runtime);

    /// <summary>
    /// Looked up afresh on each use, so it must not be used once the manager has been destroyed.
    /// </summary>
    private AnalyticsManager Manager => h.Runtime.FindFirstOfType<AnalyticsManager>()!;

    /// <summary>What was logged while <paramref name="act"/> ran, leaving out the ad manager's own lines of the same frames.</summary>
    private string[] LinesFrom(Action act)
    {
        // The count comes from Lines but is used to skip in Messages, so this relies on the two
        // lists having one entry each per logged line.
        var before = h.Log.Lines.Count;
        act();
        return h.Log.Messages.Skip(before).Where(m => !m.StartsWith("game-script: ", StringComparison.Ordinal)).ToArray();
    }

    [Fact]
    public void With_its_prerequisites_available_it_enables_collection_and_sets_up_messaging_in_order()
    {
        h.Frames(1);

        Assert.Equal(1, h.Analytics.DependencyChecks);
        Assert.Equal([true], h.Analytics.CollectionSwitches);
        Assert.Equal([false], Messaging.RegistrationSwitches);
        Assert.Equal(1, Messaging.MessageHandlers);
        Assert.Equal(1, Messaging.TokenHandlers);
        Assert.Equal(1, Messaging.PermissionRequests);
    }

    [Theory]
    [InlineData(DependencyStatus.UnavailableMissing)]
    [InlineData(DependencyStatus.UnavailableUpdaterequired)]
    [InlineData(DependencyStatus.UnavailableOther)]
    public void Without_its_prerequisites_it_sets_up_nothing_and_its_destruction_still_goes_cleanly(DependencyStatus status)
    {
        // Has to be replaced before the first frame, as the manager asks for the check during it.
        h.Analytics.DependencyCheck = Task.FromResult(status);
        var lines = LinesFrom(() => h.Frames(1));

        Assert.Empty(h.Analytics.CollectionSwitches);
        Assert.Equal(0, Messaging.MessageHandlers);
        Assert.Equal(0, Messaging.PermissionRequests);
        Assert.Empty(lines);

        // No handlers were ever attached in this case, so destruction has to cope with that
        // without logging an error.
        SceneObject.Destroy(Manager.SceneObject);
        h.Frames(1);
        Assert.DoesNotContain(h.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_check_that_finishes_later_sets_up_then()
    {
        // Keeps the check pending for two frames, which shows that the manager neither blocks on
        // it nor sets up early.
        var check = new TaskCompletionSource<DependencyStatus>();
        h.Analytics.DependencyCheck = check.Task;
        h.Frames(2);
        Assert.Empty(h.Analytics.CollectionSwitches);

        // No frame runs between this and the checks below, so the setup has to happen as the check
        // completes, without waiting for the next frame.
        check.SetResult(DependencyStatus.Available);

        Assert.Equal([true], h.Analytics.CollectionSwitches);
        Assert.Equal(1, Messaging.MessageHandlers);
    }

    [Fact]
    public void Destroying_the_manager_takes_its_handlers_off_the_messaging_service()
    {
        // This frame attaches the handlers. If they stayed on after destruction, the service would
        // go on calling into a dead object.
        h.Frames(1);
        SceneObject.Destroy(Manager.SceneObject);
        h.Frames(1);

        Assert.Equal(0, Messaging.MessageHandlers);
        Assert.Equal(0, Messaging.TokenHandlers);
    }

    /// <summary>
    /// The columns are sender, link, data as key=value, and the expected log lines. An empty
    /// sender, a null link or empty data each add no line, so the first row logs nothing. The
    /// "data:" heading appears only when there are entries, which follow it indented and in their
    /// given order.
    /// </summary>
    public static TheoryData<string, string?, string[], string[]> Messages => new()
    {
        { "", null, [], [] },
        { "brimwell", null, [], ["from: brimwell"] },
        { "", "https://brimwell.example/news", [], ["link: https://brimwell.example/news"] },
        { "news", "https://brimwell.example/", ["level=7", "pack=1", "gift=coins"],
            ["from: news", "link: https://brimwell.example/", "data:", "  level: 7", "  pack: 1", "  gift: coins"] },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void A_received_message_is_logged_line_by_line_and_nothing_else_happens(string from, string? link, string[] data, string[] expected)
    {
        h.Frames(1);
        // Takes only the first two pieces of each split, so a row's value must not itself contain
        // an equals sign.
        var entries = data.Select(d => d.Split('=')).Select(p => new KeyValuePair<string, string>(p[0], p[1])).ToArray();
        var message = new PushMessage(from, link is null ? null : new Uri(link), entries);

        var lines = LinesFrom(() => Messaging.SendMessage(message));

        Assert.Equal(expected, lines);
        // The one switch is from the start; receiving a message must not touch collection again.
        Assert.Single(h.Analytics.CollectionSwitches);
    }

    [Fact]
    public void A_received_token_is_noted_without_the_token()
    {
        h.Frames(1);
        const string token = "dGVzdC1pbnN0YWxsYXRpb24:APA91bHsecret";

        var lines = LinesFrom(() => Messaging.SendToken(token));

        // The logged line stops after the colon, and the check below searches the whole log, not
        // only these lines, for part of the token.
        Assert.Equal(["Received Registration Token: "], lines);
        Assert.DoesNotContain(h.Log.Messages, m => m.Contains("APA91b"));
    }

    [Fact]
    public void A_task_that_completed_counts_as_done_and_logs_nothing()
    {
        h.Frames(1);
        var done = true;
        var lines = LinesFrom(() => done = Manager.LogTaskCompletion(Task.CompletedTask, "RequestPermissionAsync"));
        Assert.True(done);
        Assert.Empty(lines);
    }

    [Fact]
    public void A_canceled_task_logs_one_line()
    {
        h.Frames(1);
        // Starts as true so that the false checked below can only come from the manager's answer.
        var done = true;
        var lines = LinesFrom(() => done = Manager.LogTaskCompletion(Task.FromCanceled(new CancellationToken(true)), "RequestPermissionAsync"));
        Assert.False(done);
        Assert.Equal(["RequestPermissionAsync canceled."], lines);
    }

    [Fact]
    public void A_faulted_task_logs_its_error_and_each_inner_exception_with_the_package_s_error_name()
    {
        h.Frames(1);
        var denied = new ServicePackageException((int)MessagingError.PermissionDenied, "The player said no");
        var broken = new InvalidOperationException("The sheet did not open");
        // Nests one aggregate inside another to show that inner exceptions are flattened: the log
        // gets the heading, then denied, then broken, and no line for the inner aggregate. Only
        // the service's own exception type gets the "Error." prefix with the name of its code;
        // others are logged as their plain text.
        var faulted = Task.FromException(new AggregateException(denied, new AggregateException(broken)));
        var done = true;

        var lines = LinesFrom(() => done = Manager.LogTaskCompletion(faulted, "RequestPermissionAsync"));

        Assert.False(done);
        Assert.Equal(["RequestPermissionAsync encounted an error.", "Error.PermissionDenied: " + denied, broken.ToString()], lines);
    }

    [Fact]
    public void A_refused_permission_request_at_start_is_logged_and_changes_nothing_else()
    {
        Messaging.PermissionRequest = Task.FromException(new ServicePackageException((int)MessagingError.PermissionDenied, "no"));

        var lines = LinesFrom(() => h.Frames(1));

        Assert.Equal("RequestPermissionAsync encounted an error.", lines[0]);
        Assert.StartsWith("Error.PermissionDenied: ", lines[1]);
        // The handlers are still attached although the permission task failed, so a refusal does
        // not undo the rest of the setup.
        Assert.Equal(1, Messaging.MessageHandlers);
    }

    [Fact]
    public async Task The_instance_identifier_is_logged_and_handed_on()
    {
        h.Frames(1);
        h.Analytics.InstanceId = Task.FromResult("feedc0de");

        var id = await Manager.DisplayAnalyticsInstanceId();

        Assert.Equal("feedc0de", id);
        Assert.Equal("App instance ID: feedc0de", h.Log.Messages.Last());
    }

    [Fact]
    public async Task A_failed_or_canceled_identifier_request_is_logged_and_the_task_says_so()
    {
        h.Frames(1);
        h.Analytics.InstanceId = Task.FromException<string>(new InvalidOperationException("offline"));
        // ThrowsAsync accepts only this exact type, so the returned task must carry the original
        // exception and not an aggregate around it.
        await Assert.ThrowsAsync<InvalidOperationException>(() => Manager.DisplayAnalyticsInstanceId());
        Assert.StartsWith("Encounted an error fetching app instance ID ", h.Log.Messages.Last());
        Assert.Contains("offline", h.Log.Messages.Last());

        h.Analytics.InstanceId = Task.FromCanceled<string>(new CancellationToken(true));
        // Awaiting a canceled task throws TaskCanceledException, a subclass, so the form that
        // accepts derived types is needed here.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => Manager.DisplayAnalyticsInstanceId());
        Assert.Equal("App instance ID fetch was canceled.", h.Log.Messages.Last());
    }

    [Fact]
    public void The_demonstration_batch_sends_the_service_s_own_events_with_their_exact_values_then_resets()
    {
        h.Frames(1);
        // Skips whatever was recorded before the batch, so the indexes below count from its first
        // event.
        var before = h.Analytics.Events.Count;

        Manager.LogEventsDemo();

        var sent = h.Analytics.Events.Skip(before).ToArray();
        Assert.Equal([AnalyticsNames.EventLogin, AnalyticsNames.EventPostScore, "progress", AnalyticsNames.EventJoinGroup, AnalyticsNames.EventLevelUp],
            sent.Select(e => e.Name));
        Assert.Empty(sent[0].Parameters);
        Assert.Equal(42, Assert.IsType<int>(sent[1][AnalyticsNames.ParameterScore]));
        // This is the float 0.4 widened to double; the double 0.4 would not be equal. The same
        // holds for 3.14 in hit_accuracy below. IsType also pins the number types: int for the
        // score, long for the level, double for these two.
        Assert.Equal(0.4000000059604645, Assert.IsType<double>(sent[2]["percent"]));
        Assert.Equal("spoon_welders", sent[3][AnalyticsNames.ParameterGroupId]);
        Assert.Equal([AnalyticsNames.ParameterLevel, AnalyticsNames.ParameterCharacter, "hit_accuracy"], sent[4].Parameters.Select(p => p.Name));
        Assert.Equal(5L, Assert.IsType<long>(sent[4][AnalyticsNames.ParameterLevel]));
        Assert.Equal("mrspoon", sent[4][AnalyticsNames.ParameterCharacter]);
        Assert.Equal(3.140000104904175, Assert.IsType<double>(sent[4]["hit_accuracy"]));
        Assert.Equal(1, h.Analytics.Resets);
        Assert.Contains("Logging a login event.", h.Log.Messages);
    }
}
