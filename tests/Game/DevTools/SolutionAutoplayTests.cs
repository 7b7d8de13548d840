/*
 * Plays back the stored solution of level 1 through a relay that sits between the pointer device
 * and the game, and checks that it wins and then lets go of the pointer.
 */
using Brimwell.Game;
using Brimwell.Game.Boot;
using Brimwell.Game.DevTools;
using Brimwell.Game.Level;
using Brimwell.Game.LevelFormat;
using Brimwell.Game.Services;
using Brimwell.Platform.Core;
using Brimwell.Platform.Input;
using Xunit;

namespace Brimwell.Tests.Game.DevTools;

public sealed class SolutionAutoplayTests
{
    [Fact]
    public void The_window_replay_draws_the_solution_wins_and_gives_the_pointer_back()
    {
        var device = new ScriptedInput();
        var relay = new RelayInput(device);
        var runtime = GameBoot.Start(new GameOptions { Input = relay, LogToConsole = false });
        try
        {
            Assert.True(GameBoot.EnterLevel(runtime, 1));
            var player = new SceneObject("SolutionAutoplay").AddComponent<SolutionAutoplay>();
            player.Input = relay;
            player.Plan(LevelFileReader.Read(ContentPaths.LevelFile(1)).Solution);
            // The player's own presses are ignored while the replay has the pointer.
            device.PointerDown = true;
            // Stops as soon as the level-complete screen is up, or after 60 * 30 = 1800 steps,
            // thirty seconds of game time, so a replay that never wins fails instead of hanging.
            for (var i = 0; i < 60 * 30 && !(GameManager.Instance!.LevCompleteScreen!.ActiveSelf); i++) runtime.Step(1f / 60f);
            Assert.True(GameManager.Instance!.LevCompleteScreen!.ActiveSelf);
            // The device pointer is held down throughout, so a second line here would mean that
            // its press got through.
            Assert.Single(GameManager.Instance.listLine);
            Assert.False(relay.Scripted);
            Assert.False(player.Enabled);
        }
        finally
        {
            runtime.ShutDown();
        }
    }
}
