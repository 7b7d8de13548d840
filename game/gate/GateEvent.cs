namespace Brimwell.Game.Gate;

/// <summary>
/// One line of the gate's machine-readable output, holding one of: the attempts played so far of the total, a
/// check just judged, the final verdict, or why the level could not be gated at all.
/// </summary>
public sealed record GateEvent
{
    public int? Played { get; init; }
    public int? Total { get; init; }
    public CheckVerdict? Check { get; init; }
    public GateVerdict? Verdict { get; init; }
    public string? Error { get; init; }
}
