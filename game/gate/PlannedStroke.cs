using System.Numerics;
using System.Text.Json.Serialization;

namespace Brimwell.Game.Gate;

/// <summary>
/// One stroke of an attempt: the points the finger passes through, and how long the player waits before
/// pressing, counted from the lift of the stroke before (the water runs meanwhile once a line is down).
/// </summary>
public sealed record PlannedStroke(IReadOnlyList<Vector2> Points, float WaitSeconds = 0f)
{
    /// <summary>The finger's travel along the stroke, which is what the ink bar charges for.</summary>
    [JsonIgnore]
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < Points.Count; i++) length += Vector2.Distance(Points[i - 1], Points[i]);
            return length;
        }
    }

    public PlannedStroke Shifted(Vector2 by) => this with { Points = Points.Select(p => p + by).ToArray() };

    public static PlannedStroke From(IReadOnlyList<Vector2> points, float waitSeconds = 0f) => new(points.ToArray(), waitSeconds);
}
