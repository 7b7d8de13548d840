/*
 * Checks the progress HUD: one copy made from a template, showing a message and one icon, closed
 * by the caller or by a guard that fails it after ten seconds. KR_HUD.Instance survives scene
 * changes and does the timing, while the visible copy belongs to the scene and is destroyed with
 * it. The tests move game time forward in steps just short of and just past each deadline. The
 * helpers look the copy up afresh at each use, so they follow it when it is replaced.
 */
using Brimwell.Game.DevTools;
using Brimwell.Game.Popups;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;
using Xunit;

namespace Brimwell.Tests.Game.Popups;

public sealed class KR_HUDTests : IDisposable
{
    private readonly GameHarness game = GameHarness.Boot();

    public void Dispose() => game.Dispose();

    private KR_HUD Hud => KR_HUD.Instance!;

    /// <summary>The HUD objects made from the template (the template itself and the singleton's own object left out).</summary>
    private SceneObject[] Copies()
    {
        var template = game.Runtime.Resources.Load(KR_HUD.ResourcePath);
        // The template and the singleton's object share the copy's name. The Canvas condition
        // drops the singleton, and comparing with the loaded resource drops the template.
        return game.Runtime.Objects.Where(o => o.Name == "KR_HUD" && o.GetComponent<Canvas>() is not null && o != template && !o.IsDestroyed).ToArray();
    }

    /// <summary>
    /// Fails unless there is exactly one copy, so each helper built on it also checks that no
    /// second HUD was made.
    /// </summary>
    private SceneObject Copy => Assert.Single(Copies());

    private string Message => Copy.GetComponentInChildren<Text>(includeInactive: true)!.Content;

