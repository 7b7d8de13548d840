namespace Brimwell.Platform.Physics;

/// <summary>
/// The broad phase's grid: square cells <see cref="CellSize"/> world units wide, <see cref="Cells"/> to a side,
/// centred on the world's origin. Cells a little larger than the small bodies a world holds most of suit it
/// best; boxes beyond the grid are still found, in its edge cells, only more slowly.
/// </summary>
public sealed record BroadPhaseGrid
{
    public BroadPhaseGrid(float cellSize, int cells)
    {
        if (!(cellSize > 0f) || float.IsInfinity(cellSize)) throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "A cell must have a size");
        if (cells is < 1 or > MaxCells) throw new ArgumentOutOfRangeException(nameof(cells), cells, $"From 1 to {MaxCells} cells to a side");
        CellSize = cellSize;
        Cells = cells;
    }

    /// <summary>More would make a table of lists too large to be worth its memory.</summary>
    public const int MaxCells = 2048;

    /// <summary>Cells of one unit over a square of 64 units.</summary>
    public static BroadPhaseGrid Default { get; } = new(1f, 64);

    public float CellSize { get; }

    public int Cells { get; }
}
