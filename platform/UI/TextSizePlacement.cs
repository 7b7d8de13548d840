using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;

namespace Brimwell.Platform.UI;

/// <summary>
/// Makes room for larger text: from a given text scale on, its object takes another place and size in its
/// parent (a row of five captions becomes two rows, a panel grows for a third line), and goes back to the
/// place it was built at when the text is smaller again. It follows the scale from frame to frame, so a
/// screen rearranges itself the moment the player picks another size. An object that something else moves
/// about (a card following a stroke) is given only its sizes, and keeps its place.
/// </summary>
public sealed class TextSizePlacement : Behaviour
{
    private const float Tolerance = 1e-4f;

    private readonly List<(float FromScale, Vector2? At, Vector2 Size)> places = new();
    private Vector2 builtAt;
    private Vector2 builtSize;
    private int applied = -1;

    /// <summary>From <paramref name="fromScale"/> on (1.25 is 125 per cent), the object's anchored position and size.</summary>
    public void From(float fromScale, Vector2 at, Vector2 size) => Add(fromScale, at, size);

    /// <summary>From <paramref name="fromScale"/> on, the object's size; its place stays whatever it is.</summary>
    public void SizeFrom(float fromScale, Vector2 size) => Add(fromScale, null, size);

    private void Add(float fromScale, Vector2? at, Vector2 size)
    {
        if (places.Count == 0 && GetComponent<RectTransform>() is { } rect)
        {
            builtAt = rect.AnchoredPosition;
            builtSize = rect.SizeDelta;
        }
        places.Add((fromScale, at, size));
        places.Sort((a, b) => a.FromScale.CompareTo(b.FromScale));
        applied = -2;
        Apply();
    }

    protected internal override void OnEnable() => Apply();

    protected internal override void Update() => Apply();

    private void Apply()
    {
        if (SceneObject.Runtime is not { } runtime || GetComponent<RectTransform>() is not { } rect) return;
        var scale = TextSize.ScaleOf(runtime);
        var chosen = -1;
        for (var i = 0; i < places.Count; i++)
            if (scale >= places[i].FromScale - Tolerance) chosen = i;
        if (chosen == applied) return;
        applied = chosen;
        if (chosen >= 0)
        {
            if (places[chosen].At is { } at) rect.AnchoredPosition = at;
            rect.SizeDelta = places[chosen].Size;
            return;
        }
        if (places.Any(p => p.At is not null)) rect.AnchoredPosition = builtAt;
        rect.SizeDelta = builtSize;
    }
}
