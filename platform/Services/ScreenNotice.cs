using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Platform.Services;

/// <summary>
/// A short message for the player near the bottom of the game area, over everything else, gone after a few
/// seconds of real time. The local services use it to say what a real platform's own window would have shown.
/// </summary>
public sealed class ScreenNotice : Behaviour
{
    public const float DefaultSeconds = 2.5f;
    public const int SortingOrder = 1000;
    public const string ObjectName = "ScreenNotice";

    private static readonly Vector2 size = new(640f, 96f);
    private static readonly Sprite background = new("notice", new SpriteShape[]
    {
        new RoundedBoxShape(Vector2.Zero, size, 30f, new Color(0.08f, 0.1f, 0.14f, 0.9f)),
    });

    private float secondsLeft;

    public string Message { get; private set; } = "";

    /// <summary>Shows the message, replacing a notice still on screen.</summary>
    public static ScreenNotice Show(string message, float seconds = DefaultSeconds)
    {
        foreach (var old in Runtime.Current.AllComponents<ScreenNotice>().ToArray()) SceneObject.Destroy(old.SceneObject);

        var root = new SceneObject(ObjectName);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        root.AddComponent<RectTransform>().Stretch();
        SceneObject.SurviveSceneLoads(root);

        var box = new SceneObject("NoticeBox");
        box.Transform.SetParent(root.Transform, false);
        var rect = box.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -150f);
        rect.SizeDelta = size;
        // The notice only informs; presses go through to what lies under it.
        var image = box.AddComponent<Image>();
        image.Sprite = background;
        image.RaycastTarget = false;

        var label = new SceneObject("NoticeText");
        label.Transform.SetParent(box.Transform, false);
        label.AddComponent<RectTransform>().Stretch();
        var text = label.AddComponent<Text>();
        text.Content = message;
        text.FontSize = 28f;
        text.Color = Color.White;
        text.Bold = true;

        var notice = root.AddComponent<ScreenNotice>();
        notice.Message = message;
        notice.secondsLeft = seconds;
        return notice;
    }

    protected internal override void Update()
    {
        secondsLeft -= Math.Min(Time.UnscaledFrameTime, Runtime.Current.Clock.MaximumFrameTime);
        if (secondsLeft <= 0f) SceneObject.Destroy(SceneObject);
    }
}
