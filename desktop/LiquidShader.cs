using Brimwell.Platform.Core;
using Raylib_cs;
using Color = Brimwell.Platform.Rendering.Color;

namespace Brimwell.Desktop;

/// <summary>
/// Turns a field of added-up drop blobs into liquid: transparent below the look's threshold, the body colour
/// deep inside, the edge colour at the surface, with light on the surfaces that face up.
/// </summary>
internal sealed class LiquidShader : IDisposable
{
    /// <summary>A fragment program to try instead of the built-in one, for tuning the look without a rebuild.</summary>
    public const string OverrideVariable = "BRIMWELL_LIQUID_SHADER";

    private const string BuiltIn = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 body;
        uniform vec4 edge;
        uniform vec4 shape;
        uniform vec2 texel;
        out vec4 finalColor;
        void main()
        {
            float f = texture(texture0, fragTexCoord).a;
            float threshold = shape.x;
            float inside = smoothstep(threshold - shape.y, threshold + shape.y, f);
            if (inside <= 0.0) discard;
            float depth = smoothstep(0.0, 1.0, clamp((f - threshold) / max(shape.z, 0.001), 0.0, 1.0));
            vec4 colour = mix(edge, body, depth);
            // Where the field falls off upward the surface faces the light.
            float above = texture(texture0, fragTexCoord + vec2(0.0, texel.y * 3.0)).a;
            float facing = clamp((f - above) * 5.0, 0.0, 1.0);
            colour.rgb = mix(colour.rgb, vec3(1.0), facing * shape.w * (1.0 - depth));
            finalColor = vec4(colour.rgb, colour.a * inside);
        }
        """;

    private readonly int bodyLocation;
    private readonly int edgeLocation;
    private readonly int shapeLocation;
    private readonly int texelLocation;

    private LiquidShader(Shader shader)
    {
        Shader = shader;
        bodyLocation = Raylib.GetShaderLocation(shader, "body");
        edgeLocation = Raylib.GetShaderLocation(shader, "edge");
        shapeLocation = Raylib.GetShaderLocation(shader, "shape");
        texelLocation = Raylib.GetShaderLocation(shader, "texel");
    }

    public Shader Shader { get; }

    /// <summary>Compiled, linked and with the inputs the painter sets; false where OpenGL 3.3 is missing or the program is broken.</summary>
    public bool IsUsable => Raylib.IsShaderValid(Shader) && bodyLocation >= 0 && shapeLocation >= 0;

    /// <summary>The program to use: the one named by <see cref="OverrideVariable"/> when it is set, else the built-in one.</summary>
    public static LiquidShader Load()
    {
        var source = BuiltIn;
        if (Environment.GetEnvironmentVariable(OverrideVariable) is { Length: > 0 } path)
        {
            try
            {
                source = File.ReadAllText(path);
                Log.Info($"Liquid shader read from {path}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The liquid shader {path} cannot be read ({e.Message}); using the built-in one");
            }
        }
        return new LiquidShader(Raylib.LoadShaderFromMemory(null!, source));
    }

    public void SetLook(Brimwell.Platform.Rendering.LiquidLook look, int fieldWidth, int fieldHeight)
    {
        SetColour(bodyLocation, look.Body);
        SetColour(edgeLocation, look.Edge);
        Raylib.SetShaderValue(Shader, shapeLocation, new System.Numerics.Vector4(look.Threshold, look.Softness, look.EdgeWidth, look.Highlight), ShaderUniformDataType.Vec4);
        if (texelLocation >= 0)
            Raylib.SetShaderValue(Shader, texelLocation, new System.Numerics.Vector2(1f / Math.Max(1, fieldWidth), 1f / Math.Max(1, fieldHeight)), ShaderUniformDataType.Vec2);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private void SetColour(int location, Color c)
    {
        if (location >= 0) Raylib.SetShaderValue(Shader, location, new System.Numerics.Vector4(c.R, c.G, c.B, c.A), ShaderUniformDataType.Vec4);
    }
}
