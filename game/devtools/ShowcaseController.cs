/*
 * Turns each button press into a call on the HUD, a popup, the gate or the blur, and writes on the
 * status line which callback came back. Start runs one of the same handlers by itself, chosen by
 * openAtStart, so a variant takes the path a click takes. ShowcaseScene.Build fills in the fields
 * after adding the component, and they must be set before Start reads them.
 */
using Brimwell.Game.Effects;
using Brimwell.Game.Menus;
using Brimwell.Game.Popups;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.DevTools;

/// <summary>
/// The showcase's buttons: each starts one of the shared facilities the way a caller would, and the status
/// line says which callback ran. The busy indicator reports on a pretend job that ends after two seconds
/// (or never, to let its guard give up).
/// </summary>
public class ShowcaseController : Behaviour
{
    /// <summary>
    /// ShowcaseWorld puts this tag on the line template and Btn_ClearLines searches by it, so both
    /// must keep using the same constant.
    /// </summary>
    public const string LineTag = "ShowcaseLine";
    /// <summary>
    /// The "2 s" in the loading texts is typed by hand and has to change along with this.
    /// </summary>
    public const float PretendJobSeconds = 2f;

    public Text? txt_Status;
    public Text? txt_Blur;
    public BlurController? blur;
    public ShowcaseStart openAtStart;

    /// <summary>
    /// The blur label is written first because the button carries the builder's plain "Blur" until
    /// then. Nothing matches no case, so the plain showcase opens idle.
    /// </summary>
    protected override void Start()
    {
        ShowBlurState();
        switch (openAtStart)
        {
            case ShowcaseStart.Hud: Btn_HudTimeOut(); break;
            case ShowcaseStart.CustomPopup: Btn_CustomOkCancel(); break;
            case ShowcaseStart.ExitPopup: Btn_ExitPopup(); break;
            case ShowcaseStart.PaternalGate: Btn_Gate(); break;
            case ShowcaseStart.Blur: Btn_Blur(); break;
        }
    }

    public void Btn_HudSucceed() => StartPretendJob(nameof(FinishWithSuccess), "Loading: succeeds in 2 s");

    public void Btn_HudFail() => StartPretendJob(nameof(FinishWithFail), "Loading: fails in 2 s");

    /// <summary>
    /// With no ending to schedule, hiding the indicator is left to its own guard.
    /// </summary>
    public void Btn_HudTimeOut() => StartPretendJob(null, "Loading: nobody answers, the guard gives up after 10 s");

    public void Btn_CustomOk()
    {
        Click();
        KR_Popup.Instance?.ShowCustompopup("Your drawing is saved.", PopupButtons.OK, () => CloseCustom("OK"), () => Status("Custom popup: Cancel"));
        Status("Custom popup with OK");
    }

    public void Btn_CustomOkCancel()
    {
        Click();
        KR_Popup.Instance?.ShowCustompopup("Start this level again?", PopupButtons.OKCANCEL, () => CloseCustom("OK"), () => Status("Custom popup: Cancel"));
        Status("Custom popup with OK and Cancel");
    }

    public void Btn_CustomCancel()
    {
        Click();
        KR_Popup.Instance?.ShowCustompopup("No connection right now.", PopupButtons.CANCEL, () => CloseCustom("OK"), () => Status("Custom popup: Cancel"));
        Status("Custom popup with Cancel");
    }

    public void Btn_ExitPopup()
    {
        Click();
        // OK only writes to the log, so the status line keeps the text set below it.
        KR_Popup.Instance?.ShowExitpopup("Do you really want to leave the game?",
            () => Log.Info("Exit popup: OK, leaving"), () => Status("Exit popup: Cancel"), () => Status("Exit popup: Rate"));
        Status("Exit popup: OK leaves the showcase");
    }

    public void Btn_Gate()
    {
        Click();
        PaternalGate.Instance?.ShowPaternalGate(() => Status("Parental gate passed: the action ran"));
        Status("Parental gate: type the answer, then Submit");
    }

    public void Btn_Blur()
    {
        Click();
        if (blur is null) return;
        blur.Enabled = !blur.Enabled;
        ShowBlurState();
        Status(blur.Enabled ? "Blur on: the world is blurred, the buttons are not" : "Blur off");
    }

    public void Btn_ClearLines()
    {
        Click();
        foreach (var line in SceneObject.FindAllWithTag(LineTag)) SceneObject.Destroy(line);
        Status("Lines cleared");
    }

    /// <summary>
    /// Both endings are cancelled before a new job starts, so an earlier press cannot end it. Press
    /// Succeed at 0 s and Fail at 1 s: without the cancelling, success would hide the second job's
    /// indicator at 2 s; with it, only the failure comes, at 3 s.
    /// </summary>
    private void StartPretendJob(string? ending, string status)
    {
        Click();
        CancelInvoke(nameof(FinishWithSuccess));
        CancelInvoke(nameof(FinishWithFail));
        KR_HUD.Instance?.Showhud("Loading...");
        if (ending is not null) Invoke(ending, PretendJobSeconds);
        Status(status);
    }

    /// <summary>
    /// Invoke starts this by its name, so a search for direct calls finds none.
    /// </summary>
    private void FinishWithSuccess()
    {
        KR_HUD.Instance?.HideHudWithSuccess("Done!");
        Status("HUD: success");
    }

    private void FinishWithFail()
    {
        KR_HUD.Instance?.HideHudWithFail("Something went wrong");
        Status("HUD: failure");
    }

    private void CloseCustom(string button)
    {
        // OK leaves the custom popup up; a caller that wants it gone closes it here.
        KR_Popup.Instance?.HideCustompopup();
        Status("Custom popup: " + button);
    }

    /// <summary>
    /// A missing blur controller reads as "off", the same as a disabled one.
    /// </summary>
    private void ShowBlurState()
    {
        if (txt_Blur is not null) txt_Blur.Content = blur is { Enabled: true } ? "Blur: on" : "Blur: off";
    }

    private void Status(string message)
    {
        if (txt_Status is not null) txt_Status.Content = message;
    }

    private static void Click() => SoundController.Instance?.Play_BtnSound();
}
