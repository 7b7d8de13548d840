/*
 * Plays attempts through a booted GameHarness and checks that the recorder's LastFinished, and the
 * .brimreplay files kept in the harness's data folder, lead ReplayPlayer to the same outcome.
 * PlayReference is the shared way to a finished attempt: it draws a level's stored solution and
 * steps until a result screen shows. The order matters: an attempt has to end, and a few frames
 * have to pass, before a test reads LastFinished or the kept files. Other tests put keys, the
 * steady hand setting or older file text in its place to check single parts of the format.
 */
using System.Numerics;
using Brimwell.Game.Level;
using Brimwell.Game.LevelFormat;
using Brimwell.Game.Replays;
using Brimwell.Game.Services;
using Xunit;

namespace Brimwell.Tests.Game.Replays;

/// <summary>An attempt played in the game is recorded, kept in the data folder, and plays back to the same end.</summary>
public sealed class ReplayRecordingTests
{
    /// <summary>
    /// Returns on a loss as well as on a win, because either result screen ends the stepping; a
    /// caller that needs a win has to check Outcome.Won itself.
    /// </summary>
    private static void PlayReference(GameHarness h, int level)
    {
        h.EnterLevel(level);
        var file = LevelFileReader.Read(Path.Combine(ContentPaths.LevelsFolder, level + ".json"));
        for (var s = 0; s < file.Solution.Count; s++)
        {
            // WaitBefore answers 0 for a stroke with no listed wait, so the floor of 0.1 seconds
            // keeps some game time between entering the level and the first stroke, and between
            // strokes.
            h.Seconds(Math.Max(0.1f, file.WaitBefore(s)));
            h.Strokes.Draw(file.Solution[s].ToArray());
        }
        var game = GameManager.Instance!;
        h.StepUntil(() => game.LevCompleteScreen!.ActiveSelf || game.LevelFailed!.ActiveSelf, 60 * 90);
        h.Frames(2);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(11)]
    [InlineData(15)]
    public void A_won_attempt_is_kept_and_plays_back_to_the_same_state_even_after_other_play(int level)
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        // Some play before, so the attempt does not begin from a fresh game.
        PlayReference(h, 6);
        // Played second, so LastFinished must have moved on from level 6 to this attempt; the
        // level check below would catch a recorder that kept the earlier one.
        PlayReference(h, level);

        var recorded = h.Runtime.Services.Get<ReplayRecorder>().LastFinished!;
        Assert.Equal(level, recorded.Level);
        Assert.True(recorded.Outcome.Won);
        var kept = ReplayFileReader.Read(Path.Combine(h.DataFolder, "replays", $"level-{level}-last.brimreplay"));
        Assert.Equal(recorded.Outcome, kept.Outcome);
        Assert.True(File.Exists(Path.Combine(h.DataFolder, "replays", $"level-{level}-best.brimreplay")));

