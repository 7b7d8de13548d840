/*
 * Exercises the local ad mediation service from app key to closed video, on a test runtime that
 * each test steps by hand in seconds or frames. Start builds the service and attaches a recorder
 * that turns its events into names. The tests then step past the times set in Quick and compare
 * those names, in order, with what should have been raised. Events are delivered on stepped
 * frames, so a test must step at least one frame after a call before it looks at the recorder.
 */
using Brimwell.Platform.Core;
using Brimwell.Platform.Services.Ads;
using Brimwell.Platform.Services.Shared;
using Brimwell.Platform.UI;
using Brimwell.Tests.Platform.UI;
using Xunit;

namespace Brimwell.Tests.Platform.Services.Ads;

public sealed class LocalAdMediationServiceTests
{
    private const string Key = "85460dcd";

    /// <summary>
    /// Short times keep the stepping small; tests usually step 0.1 seconds beyond them. Fill is not
    /// set here, so tests that use these settings unchanged count on the default fill and the fixed
    /// seed giving them an ad.
    /// </summary>
    private static readonly AdMediationSettings Quick = new()
    {
        RewardedLoadSeconds = 1f,
        InterstitialLoadSeconds = 0.5f,
        RetrySeconds = 1f,
        VideoSeconds = 2f,
        RewardName = "Coins",
        RewardAmount = 100,
        RewardedPlacement = "DefaultRewardedVideo",
    };

    private sealed record Setup(TestRuntime Rt, LocalAdMediationService Ads, AdEventRecorder Heard);

    /// <summary>
    /// The recorder is attached before Init, so no event of the start can be missed. A null key
    /// skips Init and leaves the service not started, while null settings mean Quick.
    /// </summary>
    private static Setup Start(AdMediationSettings? settings = null, string? key = Key)
    {
        var rt = TestRuntime.Boot();
        var ads = new LocalAdMediationService(new MainThreadDispatcher(rt.Runtime), settings ?? Quick, fillSeed: 7);
        var heard = new AdEventRecorder(ads.Events);
        if (key is not null) ads.Init(key);
        return new Setup(rt, ads, heard);
    }

    /// <summary>
    /// Steps 1.1 seconds to pass the one-second load, then clears the recorder, so the
    /// Available=True of that load does not appear in the lists the tests compare.
    /// </summary>
    private static Setup StartWithVideo()
    {
        var setup = Start();
        setup.Rt.Seconds(1.1f);
        Assert.True(setup.Ads.IsRewardedVideoAvailable);
        setup.Heard.Clear();
        return setup;
    }

    /// <summary>
    /// Takes the last active object of that name, and throws if there is none, so a control that is
    /// missing or hidden fails the test here.
    /// </summary>
    private static Button Control(TestRuntime rt, string name) =>
        rt.Runtime.Objects.Last(o => o.Name == name && o.ActiveInHierarchy).GetComponent<Button>()!;

    [Fact]
    public void A_rewarded_video_becomes_available_after_the_load_time_and_says_so_between_frames()
    {
        var (rt, ads, heard) = Start();
        rt.Seconds(0.9f);
        Assert.False(ads.IsRewardedVideoAvailable);
        Assert.Empty(heard.Events);

        // Brings the total to 1.1 seconds, just past the one-second load; at 0.9 nothing had been
        // raised.
        rt.Seconds(0.2f);

        Assert.True(ads.IsRewardedVideoAvailable);
        Assert.Equal(["Available=True"], heard.Names);
    }

    /// <summary>
    /// The accepted key is eight lower-case hexadecimal digits. The cases break that in turn:
    /// empty, upper case, seven characters, nine characters, and a letter outside a to f.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("85460DCD")]
    [InlineData("85460dc")]
    [InlineData("85460dcd0")]
    [InlineData("85460dcg")]
    public void A_malformed_app_key_is_refused_and_no_video_ever_arrives(string key)
    {
        var (rt, ads, heard) = Start(key: key);

        rt.Seconds(10f);

        Assert.False(ads.IsRewardedVideoAvailable);
        Assert.Empty(heard.Events);
        Assert.Contains(rt.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("app key"));
    }

    [Fact]
    public void Nothing_loads_before_the_service_is_started()
    {
        var (rt, ads, heard) = Start(key: null);
        rt.Seconds(5f);
        Assert.False(ads.IsRewardedVideoAvailable);
        Assert.Empty(heard.Events);
    }

    [Fact]
    public void A_video_watched_to_the_end_sends_the_reward_and_then_on_closing_the_close()
    {
        var (rt, ads, heard) = StartWithVideo();

        ads.ShowRewardedVideo();
        Assert.NotNull(ads.Showing);
        Assert.False(ads.IsRewardedVideoAvailable);
        // Showing and the availability flag change within the call, but the events are read only
        // after a frame has been stepped.
        rt.Frames(1);
        Assert.Equal(["Opened", "Available=False", "Started", "Impression"], heard.Names);
        Assert.Equal("DefaultRewardedVideo", heard.LastImpression!.Placement);

        // 2.1 seconds pass the two-second video. The reward comes at the end of the video, while
        // the overlay is still up and waiting for its continue button.
        rt.Seconds(2.1f);
        Assert.True(ads.Showing!.Finished);
        Assert.Equal(["Opened", "Available=False", "Started", "Impression", "Ended", "Rewarded"], heard.Names);
        Assert.Equal(new AdPlacement("DefaultRewardedVideo", "Coins", 100), heard.LastPlacement);

        Ui.Click(rt, Ui.CenterOf(Control(rt, SponsoredVideoOverlay.ContinueButtonName)));
        rt.Frames(1);

        Assert.Null(ads.Showing);
        Assert.Equal("Closed", heard.Names.Last());
        // The reward was already sent when the video ended, so closing must not send it a second
        // time.
        Assert.Single(heard.Names, n => n == "Rewarded");
        Assert.DoesNotContain(rt.Runtime.Objects, o => o.Name == SponsoredVideoOverlay.ObjectName && !o.IsMarkedForDestruction);
    }

