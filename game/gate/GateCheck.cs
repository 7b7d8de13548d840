namespace Brimwell.Game.Gate;

/// <summary>The gate's checks, in the order it judges them.</summary>
public enum GateCheck
{
    Reference,
    InkBudget,
    Hints,
    StrokesNeeded,
    Ideas,
    GenericTricks,
    RandomStrokes,
    Fairness,
}
