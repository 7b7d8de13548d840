/*
 * Turns the events of an ad service into a list of strings that a test can compare as a whole. The
 * constructor subscribes to the source and each handler passes through Note, which keeps the order
 * of arrival. Create the recorder before the events it should hear; it never unsubscribes.
 */
using Brimwell.Platform.Core;
using Brimwell.Platform.Services.Ads;

namespace Brimwell.Tests.Platform.Services.Ads;

/// <summary>Hears every event of an ad-mediation service and notes it with the frame it arrived in, as "Name@frame".</summary>
public sealed class AdEventRecorder
{
    private readonly List<string> events = new();

    public AdEventRecorder(AdMediationEvents source)
    {
        source.RewardedVideoOpened += () => Note("Opened");
        source.RewardedVideoClosed += () => Note("Closed");
        source.RewardedVideoAvailabilityChanged += available => Note("Available=" + available);
        source.RewardedVideoStarted += () => Note("Started");
        source.RewardedVideoEnded += () => Note("Ended");
        // The text holds only the name; the placement is kept separately, and the latest one
        // replaces any before it.
        source.RewardedVideoRewarded += placement => { Note("Rewarded"); LastPlacement = placement; };
        source.RewardedVideoShowFailed += error => Note("ShowFailed=" + error.Code);
        source.InterstitialReady += () => Note("InterstitialReady");
        source.InterstitialLoadFailed += error => Note("InterstitialLoadFailed=" + error.Code);
        source.ImpressionRecorded += impression => { Note("Impression"); LastImpression = impression; };
    }

    public AdPlacement? LastPlacement { get; private set; }

    public ImpressionData? LastImpression { get; private set; }

    /// <summary>The events without their frames.</summary>
    public IEnumerable<string> Names => events.Select(static e => e[..e.IndexOf('@')]);

    /// <summary>
    /// A live view of the list: later events appear in it and Clear empties it.
    /// </summary>
    public IReadOnlyList<string> Events => events;

    /// <summary>
    /// Leaves LastPlacement and LastImpression as they were.
    /// </summary>
    public void Clear() => events.Clear();

    private void Note(string name) => events.Add(name + "@" + Time.FrameCount);
}
