using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Level;

/// <summary>
/// Says why a stroke stopped: while the finger is blocked, and for a moment after it lifts, a red mark shows
/// the refused stretch and a short line of text by the finger tells the rule.
/// </summary>
public sealed class RefusedStrokeNotice : Behaviour
{
    public const string Message = "Lines stop at solid things";
    public const float LingerSeconds = 1.2f;

    /// <summary>Canvas pixels from the finger to the text, so the finger does not hide it.</summary>
    private static readonly Vector2 labelOffset = new(0f, -70f);

    private const float EdgeMargin = 12f;

    public GameManager? game;

    /// <summary>The mark that stays behind when the level's own blocked-stretch marker goes with the lift.</summary>
    public LineRenderer? mark;

    public Text? label;

    /// <summary>The pale card behind the text, which the text sits in and moves with.</summary>
    public Image? card;

    private float shownFor;
    private Color markColour;

    public bool IsShowing => shownFor > 0f;

    protected override void Start()
    {
        if (mark is not null) markColour = mark.StartColor;
        Hide();
    }

    protected override void Update()
    {
        var blocked = game?.DummyLine;
        if (blocked is { SceneObject.ActiveSelf: true } && blocked.PositionCount >= 2)
        {
            Show(blocked.GetPosition(0), blocked.GetPosition(1));
            return;
        }
        if (shownFor <= 0f) return;
        shownFor -= Time.FrameTime;
        if (shownFor <= 0f)
        {
            Hide();
            return;
        }
        var fade = shownFor / LingerSeconds;
        if (mark is not null) mark.StartColor = mark.EndColor = markColour.WithAlpha(markColour.A * fade);
        if (label is not null) label.Color = label.Color.WithAlpha(fade);
        if (card is not null) card.Color = card.Color.WithAlpha(fade);
    }

    private void Show(Vector3 from, Vector3 to)
    {
        shownFor = LingerSeconds;
        if (mark is not null)
        {
            mark.SceneObject.SetActive(true);
            mark.PositionCount = 2;
            mark.SetPosition(0, from);
            mark.SetPosition(1, to);
            mark.StartColor = mark.EndColor = markColour;
        }
        if (label is not null && Camera.Main is { } camera)
        {
            var moved = card?.SceneObject ?? label.SceneObject;
            moved.SetActive(true);
            label.Color = label.Color.WithAlpha(1f);
            if (card is not null) card.Color = card.Color.WithAlpha(1f);
            if (moved.GetComponent<RectTransform>() is { } rect)
            {
                // Kept whole on screen even when the finger is near an edge.
                var at = camera.WorldToScreen(to) + labelOffset;
                var half = rect.SizeDelta.X / 2f + EdgeMargin;
                var width = Runtime.Of(this).Screen.Width;
                rect.AnchoredPosition = new Vector2(Math.Clamp(at.X, half, Math.Max(half, width - half)), Math.Max(at.Y, EdgeMargin + rect.SizeDelta.Y));
            }
        }
    }

    private void Hide()
    {
        shownFor = 0f;
        mark?.SceneObject.SetActive(false);
        (card?.SceneObject ?? label?.SceneObject)?.SetActive(false);
    }
}
