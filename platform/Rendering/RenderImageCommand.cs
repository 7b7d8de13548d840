namespace Brimwell.Platform.Rendering;

/// <summary>
/// One entry of a <see cref="RenderImagePlan"/>. Take names the image taken as its destination and Return
/// the image given back as its source; the two passes read the source and write the destination.
/// </summary>
public readonly record struct RenderImageCommand(
    RenderImageCommandKind Kind,
    RenderImage? Source,
    RenderImage? Destination,
    Material? Material = null,
    FourTapOffsets Offsets = default);
