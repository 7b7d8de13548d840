/*
 * Fills the grid broad phase with random boxes and compares its pairs, queries and ray casts with
 * a plain scan over the same boxes. The live dictionary is that second record: it holds the
 * fattened box the grid gives back for each id, because the grid answers by those and not by the
 * boxes passed in. Whatever adds, moves or removes a proxy must therefore update live as well, or
 * the two sides no longer describe the same scene.
 */
using Brimwell.Platform.Physics;
using nkast.Aether.Physics2D.Collision;
using Xunit;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Brimwell.Tests.Platform.Physics;

/// <summary>The grid broad phase against brute force over the same boxes: small drops, long walls, far strays.</summary>
public sealed class GridBroadPhaseTests
{
    // Cells of a drop's size, 64 units to a side, as the game's.
    private readonly GridBroadPhase grid = new(new BroadPhaseGrid(0.25f, 256));
    private readonly Dictionary<int, AABB> live = new();
    /// <summary>
    /// The fixed seed gives the same boxes on each run, so a failure can be repeated.
    /// </summary>
    private readonly Random random = new(7);

    /// <summary>
    /// One box in ten has its centre scaled by 20, up to 100 across and 140 up, where the grid
    /// reaches 64 units to a side. Another one in ten is a wall up to 12 long, which spans many
    /// cells, and the rest are 0.12 square.
    /// </summary>
    private AABB RandomBox()
    {
        var kind = random.Next(10);
        var centre = new AVector2(random.NextSingle() * 10f - 5f, random.NextSingle() * 14f - 7f);
        if (kind == 0) centre *= 20f; // outside the grid: lands in its edge cells
        var half = kind == 1 ? new AVector2(random.NextSingle() * 6f, 0.05f) : new AVector2(0.06f, 0.06f);
        return new AABB(centre - half, centre + half);
    }

    private int Add(AABB box)
    {
        var id = grid.AddProxy(ref box);
        grid.GetFatAABB(id, out var fat);
        live[id] = fat;
        return id;
    }

    /// <summary>
    /// A pair is kept in the order the grid gives it. The same pair given twice fails inside the
    /// callback; one given the wrong way round fails later, against the id order the caller
    /// expects.
    /// </summary>
    private HashSet<(int, int)> Pairs()
    {
        var pairs = new HashSet<(int, int)>();
        grid.UpdatePairs((a, b) => Assert.True(pairs.Add((a, b)), $"pair {a}-{b} reported twice"));
        return pairs;
    }

    private bool Overlap(int a, int b)
    {
        var fa = live[a];
        var fb = live[b];
        return AABB.TestOverlap(ref fa, ref fb);
    }

    [Fact]
    public void Pairs_are_every_overlap_with_a_moved_box_once_in_id_order()
    {
        for (var i = 0; i < 300; i++) Add(RandomBox());
        // The boxes are all new at this point, so the first update must report exactly the
        // overlapping pairs, each with the smaller id first.
        var expected = live.Keys.SelectMany(a => live.Keys.Where(b => a < b && Overlap(a, b)).Select(b => (a, b))).ToHashSet();
        Assert.Equal(expected, Pairs());

        for (var round = 0; round < 5; round++)
        {
            var moved = new List<int>();
            // About a quarter of the boxes move each round. ToList settles which ones before the
            // loop starts writing to live.
            foreach (var id in live.Keys.Where(_ => random.Next(4) == 0).ToList())
            {
                var box = live[id];
                var shift = new AVector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 0.4f;
                // live holds fattened boxes, so the margin is taken off before the move; otherwise
                // the grid would add it again on top each round. The shift is at most 0.2 along
                // each axis.
                var next = new AABB(box.LowerBound + shift + new AVector2(GridBroadPhase.Margin), box.UpperBound + shift - new AVector2(GridBroadPhase.Margin));
                grid.MoveProxy(id, ref next, shift);
                grid.GetFatAABB(id, out var fat);
                Assert.True(fat.Contains(ref next));
                // A box counts as moved only when its fattened box changed. A small shift inside
                // the old one leaves its overlaps as they were, so the grid need not report them.
                if (fat.LowerBound != box.LowerBound || fat.UpperBound != box.UpperBound) moved.Add(id);
                live[id] = fat;
            }
            var reported = Pairs();
            // This checks that what was reported is a true overlap; the loops below check that no
            // overlap with a moved box is missing.
            Assert.All(reported, p => Assert.True(p.Item1 < p.Item2 && Overlap(p.Item1, p.Item2)));
            foreach (var a in moved)
                foreach (var b in live.Keys)
                    if (a != b && Overlap(a, b)) Assert.Contains((Math.Min(a, b), Math.Max(a, b)), reported);
        }
    }

