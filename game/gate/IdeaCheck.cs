using Brimwell.Game.Level;
using Brimwell.Game.LevelFormat;
using static Brimwell.Game.Gate.GateWords;

namespace Brimwell.Game.Gate;

/// <summary>
/// Whether an object marked as the level's idea matters: without it the level has too little water, or the
/// reference loses, or a generic trick wins with over 1 star, or more random strokes win than the gate allows.
/// </summary>
internal sealed class IdeaCheck
{
    private readonly GateRun run;
    private readonly int number;
    private readonly LevelFile without;
    private readonly IReadOnlyList<Trick> tricks;
    private readonly IReadOnlyList<PlannedStroke> reference;
    private readonly bool tooLittleWater;
    private Task<IReadOnlyList<AttemptResult>>? referenceWithout;
    private int setAside;

    public IdeaCheck(GateRun run, int number, string name, LevelFile without, IReadOnlyList<PlannedStroke> reference)
    {
        this.run = run;
        this.number = number;
        this.without = without;
        this.reference = reference;
        Name = name;
        tooLittleWater = without.Taps.Where(t => t.State == TapState.Water).Sum(t => t.Count) < GlassFill.DropsToWin;
        tricks = tooLittleWater ? Array.Empty<Trick>() : GenericTricks.For(without);
        MostAttempts = tooLittleWater ? 0 : 1 + tricks.Count + RandomStrokes.Count;
    }

    public string Name { get; }

    /// <summary>The attempts the check plays when it needs them all: the reference without the object, every trick, every random stroke.</summary>
    public int MostAttempts { get; }

    /// <summary>Hands over the reference's attempt without the object, once the run has set <see cref="MostAttempts"/> aside.</summary>
    public void Begin()
    {
        setAside = MostAttempts;
        if (tooLittleWater) return;
        setAside--;
        referenceWithout = run.Play(new[] { new Attempt(without, number, reference, 1) });
    }

    /// <summary>Whether the object matters, and what happens without it.</summary>
    public async Task<(bool Matters, string How)> Decide()
    {
        if (referenceWithout is null) return (true, "the level has too little water to win");
        var result = (await referenceWithout)[0];
        if (!result.Won) return Matters($"the reference {Describe(result)}");

        // A few at a time and in order: the first trick to win is the same whoever plays them, and few are played past it.
        for (var from = 0; from < tricks.Count; from += run.SideBySide)
        {
            var some = tricks.Skip(from).Take(run.SideBySide).ToArray();
            var results = await run.Play(some.Select(t => new Attempt(without, number, t.Strokes, 1)).ToArray());
            setAside -= some.Length;
            for (var i = 0; i < some.Length; i++)
                if (results[i].Won && results[i].Stars > 1) return Matters($"{some[i].Name} {Describe(results[i])}");
        }
        var random = await run.Play(RandomStrokes.For(without).Select(t => new Attempt(without, number, t.Strokes, 1)).ToArray());
        setAside = 0;
        var randomWins = random.Count(r => r.Won);
        return (randomWins > LevelGate.RandomWinsAllowed, $"{randomWins} of {RandomStrokes.Count} random strokes win");
    }

    /// <summary>Decided before the attempts set aside were all needed.</summary>
    private (bool, string) Matters(string how)
    {
        run.Release(setAside);
        setAside = 0;
        return (true, how);
    }
}
