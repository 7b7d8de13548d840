/*
 * Keeps colours in a dictionary under case-sensitive property names, with Color as a shortcut to
 * the "_Color" entry.
 */
namespace Brimwell.Platform.Rendering;

/// <summary>A shared look with named colour properties; "_Color" tints whatever uses the material.</summary>
public sealed class Material
{
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);

    public Material(string name) => Name = name;

    public string Name { get; }

    public Color Color
    {
        get => GetColor("_Color");
        set => SetColor("_Color", value);
    }

    public void SetColor(string property, Color value) => colors[property] = value;

    /// <summary>
    /// An unset property reads as white, which changes nothing when multiplied; HasColor tells it
    /// from a stored white.
    /// </summary>
    public Color GetColor(string property) => colors.TryGetValue(property, out var c) ? c : Color.White;

    public bool HasColor(string property) => colors.ContainsKey(property);
}