    [Fact]
    public void A_box_that_stays_inside_its_fattened_box_is_not_moved()
    {
        var box = new AABB(new AVector2(0f, 0f), new AVector2(0.12f, 0.12f));
        var id = Add(box);
        Pairs();
        // A nudge of 0.01 stays within the margin, so the stored box must not change.
        var nudged = new AABB(new AVector2(0.01f, 0f), new AVector2(0.13f, 0.12f));
        grid.MoveProxy(id, ref nudged, new AVector2(0.01f, 0f));
        grid.GetFatAABB(id, out var fat);
        Assert.Equal(live[id].LowerBound, fat.LowerBound);
        Assert.Empty(Pairs());
    }

    [Fact]
    public void Queries_and_ray_casts_find_what_brute_force_finds()
    {
        for (var i = 0; i < 200; i++) Add(RandomBox());
        for (var q = 0; q < 40; q++)
        {
            var area = RandomBox();
            var found = new List<int>();
            // Returning true keeps the query going. Ids go into a list, not a set, so a box lying
            // in several cells and found more than once shows up in the count.
            grid.Query(id => { found.Add(id); return true; }, ref area);
            Assert.Equal(found.Count, found.Distinct().Count());
            var expected = live.Where(kv => { var f = kv.Value; return AABB.TestOverlap(ref f, ref area); }).Select(kv => kv.Key).Order();
            Assert.Equal(expected, found.Order());
        }

        var input = new RayCastInput { Point1 = new AVector2(-6f, -7f), Point2 = new AVector2(6f, 7f), MaxFraction = 1f };
        var offered = new HashSet<int>();
        // Returning -1 skips the box and lets the ray go on at full length. The grid may offer
        // boxes the ray misses, but must not leave out one that it hits.
        grid.RayCast((ref RayCastInput sub, int id) => { offered.Add(id); return -1f; }, ref input);
        foreach (var (id, fat) in live)
        {
            var f = fat;
            if (f.RayCast(out _, ref input, false)) Assert.Contains(id, offered);
        }

        var calls = 0;
        // Returning 0 ends the cast, so the callback must run just once although more boxes lie
        // along the ray.
        grid.RayCast((ref RayCastInput sub, int id) => { calls++; return 0f; }, ref input);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_removed_box_is_never_reported_and_its_id_is_reused()
    {
        var a = Add(new AABB(new AVector2(0f, 0f), new AVector2(0.1f, 0.1f)));
        var b = Add(new AABB(new AVector2(0.05f, 0f), new AVector2(0.15f, 0.1f)));
        // The two boxes overlap, and b goes before the first pair update, so their pair must not
        // surface.
        grid.RemoveProxy(b);
        live.Remove(b);
        Assert.Empty(Pairs());
        var everything = new AABB(new AVector2(-100f, -100f), new AVector2(100f, 100f));
        var found = new List<int>();
        grid.Query(id => { found.Add(id); return true; }, ref everything);
        Assert.Equal([a], found);
        Assert.Equal(1, grid.ProxyCount);
        // The freed id goes to the next box added, so an id kept after removal may come to name
        // another box.
        Assert.Equal(b, Add(new AABB(new AVector2(5f, 5f), new AVector2(5.1f, 5.1f))));
    }
}
