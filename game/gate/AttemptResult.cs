using System.Text.Json.Serialization;

namespace Brimwell.Game.Gate;

/// <summary>
/// How one attempt at a level ended: won or not, the stars and the ink left as the glass judged them at
/// its 70th drop (or at the end, when it never got there), the drops it counted, and when the 70th came.
/// </summary>
public sealed record AttemptResult(bool Won, int Stars, int Drops, float InkLeft, float SecondsTo70, string? Problem = null)
{
    /// <summary>The fraction of the ink bar the attempt used.</summary>
    [JsonIgnore]
    public float InkUsed => 1f - InkLeft;

    /// <summary>The physics world's state when the attempt ended (<see cref="Brimwell.Platform.Physics.PhysicsStateHash"/>).</summary>
    public ulong StateHash { get; init; }

    /// <summary>The attempt as a replay, when it reached a result; it stays in the process that played it.</summary>
    [JsonIgnore]
    public Replays.ReplayFile? Replay { get; init; }

    public static AttemptResult Unplayable(string problem) => new(false, 0, 0, 0f, float.NaN, problem);
}
