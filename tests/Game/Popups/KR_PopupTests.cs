/*
 * Checks the custom and exit popups by showing them through KR_Popup and pressing their buttons in
 * a booted headless game. Callbacks append text to a shared list, so a test can compare which ran,
 * in what order and, where the callback looks, whether the popup was still up at that moment.
 * xUnit builds a new instance of the class for each test, so the game and the list start fresh. A
 * test shows a popup first, then looks up its live object by name and reads or presses its parts.
 */
using Brimwell.Game.DevTools;
using Brimwell.Game.Popups;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;
using Xunit;

namespace Brimwell.Tests.Game.Popups;

public sealed class KR_PopupTests : IDisposable
{
    private readonly GameHarness game = GameHarness.Boot();
    private readonly List<string> calls = new();

    public void Dispose() => game.Dispose();

    private static KR_Popup Popups => KR_Popup.Instance!;

    /// <summary>
    /// Assert.Single fails on no match as well as on two, so each lookup also proves that exactly
    /// one live popup has this name. Destroyed objects and those that outlive scene loads are left
    /// out; without these filters a popup from before a scene change could be counted.
    /// </summary>
    private SceneObject Made(string name) => Assert.Single(game.Runtime.Objects, o => o.Name == name && o.GetComponent<ConformationPopup>() is not null && !o.IsDestroyed && !o.SurvivesSceneLoads);

    private ConformationPopup Parts(string name) => Made(name).GetComponent<ConformationPopup>()!;

    /// <summary>Presses and releases the pointer on the button, as a player would.</summary>
    private void Press(Button? button)
    {
        Assert.NotNull(button);
        // One frame first, as a player sees the screen before pressing: its layout settles in that frame.
        game.Frames(1);
        game.PressScreen(button.ScreenRect.Center);
        game.ReleaseScreen();
    }

    /// <summary>
    /// Only builds the callback; the text is added when the popup runs it, so the list shows the
    /// order of runs and not of shows.
    /// </summary>
    private Action Note(string what) => () => calls.Add(what);

    [Theory]
    [InlineData(PopupButtons.OK, true, false)]
    [InlineData(PopupButtons.OKCANCEL, true, true)]
    [InlineData(PopupButtons.CANCEL, false, true)]
    public void TheButtonSetShowsItsButtonsAndTheMessage(PopupButtons buttons, bool ok, bool cancel)
    {
        Popups.ShowCustompopup("Sure?", buttons, Note("ok"), Note("cancel"));

        var parts = Parts("CustomPopup");
        Assert.True(parts.SceneObject.ActiveSelf);
        Assert.Equal("Sure?", parts.txt_message!.Content);
        // The tuple compares both buttons at once, so OK must be off for CANCEL just as it must be
        // on for OK.
        Assert.Equal((ok, cancel), (parts.ButtonOK!.ActiveSelf, parts.ButtonCancel!.ActiveSelf));
    }

