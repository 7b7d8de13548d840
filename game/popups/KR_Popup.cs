using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;

namespace Brimwell.Game.Popups;

/// <summary>
/// Two message boxes on demand: the custom popup (a message with OK, Cancel or both) and the exit popup (a
/// message with OK to leave the game, Cancel and Rate). Each is made from its template the first time it is
/// needed and reused; every show replaces the message and the callbacks of the last one.
/// </summary>
public class KR_Popup : SharedSingleton<KR_Popup>
{
    public const string CustomPopupPath = "KRHUD/CustomPopup";
    public const string ExitPopupPath = "KRHUD/ExitPopup";

    private SceneObject? custompopup;
    private SceneObject? exitpopup;

    // What the last show attached, so the next one removes exactly these and the template's own listeners stay.
    private Action? customOk;
    private Action? customCancel;
    private Action? exitOk;
    private Action? exitCancel;
    private Action? exitRate;

    private SceneObject? _custompopup => Made(ref custompopup, CustomPopupPath, "CustomPopup");

    private SceneObject? _exitpopup => Made(ref exitpopup, ExitPopupPath, "ExitPopup");

    protected override void Awake()
    {
        SceneObject.SurviveSceneLoads(SceneObject);
        custompopup = null;
    }

    /// <summary>Shows the custom popup. OK runs <paramref name="btnOK"/> and leaves the popup up; Cancel runs <paramref name="BtnCancel"/> and closes it.</summary>
    public void ShowCustompopup(string msg, PopupButtons buttons, Action btnOK, Action BtnCancel)
    {
        var popup = _custompopup;
        var parts = popup?.GetComponent<ConformationPopup>();
        if (popup is null || parts is not { txt_message: { } message, ButtonOK: { } okObject, ButtonCancel: { } cancelObject, btn_OK: { } ok, Btn_Cancel: { } cancel })
        {
            Log.Error($"{CustomPopupPath} lacks the parts of a custom popup; not showing '{msg}'");
            return;
        }
        message.Content = msg;
        switch (buttons)
        {
            case PopupButtons.OK:
                okObject.SetActive(true);
                cancelObject.SetActive(false);
                break;
            case PopupButtons.OKCANCEL:
                okObject.SetActive(true);
                cancelObject.SetActive(true);
                break;
            case PopupButtons.CANCEL:
                okObject.SetActive(false);
                cancelObject.SetActive(true);
                break;
        }
        Detach(ok.OnClick, ref customOk);
        Detach(cancel.OnClick, ref customCancel);
        customOk = btnOK;
        customCancel = () =>
        {
            BtnCancel();
            HideCustompopup();
        };
        ok.OnClick.AddListener(customOk);
        cancel.OnClick.AddListener(customCancel);
        popup.SetActive(true);
    }

    public void HideCustompopup() => _custompopup?.SetActive(false);

    /// <summary>
    /// Shows the exit popup. OK closes it, runs <paramref name="btnOK"/> and then ends the application; Cancel and
    /// Rate run their callback and then close it.
    /// </summary>
    public void ShowExitpopup(string msg, Action btnOK, Action BtnCancel, Action BtnRate)
    {
        var popup = _exitpopup;
        var parts = popup?.GetComponent<ConformationPopup>();
        if (popup is null || parts is not { txt_message: { } message, btn_OK: { } ok, Btn_Cancel: { } cancel, Btn_Rate: { } rate })
        {
            Log.Error($"{ExitPopupPath} lacks the parts of an exit popup; not showing '{msg}'");
            return;
        }
        message.Content = msg;
        Detach(ok.OnClick, ref exitOk);
        Detach(cancel.OnClick, ref exitCancel);
        Detach(rate.OnClick, ref exitRate);
        exitOk = () =>
        {
            HideExitpopup();
            btnOK();
            Application.Quit();
        };
        exitCancel = () =>
        {
            BtnCancel();
            HideExitpopup();
        };
        exitRate = () =>
        {
            BtnRate();
            HideExitpopup();
        };
        ok.OnClick.AddListener(exitOk);
        cancel.OnClick.AddListener(exitCancel);
        rate.OnClick.AddListener(exitRate);
        popup.SetActive(true);
    }

    public void HideExitpopup() => _exitpopup?.SetActive(false);

    private SceneObject? Made(ref SceneObject? popup, string path, string name)
    {
        if (popup is { IsDestroyed: false }) return popup;
        var copy = Runtime.Of(this).Resources.Instantiate(path);
        if (copy is null) return null;
        copy.Name = name;
        popup = copy;
        return popup;
    }

    private static void Detach(Platform.UI.UiEvent onClick, ref Action? attached)
    {
        if (attached is not null) onClick.RemoveListener(attached);
        attached = null;
    }
}
