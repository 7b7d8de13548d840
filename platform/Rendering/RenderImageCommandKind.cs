namespace Brimwell.Platform.Rendering;

/// <summary>What one entry of a <see cref="RenderImagePlan"/> does.</summary>
public enum RenderImageCommandKind
{
    /// <summary>A temporary image was taken from the pool (the command's destination).</summary>
    Take,

    /// <summary>A temporary image went back to the pool (the command's source).</summary>
    Return,

    /// <summary>The destination is drawn fully with the material, reading the source at four offsets.</summary>
    FourTap,

    /// <summary>The source is stretched over the destination without a material.</summary>
    Copy,
}