    [Fact]
    public void OkRunsItsCallbackAndLeavesTheCustomPopupUpWhileCancelClosesItAfterItsCallback()
    {
        // ActiveSelf is read inside the callback, so the text keeps the popup's state while cancel
        // runs. A popup that closed first would record "False" here.
        Popups.ShowCustompopup("Sure?", PopupButtons.OKCANCEL, Note("ok"), () => calls.Add("cancel while shown: " + Made("CustomPopup").ActiveSelf));
        var parts = Parts("CustomPopup");

        Press(parts.btn_OK);
        Assert.Equal(["ok"], calls);
        Assert.True(parts.SceneObject.ActiveSelf);

        Press(parts.Btn_Cancel);
        Assert.Equal(["ok", "cancel while shown: True"], calls);
        Assert.False(parts.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ASecondShowReplacesTheMessageAndTheCallbacksAndKeepsTheTemplatesOwnListener()
    {
        Popups.ShowCustompopup("First", PopupButtons.OKCANCEL, Note("first ok"), Note("first cancel"));
        Popups.ShowCustompopup("Second", PopupButtons.OKCANCEL, Note("second ok"), Note("second cancel"));
        // Looked up after both shows: the single match proves that the second show used the same
        // object and made no second one.
        var parts = Parts("CustomPopup");

        Assert.Equal("Second", parts.txt_message!.Content);
        // The template's click sound and this show's callback.
        Assert.Equal(2, parts.btn_OK!.OnClick.ListenerCount);
        // Two shows must still leave 2 listeners. Adding the second callback without removing the
        // first would give 3 and run both on one press.
        Assert.Equal(2, parts.Btn_Cancel!.OnClick.ListenerCount);
        Press(parts.btn_OK);
        Press(parts.Btn_Cancel);
        Assert.Equal(["second ok", "second cancel"], calls);
    }

    [Fact]
    public void ExitOkClosesThePopupBeforeItsCallbackAndEndsTheApplicationAfterIt()
    {
        // Records two facts at the time of the callback: the popup is already hidden and the
        // application has not yet been asked to quit. The quit flag is then read again after the
        // press, which fixes the order as close, callback, quit.
        Popups.ShowExitpopup("Leave?", () => calls.Add($"ok while shown: {Made("ExitPopup").ActiveSelf}, quitting: {game.Runtime.QuitRequested}"), Note("cancel"), Note("rate"));

        Press(Parts("ExitPopup").btn_OK);

        Assert.Equal(["ok while shown: False, quitting: False"], calls);
        Assert.True(game.Runtime.QuitRequested);
    }

    [Theory]
    [InlineData("Btn_Cancel")]
    [InlineData("Btn_Rate")]
    public void ExitCancelAndRateRunTheirCallbackFirstAndCloseThePopupAfterwards(string buttonName)
    {
        // Reads the popup's state while the callback runs. Here "True" is expected, the reverse of
        // the exit popup's OK, which hides the popup first.
        void Record(string what) => calls.Add($"{what} while shown: {Made("ExitPopup").ActiveSelf}");
        Popups.ShowExitpopup("Leave?", () => Record("ok"), () => Record("cancel"), () => Record("rate"));
        var parts = Parts("ExitPopup");

        Press(buttonName == "Btn_Cancel" ? parts.Btn_Cancel : parts.Btn_Rate);

        Assert.Equal([(buttonName == "Btn_Cancel" ? "cancel" : "rate") + " while shown: True"], calls);
        Assert.False(parts.SceneObject.ActiveSelf);
        Assert.False(game.Runtime.QuitRequested);
    }

    [Fact]
    public void TheTwoPopupsAreIndependentAndCanBeShownTogether()
    {
        Popups.ShowCustompopup("Custom", PopupButtons.OK, Note("ok"), Note("cancel"));
        Popups.ShowExitpopup("Exit", Note("exit ok"), Note("exit cancel"), Note("rate"));

        Assert.True(Made("CustomPopup").ActiveSelf);
        Assert.True(Made("ExitPopup").ActiveSelf);
        // Hiding one popup must leave the other up, so both states are read again afterwards.
        Popups.HideExitpopup();
        Assert.True(Made("CustomPopup").ActiveSelf);
        Assert.False(Made("ExitPopup").ActiveSelf);
    }

    [Fact]
    public void HidingBeforeAnyShowMakesThePopupHidden()
    {
        // No show has come before, yet the lookup below needs exactly one popup object. Hiding
        // must therefore leave one in the scene, inactive, and not just return when there is
        // nothing to hide.
        Popups.HideCustompopup();

        Assert.False(Made("CustomPopup").ActiveSelf);
    }

    [Fact]
    public void AfterASceneChangeThePopupIsMadeAgainFromItsTemplate()
    {
        Popups.ShowCustompopup("Before", PopupButtons.OK, Note("ok"), Note("cancel"));
        // Kept as a reference because the lookup skips destroyed objects and could not find this
        // one again after the scene change.
        var before = Made("CustomPopup");

        game.Runtime.Scenes.LoadNow(ShowcaseScene.Name);
        game.Frames(1);
        Popups.ShowCustompopup("After", PopupButtons.OK, Note("after ok"), Note("cancel"));

        Assert.True(before.IsDestroyed);
        Assert.NotSame(before, Made("CustomPopup"));
        // The press goes to the new popup, and the list must hold only the second show's callback,
        // so nothing of the first show is carried over.
        Press(Parts("CustomPopup").btn_OK);
        Assert.Equal(["after ok"], calls);
    }
}
