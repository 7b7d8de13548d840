namespace Brimwell.Platform.Rendering;

/// <summary>
/// A picture the host renders into or reads from: a camera's rendered image, the output it goes to, or a
/// temporary working image from a <see cref="RenderImagePool"/>. Only its size is known here; the host keeps
/// the pixels, one texture per image, so an image handed out again reuses the texture it had.
/// </summary>
public sealed class RenderImage
{
    public RenderImage(int width, int height, int depthBits = 0)
    {
        Width = Math.Max(0, width);
        Height = Math.Max(0, height);
        DepthBits = Math.Max(0, depthBits);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Bits of the depth buffer; 0 for none.</summary>
    public int DepthBits { get; }

    /// <summary>Nothing can be drawn into or read from an image without pixels.</summary>
    public bool IsEmpty => Width == 0 || Height == 0;

    public override string ToString() => $"{Width}x{Height}";
}
