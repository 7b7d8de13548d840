namespace Brimwell.Platform.Rendering;

/// <summary>
/// What the inside of a body of liquid looks like besides its colours, so that liquids differ by pattern too,
/// for eyes that tell their colours apart poorly.
/// </summary>
public enum LiquidTexture
{
    /// <summary>One smooth colour, shading to the surface colour at the edge.</summary>
    Smooth,

    /// <summary>Plates of the texture colour with cracks of the body colour between them, and now and then a spark.</summary>
    Crust,
}
