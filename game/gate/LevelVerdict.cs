using System.Globalization;

namespace Brimwell.Game.Gate;

/// <summary>What replaying a level's reference solution gave.</summary>
public sealed record LevelVerdict(int Level, bool Won, int Stars, int InkLeftPercent, int Drops, float SecondsTo70, string? Problem)
{
    /// <summary>The physics world's state when the reference's attempt ended; equal in two builds only if they simulate alike.</summary>
    public ulong StateHash { get; init; }

    /// <summary>The reference's attempt as a replay, when it reached a result.</summary>
    public Replays.ReplayFile? Replay { get; init; }

    public override string ToString()
    {
        var inv = CultureInfo.InvariantCulture;
        if (Problem is not null) return $"level {Level}: failed, {Problem}";
        var stars = Stars == 1 ? "1 star" : $"{Stars} stars";
        return Won
            ? $"level {Level}: won, {stars}, ink left {InkLeftPercent}%, 70 drops at {SecondsTo70.ToString("0.0", inv)} s"
            : $"level {Level}: failed, {Drops} drops, ink left {InkLeftPercent}%";
    }
}
