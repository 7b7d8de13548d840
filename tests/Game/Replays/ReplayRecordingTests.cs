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
    private static void PlayReference(GameHarness h, int level)
    {
        h.EnterLevel(level);
        var file = LevelFileReader.Read(Path.Combine(ContentPaths.LevelsFolder, level + ".json"));
        for (var s = 0; s < file.Solution.Count; s++)
        {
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
    public void W_on_the_result_card_shows_the_attempt_just_ended_and_a_restart_leaves_no_replay_behind()
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        h.EnterLevel(4);
        h.Strokes.Draw(new[] { new Vector2(-2f, 0f), new Vector2(-1.5f, -0.3f) });
        h.Frames(30);
        h.Input.PressKey("R");
        h.Frames(3);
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
