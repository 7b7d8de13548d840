namespace Brimwell.Platform.Rendering;

/// <summary>
/// How a body of liquid looks when the host can draw its drops merged: each drop spreads into a soft blob,
/// the blobs of one look add up, and where they add up past <see cref="Threshold"/> the liquid is drawn in
/// <see cref="Body"/>, shading to <see cref="Edge"/> at its surface, with its <see cref="Texture"/> over it. A
/// host that cannot merge drops draws each drop's own sprite instead, so the look is only ever an improvement.
/// </summary>
public sealed class LiquidLook
{
    public LiquidLook(string name, Color body, Color edge, float spread = 2.2f, float threshold = 0.35f, float softness = 0.06f, float edgeWidth = 0.25f, float highlight = 0.35f,
        LiquidTexture texture = LiquidTexture.Smooth, Color textureColor = default, Color sparkColor = default, float cellSize = 14f)
    {
        Texture = texture;
        TextureColor = textureColor;
        SparkColor = sparkColor;
        CellSize = cellSize;
        Name = name;
        Body = body;
        Edge = edge;
        Spread = spread;
        Threshold = threshold;
        Softness = softness;
        EdgeWidth = edgeWidth;
        Highlight = highlight;
    }

    public string Name { get; }

    /// <summary>The colour deep inside the liquid, its alpha the liquid's opacity.</summary>
    public Color Body { get; }

    /// <summary>The colour at the liquid's surface: a crust, a rim of light.</summary>
    public Color Edge { get; }

    /// <summary>A drop's blob radius as a multiple of its sprite's radius: larger merges drops from further apart.</summary>
    public float Spread { get; }

    /// <summary>How much of the added blobs counts as liquid, 0 to 1: lower makes fuller, rounder bodies.</summary>
    public float Threshold { get; }

    /// <summary>How gradually the outline fades in, in the same units as the threshold: larger is a softer, cloudier edge.</summary>
    public float Softness { get; }

    /// <summary>How deep the surface colour reaches inward, in the same units.</summary>
    public float EdgeWidth { get; }

    /// <summary>How much light catches the upward-facing surface, 0 to 1.</summary>
    public float Highlight { get; }

    public LiquidTexture Texture { get; }

    /// <summary>The colour of a crust's plates.</summary>
    public Color TextureColor { get; }

    /// <summary>The colour of the sparks on a crust.</summary>
    public Color SparkColor { get; }

    /// <summary>The size of a crust's plates, in game-area pixels.</summary>
    public float CellSize { get; }
}
