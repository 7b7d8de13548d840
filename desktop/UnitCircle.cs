using System.Numerics;

namespace Brimwell.Desktop;

/// <summary>Points evenly round the unit circle, worked out once for each count, as circles are drawn by the hundred.</summary>
internal static class UnitCircle
{
    private static readonly Dictionary<int, Vector2[]> byCount = new();

    public static Vector2[] Points(int count)
    {
        if (byCount.TryGetValue(count, out var points)) return points;
        points = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var a = MathF.Tau * i / count;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        byCount[count] = points;
        return points;
    }
}
