/*
 * Pins down when MainThreadDispatcher runs posted work and tickers relative to the runtime's
 * frames. Each test boots its own TestRuntime, attaches a dispatcher to it and steps frames by
 * hand. Handlers write to a journal, list or flag, and where order matters the entry carries
 * Time.FrameCount.
 */
using Brimwell.Platform.Core;
using Brimwell.Platform.Services.Shared;
using Brimwell.Tests.Platform.Core;
using Xunit;

namespace Brimwell.Tests.Platform.Services.Shared;

public sealed class MainThreadDispatcherTests
{
    [Fact]
    public void What_is_posted_runs_at_the_start_of_the_next_frame_before_any_behaviour_steps()
    {
        var rt = TestRuntime.Boot();
        var dispatcher = new MainThreadDispatcher(rt.Runtime);
        var journal = new StepJournal();
        new SceneObject("Probe").AddComponent(new RecordingBehaviour(journal, "probe"));
        // Uses up frame 1, so that whatever the probe records in it can be cleared and the frame
        // under test is number 2.
        rt.Frames(1);
        journal.Clear();

        dispatcher.Post(() => journal.Add("service@" + Time.FrameCount));
        Assert.Empty(journal.Entries);
        rt.Frames(1);

        Assert.Equal(["service@2", "probe.PhysicsUpdate@2", "probe.Update@2", "probe.LateUpdate@2"], journal.Entries);
    }

    [Fact]
    public void A_follow_up_posted_by_a_handler_waits_for_the_next_frame()
    {
        var rt = TestRuntime.Boot();
        var dispatcher = new MainThreadDispatcher(rt.Runtime);
        var frames = new List<string>();
        dispatcher.Post(() =>
        {
            frames.Add("first@" + Time.FrameCount);
            dispatcher.Post(() => frames.Add("follow-up@" + Time.FrameCount));
        });

        // Frame 1 runs the first handler, which posts again; the follow-up has to wait for frame 2
        // instead of joining the batch being run.
        rt.Frames(2);

        Assert.Equal(["first@1", "follow-up@2"], frames);
    }

    [Fact]
    public void Tickers_get_the_real_frame_length_even_while_game_time_stands_still()
    {
        var rt = TestRuntime.Boot();
        var dispatcher = new MainThreadDispatcher(rt.Runtime);
        var ticks = new List<float>();
        dispatcher.AddTicker(ticks.Add);
        // With game time stopped, ticks of 0.05 can only come from the frame length handed to
        // Frames.
        rt.Runtime.Clock.TimeScale = 0f;

        rt.Frames(3, 0.05f);

        Assert.Equal([0.05f, 0.05f, 0.05f], ticks);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_run()
    {
        var rt = TestRuntime.Boot();
        var dispatcher = new MainThreadDispatcher(rt.Runtime);
        var ran = false;
        dispatcher.Post(() => throw new InvalidOperationException("broken handler"));
        // Posted after the throwing handler, so it runs only if that exception is contained.
        dispatcher.Post(() => ran = true);

        rt.Frames(1);

        Assert.True(ran);
        Assert.Contains(rt.Log.Messages, m => m.Contains("broken handler"));
    }
}
