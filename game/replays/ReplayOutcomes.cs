using System.Globalization;
using Brimwell.Game.Level;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Physics;

namespace Brimwell.Game.Replays;

/// <summary>How the level in play stands: the same reading when an attempt is recorded and when it is played back.</summary>
public static class ReplayOutcomes
{
    /// <summary>
    /// The level's standing between two frames. <paramref name="frameBegun"/>: a new frame has begun (its input is
    /// being read), so the time is taken from before it.
    /// </summary>
    public static ReplayOutcome Now(Runtime runtime, bool frameBegun = false)
    {
        var clock = runtime.Clock;
        var seconds = (float)((frameBegun ? clock.GameTimeBeforeFrame : clock.GameTime) - clock.SceneLoadedAt);
        var game = GameManager.Instance;
        var glass = runtime.FindFirstOfType<GlassFill>();
        var won = game?.LevCompleteScreen is { ActiveSelf: true };
        return new ReplayOutcome
        {
            Won = won,
            Stars = won ? glass?.Star ?? 0 : 0,
            Drops = glass?.trigCont ?? 0,
            Seconds = seconds,
            State = PhysicsStateHash.Of(runtime.Physics).ToString("x16", CultureInfo.InvariantCulture),
        };
    }
}
