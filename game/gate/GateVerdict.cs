namespace Brimwell.Game.Gate;

/// <summary>
/// The gate's judgement of a level as data: every check's verdict in the gate's order, the report line the
/// command prints, and the details behind it. It crosses from the process that proves a level to the game that shows it.
/// </summary>
public sealed record GateVerdict(int Level, string Title, bool Passed, IReadOnlyList<CheckVerdict> Checks, string Report, IReadOnlyList<string> Details)
{
    public static GateVerdict Of(GateReport report) =>
        new(report.Level, report.Title, report.Passed, report.Checks.ToArray(), report.ToString(), report.Details.ToArray());
}