        var replayed = ReplayPlayer.Play(kept, "kept");
        Assert.Equal(recorded.Outcome, replayed);
    }

    [Fact]
    public void An_attempt_drawn_with_a_steady_hand_says_so_and_plays_back_steady_whatever_the_watcher_chose()
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        Brimwell.Game.Progress.AccessibilitySettings.SteadyDrawing = true;
        h.EnterLevel(4);
        var stroke = LevelFileReader.Read(Path.Combine(ContentPaths.LevelsFolder, "4.json")).Solution[0].ToArray();
        // A shaky hand: every point a little off, the other way each time.
        h.Strokes.Draw(stroke.Select((p, i) => p + new Vector2(0f, i % 2 == 0 ? 0.04f : -0.04f)).ToArray());
        var game = GameManager.Instance!;
        h.StepUntil(() => game.LevCompleteScreen!.ActiveSelf || game.LevelFailed!.ActiveSelf, 60 * 90);
        h.Frames(2);
        var recorded = h.Runtime.Services.Get<ReplayRecorder>().LastFinished!;
        Assert.True(recorded.SteadyDrawing);

        var kept = ReplayFileReader.Read(Path.Combine(h.DataFolder, "replays", "level-4-last.brimreplay"));
        Assert.True(kept.SteadyDrawing);
        Assert.Equal(recorded.Outcome, ReplayPlayer.Play(kept, "kept"));
        // The player's own setting is still on here, so a different end state can only come from
        // the flag inside the replay. It also shows that steadying really changed this stroke;
        // otherwise both runs would end alike.
        Assert.NotEqual(recorded.Outcome.State, ReplayPlayer.Play(kept with { SteadyDrawing = false }, "unsteady").State);
    }

    [Fact]
    public void Tab_with_Shift_held_is_kept_as_Shift_Tab_and_played_back_as_Tab_with_Shift()
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        h.EnterLevel(4);
        h.Input.PressKey("Tab", Brimwell.Platform.Input.KeyModifiers.Shift);
        h.Frames(1);
        h.Input.PressKey("Tab");
        h.Frames(1);
        // Ends the attempt at once without drawing, since only the two recorded keys matter here.
        GameManager.Instance!.ShowLevelFailed("");
        h.Frames(2);
        var recorded = h.Runtime.Services.Get<ReplayRecorder>().LastFinished!;
        Assert.Equal(new[] { ReplayKeys.ShiftTab, "Tab" }, recorded.Keys.Select(k => k.Key).ToArray());

        // Frame is set by hand to the frame each key was recorded on, so Read gives that frame's
        // input without a game running.
        var input = new ReplayInput(recorded) { Frame = recorded.Keys[0].Frame };
        var back = input.Read();
        input.Frame = recorded.Keys[1].Frame;
        var on = input.Read();

        Assert.Equal(new[] { "Tab" }, back.KeysPressed);
        Assert.Equal(Brimwell.Platform.Input.KeyModifiers.Shift, back.Modifiers);
        Assert.Equal(new[] { "Tab" }, on.KeysPressed);
        Assert.Equal(Brimwell.Platform.Input.KeyModifiers.None, on.Modifiers);
    }

    [Fact]
    public void A_replay_of_the_first_format_reads_as_drawn_without_the_steady_hand()
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        PlayReference(h, 4);
        var recorded = h.Runtime.Services.Get<ReplayRecorder>().LastFinished!;
        var json = System.Text.Encoding.UTF8.GetString(ReplayFileWriter.ToBytes(recorded));
        // Builds the older text from a current recording by lowering the version and dropping the
        // flag. Both replacements need the writer's exact compact text, and the flag must be
        // false. Replace does nothing when it finds no match, so the check below and the version
        // check further down prove that the edits took.
        var first = json.Replace("\"version\":2,", "\"version\":1,", StringComparison.Ordinal).Replace("\"steadyDrawing\":false,", "", StringComparison.Ordinal);
        Assert.DoesNotContain("steadyDrawing", first, StringComparison.Ordinal);

        var read = ReplayFileReader.Parse("first.brimreplay", System.Text.Encoding.UTF8.GetBytes(first));

        Assert.Equal(1, read.Version);
        Assert.False(read.SteadyDrawing);
        Assert.Equal(recorded.Outcome, ReplayPlayer.Play(read, "first"));
    }

    [Fact]
    public void W_on_the_result_card_shows_the_attempt_just_ended_and_a_restart_leaves_no_replay_behind()
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        h.EnterLevel(4);
        h.Strokes.Draw(new[] { new Vector2(-2f, 0f), new Vector2(-1.5f, -0.3f) });
        h.Frames(30);
        h.Input.PressKey("R");
        h.Frames(3);
        // A missing folder and an empty one both count as no replay; the existence test comes
        // first because EnumerateFiles throws on a missing folder.
        Assert.False(Directory.Exists(Path.Combine(h.DataFolder, "replays")) && Directory.EnumerateFiles(Path.Combine(h.DataFolder, "replays")).Any());

        PlayReference(h, 4);
        h.Input.PressKey("W");
        h.Frames(2);

        var viewer = Assert.IsType<Brimwell.Platform.Services.Replays.MemoryReplayViewer>(h.Runtime.Services.Get<Brimwell.Platform.Services.Replays.IReplayViewer>());
        var watched = Assert.Single(viewer.Watched);
        Assert.Equal(Path.Combine(h.DataFolder, "replays", "level-4-last.brimreplay"), watched);
        Assert.True(ReplayFileReader.Read(watched).Outcome.Won);
    }
}
