using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Popups;

/// <summary>
/// A busy indicator: a message with a "Loading" icon that later turns to "Success" or "Fail" and disappears a
/// second after, or gives up by itself after ten seconds with "Fail !". Its picture is made from the template
/// at <see cref="ResourcePath"/> the first time it is needed, and again after a scene change took it away.
/// </summary>
public class KR_HUD : SharedSingleton<KR_HUD>
{
    public const string ResourcePath = "KRHUD/KR_HUD";
    public const string GuardMessage = "Fail !";
    public const float GuardSeconds = 10f;
    public const float HideDelaySeconds = 1f;

    private SceneObject? Hud;
    private Transform? Hudicons;

    /// <summary>The HUD object, made from the template when there is none; absent only when the template is missing.</summary>
    private SceneObject? _Hud
    {
        get
        {
            if (Hud is { IsDestroyed: false }) return Hud;
            var copy = Runtime.Of(this).Resources.Instantiate(ResourcePath);
            if (copy is null) return null;
            Hud = copy;
            copy.Name = "KR_HUD";
            Hudicons = FirstChild(FirstChild(FirstChild(copy.Transform)));
            return Hud;
        }
    }

    protected override void Awake()
    {
        SceneObject.SurviveSceneLoads(SceneObject);
        Hud = null;
    }

    /// <summary>Shows <paramref name="msg"/> with the "Loading" icon and arms a fresh ten-second guard.</summary>
    public void Showhud(string msg)
    {
        var hud = _Hud;
        if (hud is null) return;
        SetMessage(hud, msg);
        EnableHudIcon("Loading");
        hud.SetActive(true);
        CancelInvoke();
        Invoke(nameof(ExceptionHide), GuardSeconds);
    }

    /// <summary>Switches to the "Success" icon and <paramref name="msg"/>, and hides a second later.</summary>
    public void HideHudWithSuccess(string msg) => Close("Success", msg);

    /// <summary>Switches to the "Fail" icon and <paramref name="msg"/>, and hides a second later.</summary>
    public void HideHudWithFail(string msg) => Close("Fail", msg);

    /// <summary>Hides at once and drops every pending hide and guard.</summary>
    public void HideHud()
    {
        if (Hud is not { IsDestroyed: false } hud) return;
        hud.SetActive(false);
        CancelInvoke();
    }

    private void Close(string iconName, string msg)
    {
        if (Hud is not { IsDestroyed: false } hud) return;
        EnableHudIcon(iconName);
        SetMessage(hud, msg);
        // The guard stays armed: a close it overtakes still ends in one hide.
        Invoke(nameof(HideHud), HideDelaySeconds);
    }

    private void EnableHudIcon(string iconName)
    {
        if (Hudicons is null) return;
        for (var i = 0; i < Hudicons.ChildCount; i++)
        {
            var icon = Hudicons.GetChild(i).SceneObject;
            icon.SetActive(string.Equals(icon.Name, iconName, StringComparison.Ordinal));
        }
    }

    private void ExceptionHide() => HideHudWithFail(GuardMessage);

    private static void SetMessage(SceneObject hud, string msg)
    {
        var text = hud.GetComponentInChildren<Text>(includeInactive: true);
        if (text is not null) text.Content = msg;
    }

    private static Transform? FirstChild(Transform? parent) => parent is { ChildCount: > 0 } ? parent.GetChild(0) : null;
}
