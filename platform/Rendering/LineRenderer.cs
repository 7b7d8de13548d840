using System.Numerics;
using Brimwell.Platform.Core;

namespace Brimwell.Platform.Rendering;

/// <summary>
/// A poly-line through its positions, in the object's local space or in world space, with a width and
/// colour at each end blended along the line. A material's "_Color" multiplies the colours.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private List<Vector3> positions = new();

    public bool UseWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Number of positions; growing it repeats the last position (or the origin), shrinking drops the tail.</summary>
    public int PositionCount
    {
        get => positions.Count;
        set
        {
            if (value < 0) value = 0;
            if (value < positions.Count) positions.RemoveRange(value, positions.Count - value);
            while (positions.Count < value) positions.Add(positions.Count > 0 ? positions[^1] : Vector3.Zero);
        }
    }

    public Vector3 GetPosition(int index) => positions[index];

    public void SetPosition(int index, Vector3 position) => positions[index] = position;

    public ListView<Vector3> Positions => new(positions);

    /// <summary>Positions in world space, whichever space they are kept in.</summary>
    public IEnumerable<Vector3> WorldPositions()
    {
        if (UseWorldSpace) return positions;
        var m = Transform.LocalToWorld;
        return positions.Select(p => Vector3.Transform(p, m));
    }

    public override (Vector2 Min, Vector2 Max) WorldBounds()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var pad = Math.Max(StartWidth, EndWidth) / 2;
        var any = false;
        // The positions are walked here rather than through WorldPositions: bounds are asked for every frame.
        var toWorld = UseWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;
        foreach (var kept in positions)
        {
            var p = UseWorldSpace ? kept : Vector3.Transform(kept, toWorld);
            any = true;
            min = Vector2.Min(min, new Vector2(p.X - pad, p.Y - pad));
            max = Vector2.Max(max, new Vector2(p.X + pad, p.Y + pad));
        }
        if (!any) { var o = Transform.Position; return (new(o.X, o.Y), new(o.X, o.Y)); }
        return (min, max);
    }

    protected internal override void OnCloned() => positions = new List<Vector3>(positions);
}
