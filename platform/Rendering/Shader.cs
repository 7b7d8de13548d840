namespace Brimwell.Platform.Rendering;

/// <summary>
/// A filter program, known here only by its name: the host compiles and runs the program of that name.
/// A material made for a shader carries the shader's name, which is how the host finds the program again.
/// </summary>
public sealed class Shader
{
    /// <summary>The engine's four-tap filter: each output pixel blends four samples of the input taken at the pass's offsets.</summary>
    public const string FourTapFilterName = "Brimwell/FourTapFilter";

    public Shader(string name) => Name = name;

    public string Name { get; }

    public Material CreateMaterial() => new(Name);

    public override string ToString() => Name;
}
