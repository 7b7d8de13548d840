using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.Services.Shared;
using Brimwell.Platform.UI;

namespace Brimwell.Platform.Services.Ads;

/// <summary>
/// The local ad service's stand-in for a video ad: a card over the whole game with a short animation, a
/// countdown to the reward and a close button. It runs on real frame time, like a video player beside the
/// game, and tells its service when the video has been watched to the end and when the player closed it.
/// </summary>
public sealed class SponsoredVideoOverlay : Behaviour
{
    public const string ObjectName = "SponsoredVideo";
    public const string CloseButtonName = "Btn_CloseVideo";
    public const string ContinueButtonName = "Btn_ContinueVideo";

    private const float OpeningSeconds = 0.3f;
    private static readonly Vector2 ScreenSize = new(540f, 400f);
    private static readonly float BubbleTrack = ScreenSize.Y - 80f;
    private static readonly Color Accent = Color.FromHex("#3aa0ff");

    private readonly List<Image> bubbles = new();
    private float seconds;
    private bool rewarded;
    private Action? watched;
    private Action? closed;
    private SceneObject? card;
    private SceneObject? play;
    private Image? progress;
    private Text? countdown;
    private Text? hint;
    private SceneObject? continueButton;

    /// <summary>Seconds of video played so far.</summary>
    public float Elapsed { get; private set; }

    /// <summary>The video was watched to the end; the reward is earned.</summary>
    public bool Finished { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>While the application is paused the video stands still.</summary>
    public bool Paused { get; set; }

    /// <summary>Opens the overlay over everything the game shows; a rewarded video promises its reward for watching to the end.</summary>
    public static SponsoredVideoOverlay Open(float seconds, bool rewarded, Action watched, Action closed)
    {
        var root = ServiceUi.Screen(ObjectName, Color.Black.WithAlpha(0.85f));
        var overlay = root.AddComponent<SponsoredVideoOverlay>();
        overlay.seconds = Math.Max(0.1f, seconds);
        overlay.rewarded = rewarded;
        overlay.watched = watched;
        overlay.closed = closed;
        overlay.Build(root);
        overlay.Show();
        return overlay;
    }

    /// <summary>Closes the video, watched or not, as the close button does.</summary>
    public void Close()
    {
        if (IsClosed) return;
        IsClosed = true;
        SceneObject.Destroy(SceneObject);
        closed?.Invoke();
    }

    protected internal override void Update()
    {
        if (Paused || IsClosed) return;
        Elapsed += Runtime.Current.Clock.UnscaledFrameTime;
        if (!Finished && Elapsed >= seconds)
        {
            Finished = true;
            watched?.Invoke();
        }
        Show();
    }

    private void Build(SceneObject root)
    {
        var white = Color.White;
        var muted = Color.FromHex("#9aa7b8");
        card = ServiceUi.Box(root, "Card", Vector2.Zero, new Vector2(620f, 860f), 40f, Color.FromHex("#1c2430")).SceneObject;
        var badge = ServiceUi.Box(card, "Badge", new Vector2(-236f, -372f), new Vector2(84f, 44f), 14f, Color.FromHex("#f2c14e")).SceneObject;
        ServiceUi.Label(badge, "Text", "AD", 26f, Color.FromHex("#1c2430"), Vector2.Zero, new Vector2(84f, 44f), bold: true);
        ServiceUi.Label(card, "Title", "Sponsored video", 38f, white, new Vector2(-10f, -372f), new Vector2(340f, 60f), bold: true);
        ServiceUi.Button(card, CloseButtonName, "\u2715", 34f, Color.FromHex("#3b4756"), new Vector2(248f, -372f), new Vector2(72f, 72f), Close);

        var screen = ServiceUi.Box(card, "Video", new Vector2(0f, -110f), ScreenSize, 28f, Color.FromHex("#0e1520")).SceneObject;
        var bubbleColours = new[] { "#2f7fd8", "#3aa0ff", "#7cc4ff", "#1f5fa8", "#5fb4ff" };
        for (var i = 0; i < bubbleColours.Length; i++)
            bubbles.Add(ServiceUi.Disc(screen, "Bubble" + i, Vector2.Zero, 40f + 14f * (i % 3), Color.FromHex(bubbleColours[i])));
        play = ServiceUi.Disc(screen, "Play", Vector2.Zero, 132f, white.WithAlpha(0.92f)).SceneObject;
        ServiceUi.Label(play, "Glyph", "\u25B6", 64f, Accent, new Vector2(6f, 0f), new Vector2(132f, 132f));
        ServiceUi.Label(screen, "Caption", "Thanks for supporting Brimwell!", 28f, white, new Vector2(0f, 160f), new Vector2(500f, 44f));

        ServiceUi.Box(card, "ProgressBack", new Vector2(0f, 140f), new Vector2(540f, 18f), 9f, Color.FromHex("#334052"));
        progress = ServiceUi.Box(card, "Progress", new Vector2(0f, 140f), new Vector2(540f, 18f), 9f, Accent);
        countdown = ServiceUi.Label(card, "Countdown", "", 40f, white, new Vector2(0f, 200f), new Vector2(540f, 56f), bold: true);
        hint = ServiceUi.Label(card, "Hint", "", 26f, muted, new Vector2(0f, 252f), new Vector2(560f, 40f));
        continueButton = ServiceUi.Button(card, ContinueButtonName, "Continue", 36f, Color.FromHex("#2fb463"), new Vector2(0f, 340f), new Vector2(380f, 96f), Close).SceneObject;
    }

    private void Show()
    {
        var opening = Math.Clamp(Elapsed / OpeningSeconds, 0f, 1f);
        var grow = 0.8f + 0.2f * (1f - (1f - opening) * (1f - opening));
        card!.Transform.LocalScale = new Vector3(grow, grow, 1f);

        var pulse = 1f + 0.06f * MathF.Sin(Elapsed * 5f);
        play!.Transform.LocalScale = Finished ? Vector3.One : new Vector3(pulse, pulse, 1f);
        for (var i = 0; i < bubbles.Count; i++)
        {
            // Bubbles rise through the picture, fading in at the bottom and out at the top, each on its own track.
            var rise = (Elapsed * (55f + 12f * i) + 70f * i) % BubbleTrack;
            var x = -210f + 105f * i + 18f * MathF.Sin(Elapsed * 2f + i);
            var bubble = bubbles[i];
            bubble.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(x, BubbleTrack / 2f - rise);
            bubble.Color = Color.White.WithAlpha(0.85f * MathF.Sin(MathF.PI * rise / BubbleTrack));
        }

        progress!.FillAmount = Math.Clamp(Elapsed / seconds, 0f, 1f);
        var left = (int)MathF.Ceiling(Math.Max(0f, seconds - Elapsed));
        countdown!.Content = (Finished, rewarded) switch
        {
            (true, true) => "Reward earned!",
            (true, false) => "Thanks for watching",
            (false, true) => "Reward in " + left + " s",
            (false, false) => "Video ends in " + left + " s",
        };
        hint!.Content = !rewarded ? "" : Finished ? "You can close the video now" : "Watch to the end to earn your reward";
        continueButton!.SetActive(Finished);
    }
}
