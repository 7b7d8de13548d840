using Brimwell.Game.Boot;
using Brimwell.Game.DevTools;
using Brimwell.Game.Level;
using Brimwell.Game.LevelFormat;
using Brimwell.Platform.Core;
using Brimwell.Platform.Input;
using Brimwell.Platform.Physics;

namespace Brimwell.Game.Gate;

/// <summary>
/// Plays one attempt at a level headless through the real game: the menu's road into the level scene, the
/// strokes drawn through scripted input as a finger would draw them, then the glass's judgement.
/// </summary>
public static class AttemptPlayer
{
    public const float FrameSeconds = 1f / 60f;
    private const float GiveUpAfterSeconds = 90f;

    /// <summary>Frames a hand takes between lifting one stroke and pressing the next.</summary>
    private const int FramesBetweenStrokes = 6;

    public static AttemptResult Play(LevelFile level, int number, IReadOnlyList<PlannedStroke> strokes, int seed = 1)
    {
        var input = new ScriptedInput();
        var runtime = GameBoot.Start(new GameOptions
        {
            Seed = seed,
            Input = input,
            LevelFiles = new Dictionary<int, LevelFile> { [number] = level },
            LogToConsole = false,
        });
        // A level that cannot be built says why in the log; the attempt's report repeats it.
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            if (!GameBoot.EnterLevel(runtime, number))
                return AttemptResult.Unplayable(log.Lines.LastOrDefault(l => l.Level == LogLevel.Error).Message ?? "the level scene could not be loaded");
            var game = GameManager.Instance;
            if (game is null) return AttemptResult.Unplayable("the level has no level controller");
            var glass = runtime.FindFirstOfType<GlassFill>();

            var secondsTo70 = float.NaN;
            var inkAt70 = 0f;
            bool Ended() => game.LevCompleteScreen is { ActiveSelf: true } || game.LevelFailed is { ActiveSelf: true };
            void Step()
            {
                runtime.Step(FrameSeconds);
                if (glass is not null && glass.trigCont >= GlassFill.DropsToWin && float.IsNaN(secondsTo70))
                {
                    secondsTo70 = Time.TimeSinceSceneLoad;
                    inkAt70 = game.PenCapacity?.Value ?? 0f;
                }
            }

            var driver = new StrokeDriver(runtime, input, FrameSeconds, Step);
            for (var s = 0; s < strokes.Count && !Ended(); s++)
            {
                var waitFrames = Math.Max(s == 0 ? 0 : FramesBetweenStrokes, (int)MathF.Round(strokes[s].WaitSeconds / FrameSeconds));
                for (var i = 0; i < waitFrames && !Ended(); i++) Step();
                if (!Ended()) driver.Draw(strokes[s].Points);
            }
            for (var i = 0; i < FramesBetweenStrokes; i++) Step();

            while (!Ended() && Time.TimeSinceSceneLoad < GiveUpAfterSeconds) Step();

            var drops = glass?.trigCont ?? 0;
            var ink = float.IsNaN(secondsTo70) ? game.PenCapacity?.Value ?? 0f : inkAt70;
            var won = game.LevCompleteScreen is { ActiveSelf: true };
            var state = PhysicsStateHash.Of(runtime.Physics);
            var replay = runtime.Services.Get<Replays.ReplayRecorder>().FinishIfEnded();
            if (!Ended()) return new AttemptResult(false, 0, drops, ink, secondsTo70, $"no result after {GiveUpAfterSeconds:0} s ({drops} drops)") { StateHash = state };
            return new AttemptResult(won, won ? glass?.Star ?? 0 : 0, drops, ink, secondsTo70) { StateHash = state, Replay = replay };
        }
        catch (Exception e)
        {
            // Whatever goes wrong in one attempt is that attempt's failure, never the end of a whole run of the tools.
            return AttemptResult.Unplayable($"the level failed while playing: {e.GetType().Name}: {e.Message}");
        }
        finally
        {
            Log.RemoveSink(log);
            runtime.ShutDown();
        }
    }
}
