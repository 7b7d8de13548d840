using System.Numerics;

namespace Brimwell.Bench;

/// <summary>
/// What both builds of the benchmark scene contain, in creation order: a box-shaped glass in a tray (one
/// static body of five boxes), a drawn line (a dynamic body of box segments 0.1 long and 0.05 thick, its
/// mass twice that of the 0.1-thick segments it was drawn with) sloping over the glass's left wall into it,
/// and a block of drop-sized circles above the line falling at the water's 0.8 of gravity. Whatever misses
/// the glass piles up in the tray, so every drop stays in play and the scene comes to rest.
/// </summary>
public sealed class DropSceneLayout
{
    public const float StepSeconds = 0.02f;
    public const float DropGravityScale = 0.8f;
    public const float Friction = 0.4f;
    public const float DrawnThickness = 0.1f;
    public const float ReleasedThickness = 0.05f;
    public const int Columns = 16;
    public const float Spacing = 0.17f;

    public static readonly Vector2 Gravity = new(0f, -9.81f);

    private static readonly float[] Radii = [0.06f, 0.07f, 0.08f];

    public DropSceneLayout(int drops)
    {
        for (var i = 0; i < drops; i++)
            Drops.Add((new Vector2(-3.8f + i % Columns * Spacing, 0.8f + i / Columns * Spacing), Radii[i % Radii.Length]));

        // Points 0.1 apart, as a finger drawing a line leaves them.
        var start = new Vector2(-4f, 0f);
        var end = new Vector2(-1f, -1.2f);
        var count = (int)(Vector2.Distance(start, end) / 0.1f);
        for (var i = 0; i <= count; i++) LinePoints.Add(Vector2.Lerp(start, end, i / (float)count));
        LineMass = 2f * Segments().Sum(s => s.Length * DrawnThickness);
    }

    /// <summary>Centre and size of the tray's floor and walls and of the glass's.</summary>
    public IReadOnlyList<(Vector2 Centre, Vector2 Size)> Glass { get; } =
    [
        (new Vector2(0f, -5.5f), new Vector2(12f, 0.5f)),
        (new Vector2(-6f, -1f), new Vector2(0.5f, 9f)),
        (new Vector2(6f, -1f), new Vector2(0.5f, 9f)),
        (new Vector2(0f, -5.15f), new Vector2(5.2f, 0.2f)),
        (new Vector2(-2.5f, -3.1f), new Vector2(0.2f, 4f)),
        (new Vector2(2.5f, -3.1f), new Vector2(0.2f, 4f)),
    ];

    public List<Vector2> LinePoints { get; } = new();

    public float LineMass { get; }

    public List<(Vector2 Centre, float Radius)> Drops { get; } = new();

    /// <summary>Centre, angle (radians) and length of each segment between neighbouring line points.</summary>
    public IEnumerable<(Vector2 Centre, float Angle, float Length)> Segments()
    {
        for (var i = 1; i < LinePoints.Count; i++)
        {
            var a = LinePoints[i - 1];
            var b = LinePoints[i];
            var along = b - a;
            yield return ((a + b) / 2f, MathF.Atan2(along.Y, along.X), along.Length());
        }
    }
}
