using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Platform.Services.Shared;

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

        var root = UiBuilder.Canvas(ObjectName, SortingOrder);
        SceneObject.SurviveSceneLoads(root);
        // The notice only informs; presses go through to what lies under it.
        var box = UiBuilder.Image(root, "NoticeBox", background, Color.White, new Vector2(0f, -150f), size, UiBuilder.Bottom);
        box.RaycastTarget = false;
        UiBuilder.Label(box.SceneObject, "NoticeText", message, 28f, Color.White, Vector2.Zero, size, bold: true);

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
