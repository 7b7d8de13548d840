/*
 * Boots a runtime on scripted input, enters the level, draws the solution's strokes one by one,
 * then steps fixed frames until a result screen shows or time runs out. The outcome comes back as
 * a LevelVerdict, with a text when no result was reached. The game is observed through its
 * controller and its glass.
 */
using System.Numerics;
using Brimwell.Game.Level;
using Brimwell.Game.Menus;
using Brimwell.Platform.Core;
using Brimwell.Platform.Input;

namespace Brimwell.Game.Scenes;

/// <summary>
/// Plays a level's reference solution headless through the real game — the level scene, its controller
/// and the glass's judgement — and reports the result.
/// </summary>
public static class LevelVerifier
{
    private const float FrameSeconds = 1f / 60f;
    private const float GiveUpAfterSeconds = 90f;

    public static LevelVerdict Verify(int level, string? levelsFolder = null, int seed = 1)
    {
        var input = new ScriptedInput();
        var runtime = GameBoot.Start(new GameOptions { Seed = seed, Input = input, LevelsFolder = levelsFolder, LogToConsole = false });
        try
        {
            // Read here for its solution strokes; a broken file throws before the level is entered
            // and becomes a failed verdict below.
            var file = LevelFileReader.Read(Path.Combine(levelsFolder ?? Services.ContentPaths.LevelsFolder, level + ".json"));
            if (!GameBoot.EnterLevel(runtime, level)) return Failed(level, "the level scene could not be loaded");
            var game = GameManager.Instance;
            if (game is null) return Failed(level, "the level has no level controller");

            var driver = new StrokeDriver(runtime, input, FrameSeconds);
            foreach (var stroke in file.Solution)
            {
                driver.Draw(stroke.Select(p => new Vector2(p[0], p[1])).ToArray());
                // Six frames of 1/60 s give the game 0.1 s after each stroke, the last included.
                for (var i = 0; i < 6; i++) runtime.Step(FrameSeconds);
            }

            var glass = runtime.FindFirstOfType<GlassFill>();
            // NaN means the drop count has not been reached; the check in the loop relies on it to
            // record time and ink only once.
            var secondsTo70 = float.NaN;
            var inkAt70 = 0f;
            // Scene time includes the drawing, so long solutions leave less of the 90 s for
            // waiting.
            while (Time.TimeSinceSceneLoad < GiveUpAfterSeconds)
            {
                if (game.LevCompleteScreen is { ActiveSelf: true } || game.LevelFailed is { ActiveSelf: true }) break;
                runtime.Step(FrameSeconds);
                if (glass is not null && glass.trigCont >= GlassFill.DropsToWin && float.IsNaN(secondsTo70))
                {
                    secondsTo70 = Time.TimeSinceSceneLoad;
                    inkAt70 = game.PenCapacity?.Value ?? 0f;
                }
            }

            var drops = glass?.trigCont ?? 0;
            var ink = float.IsNaN(secondsTo70) ? game.PenCapacity?.Value ?? 0f : inkAt70;
            var won = game.LevCompleteScreen is { ActiveSelf: true };
            if (!won && game.LevelFailed is not { ActiveSelf: true })
                return new LevelVerdict(level, false, 0, StarRating.Percent(ink), drops, secondsTo70, $"no result after {GiveUpAfterSeconds:0} s ({drops} drops)");
            // A shown LevelFailed screen is a proper result: not won, zero stars, but no problem
            // text.
            return new LevelVerdict(level, won, won ? glass?.Star ?? 0 : 0, StarRating.Percent(ink), drops, secondsTo70, null);
        }
        catch (LevelFileException e)
        {
            return Failed(level, e.Message);
        }
        finally
        {
            runtime.ShutDown();
        }
    }

    private static LevelVerdict Failed(int level, string problem) => new(level, false, 0, 0, 0, float.NaN, problem);
}
