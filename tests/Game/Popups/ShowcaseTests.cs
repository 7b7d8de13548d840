/*
 * Drives the showcase scene from end to end by clicking its named controls, typing and drawing.
 * The constructor loads the scene before each test, and results are read from what is on screen:
 * the status line, the verdict, active icons and tagged lines. Controls are looked up by name at
 * the moment of use, and closing a popup is checked by its button no longer being found.
 */
using System.Globalization;
using System.Numerics;
using Brimwell.Game.DevTools;
using Brimwell.Game.Effects;
using Brimwell.Game.Level;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;
using Xunit;

namespace Brimwell.Tests.Game.Popups;

/// <summary>The showcase scene driven as a person would: its buttons, typing into the gate, drawing in its world.</summary>
public sealed class ShowcaseTests : IDisposable
{
    private readonly GameHarness game = GameHarness.Boot();

    public ShowcaseTests()
    {
        // Needed before any control lookup, since the buttons and the status line belong to this
        // scene; one frame then lets it start.
        game.Runtime.Scenes.LoadNow(ShowcaseScene.Name);
        game.Frames(1);
    }

    public void Dispose() => game.Dispose();

    private string Status => game.FindControl("Txt_Status")!.GetComponent<Text>()!.Content;

    private void Click(string control)
    {
        // The frame lets a popup opened by the click before settle its layout, so that the press
        // lands on the right place.
        game.Frames(1);
        game.Click(control);
    }

    [Theory]
    [InlineData("Btn_HudSucceed", "Success", 2.5f)]
    [InlineData("Btn_HudFail", "Fail", 2.5f)]
    [InlineData("Btn_HudTimeOut", "Fail", 10.5f)]
    public void EachHudButtonEndsTheIndicatorItsOwnWay(string button, string icon, float after)
    {
        Click(button);
        // The wait ends while the result icon is still up: 2.5 s for success and fail, 10.5 s for
        // the time-out. One second later the indicator must be gone, so both moments depend on its
        // timing.
        game.Seconds(after);

        var hud = game.Runtime.Objects.Single(o => o.Name == "KR_HUD" && o.GetComponent<Canvas>() is not null && !o.SurvivesSceneLoads);
        // Walks three levels down by child index to the parent of the icons, so a change in the
        // HUD's hierarchy breaks this line before any check.
        var icons = hud.Transform.GetChild(0).GetChild(0).GetChild(0);
        // Comparing the whole list proves that one icon is active and no other beside it.
        Assert.Equal([icon], icons.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.Name));
        game.Seconds(1f);
        Assert.False(hud.ActiveSelf);
    }

    [Fact]
    public void TheCustomPopupsOkClosesItAndTheStatusSaysSo()
    {
        Click("Btn_CustomOkCancel");
        Click("Btn_OK");

        Assert.Equal("Custom popup: OK", Status);
        // The custom popup does not close by itself on OK, so the close seen here has to come from
        // the scene's own callback.
        Assert.Null(game.FindControl("Btn_OK"));
    }

    [Fact]
    public void TheExitPopupsCancelKeepsTheGameRunning()
    {
        Click("Btn_ExitPopup");
        Click("Btn_Cancel");

        Assert.Equal("Exit popup: Cancel", Status);
        Assert.False(game.Runtime.QuitRequested);
    }

    [Fact]
    public void TheGateFailsOnAWrongTypedAnswerAndPassesOnTheRightOne()
    {
        Click("Btn_Gate");
        var question = game.FindControl("Txt_Question")!.GetComponent<Text>()!.Content;
        var sign = question.Contains('+') ? '+' : '-';
        // "7-3=" loses its equals sign, splits at the sign into 7 and 3, and gives 4. This works
        // because neither number carries a sign of its own.
        var parts = question.TrimEnd('=').Split(sign).Select(p => int.Parse(p, CultureInfo.InvariantCulture)).ToArray();
        var answer = sign == '+' ? parts[0] + parts[1] : parts[0] - parts[1];

        Type((answer + 1).ToString(CultureInfo.InvariantCulture));
        Click("Btn_Submit");
        Assert.Equal("Invalid Answer!", game.FindControl("Txt_ValidationMsg")!.GetComponent<Text>()!.Content);

        Click("If_Answer");
        // The refused answer stays in the field. It is at most 17+1=18, so two Backspaces empty
        // it; with one digit, the second finds an empty field.
        game.Input.PressKey("Backspace");
        game.Input.PressKey("Backspace");
        game.Frames(1);
        Type(" " + answer.ToString(CultureInfo.InvariantCulture));
        Click("Btn_Submit");
        Assert.Equal("Parental gate passed: the action ran", Status);
        Assert.Null(game.FindControl("Btn_Submit"));
    }

    [Fact]
    public void TheBlurButtonSwitchesTheCamerasBlurOnAndOff()
    {
        var blur = Camera.Main!.GetComponent<BlurController>()!;
        // The baseline: before the first click the camera has no image steps, so those found later
        // come from the blur.
        Assert.False(CameraImageSteps.HasSteps(Camera.Main!));

        Click("Btn_Blur");
        Assert.True(blur.Enabled);
        Assert.True(CameraImageSteps.HasSteps(Camera.Main!));
        Assert.Equal("Blur: on", game.FindControl("Btn_Blur")!.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!.Content);

        Click("Btn_Blur");
        Assert.False(blur.Enabled);
    }

    [Fact]
    public void DrawingStopsAtTheRedBarAndClearingRemovesTheLines()
    {
        var drawer = SceneObject.FindFirstOfType<demoline>()!;
        var above = ShowcaseWorld.NoDrawBar + new Vector2(0f, 0.8f);
        var below = ShowcaseWorld.NoDrawBar - new Vector2(0f, 0.8f);

        // The stroke starts half a unit to the left, 0.8 above the bar's centre, and then goes
        // straight down through the bar to 0.8 below it.
        game.Draw(above + new Vector2(-0.5f, 0f), above, below);

        var lowest = drawer.fingerPositions.Min(p => p.Y);
        // The centre plus half the height is the bar's top edge. All recorded points must lie
        // above it, so the line stops before touching the bar.
        Assert.True(lowest > ShowcaseWorld.NoDrawBar.Y + ShowcaseWorld.NoDrawBarSize.Y / 2f);
        Assert.Single(SceneObject.FindAllWithTag(ShowcaseController.LineTag));

        Click("Btn_ClearLines");
        game.Frames(1);
        Assert.Empty(SceneObject.FindAllWithTag(ShowcaseController.LineTag));
    }

    private void Type(string text)
    {
        // The click gives the field the focus. Keys add to what it already holds, so earlier text
        // has to be deleted first.
        Click("If_Answer");
        game.Input.Type(text);
        game.Frames(1);
    }
}