    private string[] ShownIcons
    {
        get
        {
            // The icons sit three levels down, always through the first child, so a change in the
            // template's hierarchy has to be followed here. Several active icons would all be
            // returned, which is how the tests see that only one is shown.
            var icons = Copy.Transform.GetChild(0).GetChild(0).GetChild(0);
            return icons.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.Name).ToArray();
        }
    }

    private bool Shown => Copy.ActiveSelf;

    [Fact]
    public void ShowingMakesOneHudFromTheTemplateWithTheMessageAndTheLoadingIcon()
    {
        Hud.Showhud("Saving...");
        Hud.Showhud("Still saving...");

        Assert.True(Shown);
        Assert.Equal("Still saving...", Message);
        Assert.Equal(["Loading"], ShownIcons);
        Assert.True(Hud.SceneObject.SurvivesSceneLoads);
        Assert.Equal("KR_HUD", Hud.SceneObject.Name);
    }

    [Theory]
    [InlineData(true, "Success")]
    [InlineData(false, "Fail")]
    public void ClosingShowsItsIconAndMessageAndHidesOneSecondLaterDroppingTheGuard(bool success, string icon)
    {
        Hud.Showhud("Loading...");
        // Closing happens at 2 s, so the hide is due at 3 s. The HUD is still up at 2.9 s and gone
        // at 3.1 s.
        game.Seconds(2f);

        if (success) Hud.HideHudWithSuccess("Done");
        else Hud.HideHudWithFail("Nope");
        Assert.Equal([icon], ShownIcons);
        Assert.Equal(success ? "Done" : "Nope", Message);

        game.Seconds(0.9f);
        Assert.True(Shown);
        game.Seconds(0.2f);
        Assert.False(Shown);
        // Nothing is left scheduled, so the guard that was due at 10 s has gone with the hide.
        Assert.False(Hud.IsInvoking());
    }

    [Fact]
    public void NobodyClosingItMakesTheGuardFailItAfterTenSecondsAndHideASecondLater()
    {
        Hud.Showhud("Connecting");

        // The guard is due at 10 s: still loading at 9.9 s, failed at 10.1 s. Its own hide follows
        // at 11 s, before the last check at 11.1 s.
        game.Seconds(9.9f);
        Assert.Equal("Connecting", Message);
        Assert.Equal(["Loading"], ShownIcons);
        game.Seconds(0.2f);
        Assert.Equal(KR_HUD.GuardMessage, Message);
        Assert.Equal(["Fail"], ShownIcons);
        Assert.Equal("Fail !", KR_HUD.GuardMessage);
        Assert.True(Shown);
        game.Seconds(1f);
        Assert.False(Shown);
    }

    [Fact]
    public void ShowingWhileClosingCancelsTheHideAndStartsAFreshGuard()
    {
        Hud.Showhud("First");
        game.Seconds(5f);
        Hud.HideHudWithSuccess("Done");
        game.Seconds(0.5f);

        // This second show comes at 5.5 s, before the hide due at 6 s, and sets a new guard for
        // 15.5 s. The check at 6.5 s would find the HUD hidden if the old hide had survived.
        Hud.Showhud("Second");
        game.Seconds(1f);
        Assert.True(Shown);
        Assert.Equal("Second", Message);
        Assert.Equal(["Loading"], ShownIcons);

        // The first call's guard would have fired 10 s after it; only the second's counts.
        game.Seconds(4f);
        // Now at 10.5 s, half a second past the first guard's time. The next step reaches 15.7 s,
        // just past the second's.
        Assert.Equal(["Loading"], ShownIcons);
        game.Seconds(5.2f);
        Assert.Equal(["Fail"], ShownIcons);
    }

    [Fact]
    public void AGuardDueWithinTheSecondOfAClosingOvertakesItUntilTheFirstPendingHide()
    {
        Hud.Showhud("Loading");
        game.Seconds(9.5f);
        // Closing at 9.5 s sets a hide for 10.5 s but leaves the guard due at 10 s. At 10.1 s the
        // guard has replaced the success with its failure, and at 10.6 s the first hide has taken
        // the HUD down and cancelled the guard's own hide due at 11 s.
        Hud.HideHudWithSuccess("Done");

        game.Seconds(0.6f);
        Assert.Equal(KR_HUD.GuardMessage, Message);
        Assert.Equal(["Fail"], ShownIcons);
        Assert.True(Shown);
        game.Seconds(0.5f);
        Assert.False(Shown);
        Assert.False(Hud.IsInvoking());
    }

    [Fact]
    public void HidingAfterAClosingHidesAtOnceAndDropsEveryPendingStep()
    {
        Hud.Showhud("Loading");
        Hud.HideHudWithFail("Nope");

        Hud.HideHud();

        Assert.False(Shown);
        Assert.False(Hud.IsInvoking());
        // Long enough to pass both the hide at 1 s and the guard at 10 s, neither of which may
        // bring the HUD back.
        game.Seconds(12f);
        Assert.False(Shown);
    }

    [Fact]
    public void AfterASceneChangeClosingDoesNothingUntilTheNextShowMakesANewHud()
    {
        Hud.Showhud("Loading");
        // Kept so that the destroyed copy can be told from the one made later.
        var first = Copy;

        game.Runtime.Scenes.LoadNow(ShowcaseScene.Name);
        game.Frames(1);
        Assert.True(first.IsDestroyed);
        Assert.Empty(Copies());

        // With the copy gone, none of the three ways of closing may fail or create a new one; only
        // showing does that.
        Hud.HideHudWithSuccess("Done");
        Hud.HideHudWithFail("Nope");
        Hud.HideHud();
        Assert.Empty(Copies());

        Hud.Showhud("Again");
        Assert.NotSame(first, Copy);
        Assert.Equal("Again", Message);
        Assert.Equal(["Loading"], ShownIcons);
    }

    [Fact]
    public void ClosingAHudThatWasNeverShownDoesNothing()
    {
        // The singleton can be reached before anything was shown, so closing early must neither
        // make a HUD nor leave a hide scheduled.
        Hud.HideHudWithSuccess("Done");
        Hud.HideHudWithFail("Nope");
        Hud.HideHud();

        Assert.Empty(Copies());
        Assert.False(Hud.IsInvoking());
    }
}
