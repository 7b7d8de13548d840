using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Brimwell.Platform.Physics;

/// <summary>
/// Aether's broad phase as a uniform grid with a thin margin. Aether's own tree fattens every box by a fixed
/// 0.1, more than the radius of a drop, so a pile of 300 drops kept some 7,000 pairs alive of which fewer than
/// 900 touched, and the step walked all of them several times (collision, sweeps, islands). A world of many
/// small, similar bodies suits a grid of cells a little larger than they are (the game gives its own, see
/// <see cref="PhysicsSetup.Grid"/>): a box is fattened by <see cref="Margin"/> and stretched ahead of its motion,
/// and pairs are found among the boxes that share a cell. Boxes that would cover very many cells (long walls,
/// big zones) are kept in a list of their own that every search also reads. Coordinates outside the grid fall
/// into its edge cells, which is slower but still exact, since every pair and query is decided on the boxes
/// themselves; so the grid's size and cells change how fast a world steps, never how it moves.
/// </summary>
internal sealed class GridBroadPhase : IBroadPhase
{
    /// <summary>How far a box is fattened beyond its shape.</summary>
    public const float Margin = 0.02f;

    /// <summary>How far ahead of its motion a moving box is stretched, in steps of the last displacement.</summary>
    private const float Prediction = 2f;
    private const int LargeCellCount = 96;
    private const int NullProxy = -1;
    /// <summary>Candidate pairs a step is ready for per box before it has to grow its list: a drop deep in a pile meets about eight.</summary>
    private const int PairsPerBox = 8;
    /// <summary>Room in a new cell's list: a dense pile puts about a dozen boxes in one cell, and a list that grows in a step is garbage.</summary>
    private const int CellCapacity = 16;

    private readonly float cellSize;
    private readonly int side;
    private readonly float origin;
    private readonly List<int>?[] cells;
    // A cell's list goes back here when the cell empties: drops flowing over the screen leave cells behind
    // and enter new ones every step, and taking a kept list for the new cell keeps the step from allocating.
    private readonly Stack<List<int>> spareCells = new();
    private readonly List<int> large = new();
    private readonly Stack<int> freeIds = new();
    // One list per kind of search: a query's callback may itself cast a ray.
    private readonly List<int> pairCandidates = new();
    private readonly List<int> queryCandidates = new();
    private readonly List<int> rayCandidates = new();
    private Entry[] entries = new Entry[64];
    private int idCount;
    private int[] moved = new int[64];
    private int movedCount;
    private long[] pairs = new long[64];
    private int pairCount;
    private int stamp;

    public GridBroadPhase(BroadPhaseGrid grid)
    {
        cellSize = grid.CellSize;
        side = grid.Cells;
        origin = -side * cellSize / 2f;
        cells = new List<int>?[side * side];
    }

    public int ProxyCount { get; private set; }

    public int AddProxy(ref AABB aabb)
    {
        var id = freeIds.Count > 0 ? freeIds.Pop() : NewId();
        ref var e = ref entries[id];
        e = default;
        e.Alive = true;
        e.Fat = Fatten(aabb, default);
        Register(id);
        ProxyCount++;
        BufferMove(id);
        return id;
    }

    public void RemoveProxy(int proxyId)
    {
        ref var e = ref entries[proxyId];
        if (e.Moved)
            for (var i = 0; i < movedCount; i++)
                if (moved[i] == proxyId) moved[i] = NullProxy;
        Unregister(proxyId);
        e = default;
        ProxyCount--;
        freeIds.Push(proxyId);
        // An empty grid starts numbering afresh, so what a world held before (a level played earlier) cannot
        // change the order of the next one's pairs, and with it the next one's physics.
        if (ProxyCount == 0) ForgetIds();
    }

    private void ForgetIds()
    {
        freeIds.Clear();
        idCount = 0;
        // Every entry was cleared on its way out; only the moved buffer still names them.
        movedCount = 0;
    }

