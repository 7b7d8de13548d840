using Brimwell.Platform.Core;

namespace Brimwell.Platform.Rendering;

/// <summary>
/// Temporary render images, kept for reuse: an image returned to the pool is handed out again to the next
/// request of the same size and depth, so a step that takes and returns the same images every frame makes
/// nothing new after its first frame.
/// </summary>
public sealed class RenderImagePool
{
    private readonly List<RenderImage> free = new();
    private readonly List<RenderImage> held = new();

    /// <summary>Images taken and not yet returned.</summary>
    public int HeldCount => held.Count;

    /// <summary>Images made over the pool's life; it stops growing once every size in use has been made.</summary>
    public int CreatedCount { get; private set; }

    public RenderImage Take(int width, int height, int depthBits = 0)
    {
        width = Math.Max(0, width);
        height = Math.Max(0, height);
        depthBits = Math.Max(0, depthBits);
        var image = TakeFree(width, height, depthBits);
        if (image is null)
        {
            image = new RenderImage(width, height, depthBits);
            CreatedCount++;
        }
        held.Add(image);
        return image;
    }

    /// <summary>Gives an image back; one the pool is not holding (never taken, or returned already) is logged and ignored.</summary>
    public bool Return(RenderImage image)
    {
        if (!held.Remove(image))
        {
            Log.Warning($"A render image of {image} was returned to the pool that is not holding it");
            return false;
        }
        free.Add(image);
        return true;
    }

    public bool IsHeld(RenderImage image) => held.Contains(image);

    private RenderImage? TakeFree(int width, int height, int depthBits)
    {
        for (var i = 0; i < free.Count; i++)
        {
            var image = free[i];
            if (image.Width != width || image.Height != height || image.DepthBits != depthBits) continue;
            free.RemoveAt(i);
            return image;
        }
        return null;
    }
}
