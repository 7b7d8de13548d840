namespace Brimwell.Game.Gate;

/// <summary>A named attempt the gate tries against a level: one or more strokes a careless player might draw.</summary>
public sealed record Trick(string Name, IReadOnlyList<PlannedStroke> Strokes)
{
    public Trick(string name, params PlannedStroke[] strokes) : this(name, (IReadOnlyList<PlannedStroke>)strokes) { }
}
