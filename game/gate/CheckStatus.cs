namespace Brimwell.Game.Gate;

public enum CheckStatus
{
    Passed,
    Failed,

    /// <summary>The level has nothing the check could judge: no hints, a single reference stroke, a reference that never wins.</summary>
    NotApplicable,
}
