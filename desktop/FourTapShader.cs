using System.Numerics;
using Raylib_cs;

namespace Brimwell.Desktop;

/// <summary>
/// The engine's four-tap filter on the GPU: each output pixel is the average of four samples of the input,
/// taken at the pass's offsets from the pixel's own place.
/// </summary>
internal sealed class FourTapShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 taps[4];
        out vec4 finalColor;
        void main()
        {
            vec4 sum = texture(texture0, fragTexCoord + taps[0]) + texture(texture0, fragTexCoord + taps[1])
                     + texture(texture0, fragTexCoord + taps[2]) + texture(texture0, fragTexCoord + taps[3]);
            finalColor = sum * 0.25 * colDiffuse * fragColor;
        }
        """;

    private readonly Vector2[] taps = new Vector2[4];
    private readonly int tapsLocation;

    public FourTapShader()
    {
        Shader = Raylib.LoadShaderFromMemory(null!, Fragment);
        tapsLocation = Raylib.GetShaderLocation(Shader, "taps");
    }

    public Shader Shader { get; }

    /// <summary>Compiled and linked: false on a GPU without OpenGL 3.3, where passes fall back to plain copies.</summary>
    public bool IsUsable => Raylib.IsShaderValid(Shader) && tapsLocation >= 0;

    /// <summary>Sets the offsets, given in texels of an input of the given size.</summary>
    public void SetTaps(Brimwell.Platform.Rendering.FourTapOffsets offsets, int inputWidth, int inputHeight)
    {
        var texel = new Vector2(1f / Math.Max(1, inputWidth), 1f / Math.Max(1, inputHeight));
        for (var i = 0; i < 4; i++) taps[i] = offsets[i] * texel;
        Raylib.SetShaderValueV(Shader, tapsLocation, taps, ShaderUniformDataType.Vec2, taps.Length);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
