/*
 * Drives the accessibility settings through the real menus and then checks what they change in
 * play. The first tests click the settings screen, start the game again on the same data folder
 * and expect the choice to be kept. The later ones set ReducedMotion directly and compare a run
 * with it on against the normal effect or outcome. The settings are read through static members,
 * so each run sets the value it needs after booting.
 */
using System.Numerics;
using Brimwell.Game.LevelFormat;
using Brimwell.Game.Level;
using Brimwell.Game.Progress;
using Brimwell.Game.Replays;
using Brimwell.Game.Services;
using Brimwell.Platform.Animation;
using Brimwell.Platform.UI;
using Xunit;
using static Brimwell.Game.Menus.GameScreens;

namespace Brimwell.Tests.Game.Menus;

/// <summary>The text size, less motion and the steady hand, chosen on the settings screen as a player would.</summary>
public sealed class AccessibilitySettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so the unique name gives every case an empty
    /// folder and default settings.
    /// </summary>
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "brimwell-access-" + Guid.NewGuid().ToString("N"));
    private MenuGame? game;

    public void Dispose()
    {
        // The game goes first, so that it is no longer running on the folder when that is deleted.
        game?.Dispose();
        if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, true);
    }

    /// <summary>Boots on the same data folder each time: a second call is the game started again.</summary>
    private MenuGame Start()
    {
        // The old game is shut down before the new one boots, as a real restart would do.
        game?.Dispose();
        game = MenuGame.Start(20, dataFolder: dataFolder);
        return game;
    }

    [Fact]
    public void The_text_size_goes_round_the_three_sizes_and_the_last_one_chosen_is_there_after_a_restart()
    {
        var g = Start();
        g.Click(MAINSCREEN, "Btn_Settings");
        Assert.Equal("100%", g.Menu.txt_TextSizeState!.Content);

        var seen = new List<(string Label, float Scale)>();
        // Three clicks make one full round from 100%, ending where it began.
        for (var i = 0; i < 3; i++)
        {
            g.Click(SETTINGSCREEN, "Btn_TextSize");
            seen.Add((g.Menu.txt_TextSizeState.Content, TextSize.Scale));
        }
        Assert.Equal(new[] { ("125%", 1.25f), ("150%", 1.5f), ("100%", 1f) }, seen);
        // A fourth click leaves 125%, a value other than the default, so the restart below proves
        // that it was loaded.
        g.Click(SETTINGSCREEN, "Btn_TextSize");

        g = Start();
        Assert.Equal(1.25f, TextSize.Scale);
        Assert.Equal(125, SavedProgress.GetInt(ProgressKeys.TextSize, 0));
        Assert.Equal("125%", g.Menu.txt_TextSizeState!.Content);
        // The FontSize of the text is the unscaled size; TextSize.Apply multiplies it by 1.25.
        // Compared to three decimals.
        Assert.Equal(1.25f * g.Menu.txt_TextSizeState.FontSize, TextSize.Apply(g.Menu.txt_TextSizeState.FontSize, g.Harness.Runtime), 3);
    }

    [Theory]
    [InlineData("Btn_ReducedMotionToggle")]
    [InlineData("Btn_SteadyDrawingToggle")]
    public void A_switch_says_on_with_a_tick_and_a_word_and_stays_on_after_a_restart(string control)
    {
        // Reads the setting the game acts on, not the toggle, so a switch that only looked right
        // would fail.
        bool Applied() => control == "Btn_ReducedMotionToggle" ? ReducedMotion.IsOn : SteadyHand.IsOn;
        (Toggle Switch, Text State) Row(MenuGame m) => control == "Btn_ReducedMotionToggle"
            ? (m.Menu.Btn_ReducedMotionToggle!, m.Menu.txt_ReducedMotionState!)
            : (m.Menu.Btn_SteadyDrawingToggle!, m.Menu.txt_SteadyDrawingState!);

        var g = Start();
        g.Click(MAINSCREEN, "Btn_Settings");
        var (toggle, state) = Row(g);
        Assert.False(Applied());
        Assert.Equal("OFF", state.Content);
        Assert.False(toggle.Checkmark!.Enabled);

        g.Click(SETTINGSCREEN, control);
        Assert.True(Applied());
        Assert.Equal("ON", state.Content);
        Assert.True(toggle.Checkmark.Enabled);

        g = Start();
        (toggle, state) = Row(g);
        // Checked before the settings screen is opened again, so both the setting and the row must
        // be restored at start.
        Assert.True(Applied());
        Assert.True(toggle.IsOn);
        Assert.Equal("ON", state.Content);

        // Switching back off shows that the restored toggle still works from its loaded state.
        g.Click(MAINSCREEN, "Btn_Settings");
        g.Click(SETTINGSCREEN, control);
        Assert.False(Applied());
        Assert.Equal("OFF", state.Content);
    }

    [Fact]
    public void With_less_motion_the_result_card_shows_its_stars_in_place_and_throws_no_sparkles()
    {
        (bool Grew, int Sparkles) CardOf(bool reduced)
        {
            var g = Start();
            // Set on every run, because both runs share one data folder and a saved value could
            // carry over.
            AccessibilitySettings.ReducedMotion = reduced;
            g.Harness.EnterLevel(1);
            var game = GameManager.Instance!;
            // Draws the fixture level's own first solution stroke, so the level is won by play and
            // the card appears in the usual way.
            g.Harness.Strokes.Draw(LevelFileReader.Read(Path.Combine(GameHarness.FixtureLevels, "1.json")).Solution[0].ToArray());
            g.Harness.StepUntil(() => game.LevCompleteScreen!.ActiveSelf, 60 * 30);
            var grew = false;
            var sparkles = 0;
            for (var i = 0; i < 60; i++)
            {
                g.Harness.Frames(1);
                // Stars normally swell past their full size while appearing. The 1.01 leaves room
                // for rounding, and one such frame out of the 60 is enough.
                grew |= game.LevelCompleteStar.Any(s => s is { ActiveSelf: true } && s.Transform.LocalScale.X > 1.01f);
                sparkles = Math.Max(sparkles, game.PS_LevelCompleteStar.Sum(p => p!.LiveParticles().Count()));
            }
            // With or without the effect, the stars must have settled at exactly full size by the
            // end.
            Assert.All(game.LevelCompleteStar, s => Assert.Equal(Vector3.One, s!.Transform.LocalScale));
            return (grew, sparkles);
        }

        var full = CardOf(reduced: false);
        // The normal run has to show growth and sparkles, or their absence in the reduced run
        // would prove nothing.
        Assert.True(full.Grew);
        Assert.True(full.Sparkles > 0);
        Assert.Equal((false, 0), CardOf(reduced: true));
    }

    [Fact]
    public void With_less_motion_a_screen_fades_in_at_its_full_size()
    {
        var g = Start();
        AccessibilitySettings.ReducedMotion = true;
        g.Menu.Btn_Setting();
        var panel = g.Screen(SETTINGSCREEN);
        var scales = new List<float>();
        // Samples every frame, since a scale animation could begin and end at 1 and only differ in
        // between.
        for (var i = 0; i < 20; i++)
        {
            g.Harness.Frames(1);
            scales.Add(panel.Transform.LocalScale.X);
        }

        Assert.All(scales, s => Assert.Equal(1f, s));
        // The fade must also have finished within these 20 frames, leaving the screen fully
        // opaque.
        Assert.Equal(1f, panel.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(14)]
    [InlineData(35)]
    public void Less_motion_changes_nothing_of_a_level_s_play(int level)
    {
        ReplayOutcome Play(bool reduced)
        {
            // Disposed when Play returns, so the second run boots afresh with nothing left of the
            // first.
            using var h = GameHarness.Boot(levelsFolder: null);
            AccessibilitySettings.ReducedMotion = reduced;
            h.EnterLevel(level);
            var file = LevelFileReader.Read(Path.Combine(ContentPaths.LevelsFolder, level + ".json"));
            for (var s = 0; s < file.Solution.Count; s++)
            {
                // Waits as long as the level's solution asks before each stroke, but at least 0.1
                // seconds.
                h.Seconds(Math.Max(0.1f, file.WaitBefore(s)));
                h.Strokes.Draw(file.Solution[s].ToArray());
            }
            var game = GameManager.Instance!;
            // Stops on a loss too, so a failed run ends here and is reported by its outcome.
            h.StepUntil(() => game.LevCompleteScreen!.ActiveSelf || game.LevelFailed!.ActiveSelf, 60 * 90);
            h.Frames(2);
            return h.Runtime.Services.Get<ReplayRecorder>().LastFinished!.Outcome;
        }

        var full = Play(reduced: false);
        var still = Play(reduced: true);

        // Without this, two runs that both lost in the same way would pass as equal.
        Assert.True(full.Won);
        Assert.Equal(full, still);
    }
}
