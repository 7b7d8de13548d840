using System.Numerics;
using Brimwell.Game.LevelFormat;

namespace Brimwell.Game.Gate;

/// <summary>Strokes of one or two straight pieces between random points of the play area, cut to the level's ink.</summary>
public static class RandomStrokes
{
    public const int Count = 200;

    /// <summary>Fixed, so the gate gives the same figures on every run.</summary>
    public const int Seed = 20261224;

    public static IReadOnlyList<Trick> For(LevelFile level, int count = Count, int seed = Seed)
    {
        var random = new Random(seed);
        var tricks = new List<Trick>(count);
        const float halfWidth = LevelFileValidator.ViewHalfWidth - 0.1f;
        for (var i = 0; i < count; i++)
        {
            var pieces = random.Next(1, 3);
            var points = new Vector2[pieces + 1];
            for (var p = 0; p <= pieces; p++)
                points[p] = new Vector2(Between(random, -halfWidth, halfWidth), Between(random, GenericTricks.BottomOfPlay, GenericTricks.TopOfPlay));
            tricks.Add(new Trick($"random stroke {i + 1}", StrokeShapes.ClipToInk(new[] { new PlannedStroke(points) }, level.Ink)));
        }
        return tricks;
    }

    private static float Between(Random random, float low, float high) => low + random.NextSingle() * (high - low);
}
