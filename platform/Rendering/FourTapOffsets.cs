using System.Numerics;

namespace Brimwell.Platform.Rendering;

/// <summary>The four sample offsets of a four-tap pass, in texels of the image read, in the order they are sampled.</summary>
public readonly record struct FourTapOffsets(Vector2 First, Vector2 Second, Vector2 Third, Vector2 Fourth)
{
    /// <summary>The four diagonal neighbours at distance <paramref name="o"/>: (−o, −o), (−o, +o), (+o, +o), (+o, −o).</summary>
    public static FourTapOffsets Diagonal(float o) => new(new Vector2(-o, -o), new Vector2(-o, o), new Vector2(o, o), new Vector2(o, -o));

    public Vector2 this[int index] => index switch
    {
        0 => First,
        1 => Second,
        2 => Third,
        3 => Fourth,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "A four-tap pass has taps 0 to 3"),
    };
}
