using Brimwell.Game.Menus;
using Brimwell.Platform.Animation;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Building;

/// <summary>The menu's screens: a full-cover panel that fades and scales itself in and out with its two clips.</summary>
internal static class MenuPanels
{
    // Authored lengths; the panel plays them at twice the speed, so a screen comes in within a quarter second.
    public const float ShowSeconds = 0.5f;
    public const float HideSeconds = 0.4f;

    public static readonly AnimationClip ShowClip = new(
        CPanel.ShowClipName, ShowSeconds,
        scale: new AnimationCurve(new Keyframe(0f, 0.88f), new Keyframe(0.25f, 1.02f), new Keyframe(0.38f, 0.995f), new Keyframe(ShowSeconds, 1f)),
        alpha: new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.3f, 1f)));

    public static readonly AnimationClip HideClip = new(
        CPanel.HideClipName, HideSeconds,
        scale: new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(HideSeconds, 0.92f)),
        alpha: new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(HideSeconds, 0f)));

    /// <summary>A hidden screen under the canvas: everything of the screen goes under the returned object.</summary>
    public static SceneObject Screen(SceneObject canvas, string name)
    {
        var panel = Ui.Group(canvas, name);
        panel.AddComponent<CanvasGroup>();
        var clips = panel.AddComponent<ClipAnimation>();
        clips.AddClip(ShowClip);
        clips.AddClip(HideClip);
        panel.AddComponent<CPanel>();
        panel.SetActive(false);
        return panel;
    }
}