    [Fact]
    public void A_video_closed_early_sends_only_the_close_and_the_next_one_loads()
    {
        var (rt, ads, heard) = StartWithVideo();
        ads.ShowRewardedVideo();
        rt.Seconds(1f);
        Assert.False(ads.Showing!.Finished);

        Ui.Click(rt, Ui.CenterOf(Control(rt, SponsoredVideoOverlay.CloseButtonName)));
        rt.Frames(1);
        Assert.Equal(["Opened", "Available=False", "Started", "Impression", "Closed"], heard.Names);

        // Counted from the close, 1.1 seconds cover the one-second load of the next video.
        rt.Seconds(1.1f);
        Assert.True(ads.IsRewardedVideoAvailable);
        Assert.Equal("Available=True", heard.Names.Last());
        Assert.DoesNotContain("Rewarded", heard.Names);
    }

    [Fact]
    public void The_overlay_takes_every_press_meant_for_the_game_below_it()
    {
        var (rt, ads, _) = StartWithVideo();
        var canvas = Ui.NewCanvas("Game", 10);
        var play = Ui.NewButton(canvas, "Btn_Play", 200f, 1100f, 300f, 100f);
        var clicks = 0;
        play.OnClick.AddListener(() => clicks++);

        ads.ShowRewardedVideo();
        rt.Frames(1);
        Ui.Click(rt, Ui.CenterOf(play));
        Assert.Equal(0, clicks);

        // The second click, at the same point, proves that the button can be hit there, so the
        // zero above is the overlay's doing and not a badly aimed press.
        ads.Showing!.Close();
        rt.Frames(1);
        Ui.Click(rt, Ui.CenterOf(play));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Showing_with_no_video_available_fails_without_an_overlay()
    {
        var (rt, ads, heard) = Start();

        // No time has been stepped since Start, so the first load is still running and there is no
        // video to show.
        ads.ShowRewardedVideo();
        rt.Frames(1);

        Assert.Null(ads.Showing);
        Assert.Equal(["ShowFailed=" + LocalAdMediationService.NoFillCode], heard.Names);
    }

    [Fact]
    public void A_paused_application_holds_the_video_and_the_loads()
    {
        var (rt, ads, heard) = StartWithVideo();
        ads.ShowRewardedVideo();
        ads.OnApplicationPause(true);
        // Five seconds would finish the two-second video twice over if time counted during the
        // pause. After resuming, 2.1 seconds are enough to finish it.
        rt.Seconds(5f);
        Assert.False(ads.Showing!.Finished);

        ads.OnApplicationPause(false);
        rt.Seconds(2.1f);

        Assert.True(ads.Showing!.Finished);
        Assert.Contains("Rewarded", heard.Names);
    }

    [Fact]
    public void An_interstitial_is_ready_a_while_after_it_is_asked_for_and_is_loaded_only_once()
    {
        var (rt, ads, heard) = Start();
        Assert.False(ads.IsInterstitialReady);

        ads.LoadInterstitial();
        rt.Seconds(0.3f);
        ads.LoadInterstitial();
        // 0.6 seconds after the first request the half-second load is done. Had the second
        // request, at 0.3, restarted it, it would be ready only at 0.8.
        rt.Seconds(0.3f);

        Assert.True(ads.IsInterstitialReady);
        Assert.Equal(["InterstitialReady"], heard.Names);
        // Asking again while one is ready raises no second InterstitialReady. The Available=True
        // in the list comes from the rewarded load, which ends one second after the start.
        ads.LoadInterstitial();
        rt.Seconds(1f);
        Assert.Equal(["InterstitialReady", "Available=True"], heard.Names);
    }

    [Fact]
    public void Without_fill_interstitial_loads_fail_and_rewarded_loads_retry_silently()
    {
        var (rt, ads, heard) = Start(Quick with { Fill = 0.0 });

        ads.LoadInterstitial();
        // Five seconds leave room for several rewarded attempts with one-second loads and retries.
        // None of them may raise an event, while the interstitial request reports its single
        // failure.
        rt.Seconds(5f);

        Assert.False(ads.IsInterstitialReady);
        Assert.False(ads.IsRewardedVideoAvailable);
        Assert.Equal(["InterstitialLoadFailed=" + LocalAdMediationService.NoFillCode], heard.Names);
    }

    [Fact]
    public void An_interstitial_asked_for_before_the_start_fails()
    {
        var (rt, ads, heard) = Start(key: null);
        // Before Init the failure carries the not-ready code instead of the no-fill code, and
        // comes without any load time.
        ads.LoadInterstitial();
        rt.Frames(1);
        Assert.Equal(["InterstitialLoadFailed=" + LocalAdMediationService.NotReadyCode], heard.Names);
    }
}
