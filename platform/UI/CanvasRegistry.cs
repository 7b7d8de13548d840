/*
 * Canvases add themselves on attach and leave on detach; every collection filters and sorts
 * afresh, so a changed sorting order needs no notice here.
 */
namespace Brimwell.Platform.UI;

/// <summary>The canvases of one runtime, in the order they were made.</summary>
internal sealed class CanvasRegistry
{
    private static readonly Comparison<Canvas> drawOrder = (a, b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Sequence.CompareTo(b.Sequence);

    private readonly List<Canvas> canvases = new();
    private long nextSequence;

    public void Add(Canvas canvas)
    {
        // Numbers are not reused, so a canvas added again counts as the newest.
        canvas.Sequence = nextSequence++;
        canvases.Add(canvas);
    }

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    public void CollectInDrawOrder(List<Canvas> into)
    {
        into.Clear();
        foreach (var c in canvases)
            if (c.IsDrawn) into.Add(c);
        // List.Sort is unstable; only the unique Sequence fixes ties: orders 1, 0, 1 give second,
        // first, third.
        into.Sort(drawOrder);
    }
}