    public void MoveProxy(int proxyId, ref AABB aabb, AVector2 displacement)
    {
        ref var e = ref entries[proxyId];
        if (e.Fat.Contains(ref aabb)) return;
        e.Fat = Fatten(aabb, displacement);
        var (x0, y0, x1, y1) = CellRange(e.Fat);
        if (x0 != e.X0 || y0 != e.Y0 || x1 != e.X1 || y1 != e.Y1)
        {
            Unregister(proxyId);
            Register(proxyId);
        }
        BufferMove(proxyId);
    }

    public void TouchProxy(int proxyId) => BufferMove(proxyId);

    public void GetFatAABB(int proxyId, out AABB aabb) => aabb = entries[proxyId].Fat;

    public void SetProxy(int proxyId, ref FixtureProxy proxy) => entries[proxyId].Proxy = proxy;

    public FixtureProxy GetProxy(int proxyId) => entries[proxyId].Proxy;

    public bool TestOverlap(int proxyIdA, int proxyIdB) => AABB.TestOverlap(ref entries[proxyIdA].Fat, ref entries[proxyIdB].Fat);

    /// <summary>Reports each pair of boxes that overlap and of which at least one moved, once, in id order.</summary>
    public void UpdatePairs(BroadphaseDelegate callback)
    {
        pairCount = 0;
        for (var j = 0; j < movedCount; j++)
        {
            var id = moved[j];
            if (id == NullProxy) continue;
            entries[id].Moved = false;
            FindPairs(id);
        }
        movedCount = 0;
        if (pairCount == 0) return;

        Array.Sort(pairs, 0, pairCount);
        var last = -1L;
        for (var i = 0; i < pairCount; i++)
        {
            var pair = pairs[i];
            if (pair == last) continue;
            last = pair;
            callback((int)(pair >> 32), (int)(pair & 0xFFFFFFFF));
        }
    }

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb)
    {
        Gather(aabb, ++stamp, queryCandidates);
        foreach (var id in queryCandidates)
            if (!callback(id)) return;
    }

    /// <summary>
    /// Offers the callback every box the segment's bounds overlap; the callback casts against the shape
    /// itself. As in Aether, it answers the fraction to clip the ray to: 0 ends the cast, a negative answer
    /// leaves the ray as it was.
    /// </summary>
    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input)
    {
        var p1 = input.Point1;
        var p2 = input.Point2;
        var maxFraction = input.MaxFraction;
        var bounds = SegmentBounds(p1, p2, maxFraction);
        Gather(bounds, ++stamp, rayCandidates);

        foreach (var id in rayCandidates)
        {
            if (!AABB.TestOverlap(ref entries[id].Fat, ref bounds)) continue;
            var sub = new RayCastInput { Point1 = p1, Point2 = p2, MaxFraction = maxFraction };
            var value = callback(ref sub, id);
            if (value == 0f) return;
            if (value > 0f && value < maxFraction)
            {
                maxFraction = value;
                bounds = SegmentBounds(p1, p2, maxFraction);
            }
        }
    }

    private static AABB SegmentBounds(AVector2 p1, AVector2 p2, float fraction)
    {
        var end = p1 + fraction * (p2 - p1);
        return new AABB(new AVector2(MathF.Min(p1.X, end.X), MathF.Min(p1.Y, end.Y)), new AVector2(MathF.Max(p1.X, end.X), MathF.Max(p1.Y, end.Y)));
    }

    public void ShiftOrigin(AVector2 newOrigin)
    {
        for (var id = 0; id < idCount; id++)
        {
            ref var e = ref entries[id];
            if (!e.Alive) continue;
            Unregister(id);
            e.Fat.LowerBound -= newOrigin;
            e.Fat.UpperBound -= newOrigin;
            Register(id);
        }
    }

    private void FindPairs(int id)
    {
        var mark = ++stamp;
        entries[id].Stamp = mark;
        Gather(entries[id].Fat, mark, pairCandidates);
        foreach (var other in pairCandidates) AddPair(id, other);
    }

    /// <summary>Every box overlapping <paramref name="box"/> and not yet marked in this search, once each, into <paramref name="into"/>.</summary>
    private void Gather(AABB box, int mark, List<int> into)
    {
        into.Clear();
        foreach (var id in large)
            if (Visit(id, mark, box)) into.Add(id);
        var (x0, y0, x1, y1) = CellRange(box);
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var cell = cells[y * side + x];
                if (cell is null) continue;
                for (var i = 0; i < cell.Count; i++)
                    if (Visit(cell[i], mark, box)) into.Add(cell[i]);
            }
    }

    /// <summary>Whether a box not yet seen in this search overlaps the searched box.</summary>
    private bool Visit(int id, int mark, AABB box)
    {
        ref var e = ref entries[id];
        if (e.Stamp == mark) return false;
        e.Stamp = mark;
        return AABB.TestOverlap(ref e.Fat, ref box);
    }

    private void AddPair(int a, int b)
    {
        if (pairCount == pairs.Length) Array.Resize(ref pairs, pairs.Length * 2);
        var (low, high) = a < b ? (a, b) : (b, a);
        pairs[pairCount++] = ((long)low << 32) | (uint)high;
    }

    private void BufferMove(int id)
    {
        ref var e = ref entries[id];
        if (e.Moved) return;
        e.Moved = true;
        if (movedCount == moved.Length) Array.Resize(ref moved, moved.Length * 2);
        moved[movedCount++] = id;
    }

    private int NewId()
    {
        if (idCount == entries.Length)
        {
            Array.Resize(ref entries, entries.Length * 2);
            // The step's lists grow with the boxes, here, while boxes are being added (which allocates anyway),
            // rather than in some later step in which a pile reaches a new peak of pairs.
            if (moved.Length < entries.Length) Array.Resize(ref moved, entries.Length);
            if (pairs.Length < PairsPerBox * entries.Length) Array.Resize(ref pairs, PairsPerBox * entries.Length);
        }
        return idCount++;
    }

    private void Register(int id)
    {
        ref var e = ref entries[id];
        (e.X0, e.Y0, e.X1, e.Y1) = CellRange(e.Fat);
        e.Large = (e.X1 - e.X0 + 1) * (e.Y1 - e.Y0 + 1) > LargeCellCount;
        if (e.Large)
        {
            large.Add(id);
            return;
        }
        for (var y = e.Y0; y <= e.Y1; y++)
            for (var x = e.X0; x <= e.X1; x++)
                (cells[y * side + x] ??= spareCells.Count > 0 ? spareCells.Pop() : new List<int>(CellCapacity)).Add(id);
    }

    private void Unregister(int id)
    {
        ref var e = ref entries[id];
        if (e.Large)
        {
            large.Remove(id);
            return;
        }
        for (var y = e.Y0; y <= e.Y1; y++)
            for (var x = e.X0; x <= e.X1; x++)
            {
                var cell = cells[y * side + x]!;
                var at = cell.IndexOf(id);
                cell[at] = cell[^1];
                cell.RemoveAt(cell.Count - 1);
                if (cell.Count > 0) continue;
                cells[y * side + x] = null;
                spareCells.Push(cell);
            }
    }

    private static AABB Fatten(AABB aabb, AVector2 displacement)
    {
        var r = new AVector2(Margin, Margin);
        var fat = new AABB(aabb.LowerBound - r, aabb.UpperBound + r);
        var d = Prediction * displacement;
        if (d.X < 0f) fat.LowerBound.X += d.X; else fat.UpperBound.X += d.X;
        if (d.Y < 0f) fat.LowerBound.Y += d.Y; else fat.UpperBound.Y += d.Y;
        return fat;
    }

    private (int X0, int Y0, int X1, int Y1) CellRange(AABB box) =>
        (CellOf(box.LowerBound.X), CellOf(box.LowerBound.Y), CellOf(box.UpperBound.X), CellOf(box.UpperBound.Y));

    private int CellOf(float coordinate)
    {
        var c = (coordinate - origin) / cellSize;
        // NaN and far-away boxes land in the edge cells.
        if (!(c > 0f)) return 0;
        return c >= side ? side - 1 : (int)c;
    }

    private struct Entry
    {
        public AABB Fat;
        public FixtureProxy Proxy;
        public int X0, Y0, X1, Y1;
        public int Stamp;
        public bool Alive;
        public bool Large;
        public bool Moved;
    }
}
