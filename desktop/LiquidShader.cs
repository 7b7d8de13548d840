using Brimwell.Platform.Core;
using Raylib_cs;
using Color = Brimwell.Platform.Rendering.Color;

namespace Brimwell.Desktop;

/// <summary>
/// Turns a field of added-up drop blobs into liquid: transparent below the look's threshold, the body colour
/// deep inside, the edge colour at the surface, with light on the surfaces that face up. A crust is laid over
/// the inside as plates with the body glowing in the cracks between them and a spark on some plates, so lava
/// reads as lava by its pattern as well as by its colour.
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
        uniform vec4 pattern;
        uniform vec4 plate;
        uniform vec4 spark;
        out vec4 finalColor;
        vec2 hash2(vec2 p)
        {
            p = vec2(dot(p, vec2(127.1, 311.7)), dot(p, vec2(269.5, 183.3)));
            return fract(sin(p) * 43758.5453);
        }
        // The nearest and second nearest of scattered points: x their distances' difference (nought on a crack),
        // y the distance to the nearest, z a random number of its own.
        vec3 cells(vec2 x)
        {
            vec2 n = floor(x);
            vec2 f = fract(x);
            float d1 = 8.0;
            float d2 = 8.0;
            float id = 0.0;
            for (int j = -1; j <= 1; j++)
            {
                for (int i = -1; i <= 1; i++)
                {
                    vec2 g = vec2(float(i), float(j));
                    vec2 o = hash2(n + g);
                    vec2 r = g + o - f;
                    float d = dot(r, r);
                    if (d < d1) { d2 = d1; d1 = d; id = o.y; }
                    else if (d < d2) { d2 = d; }
                }
            }
            return vec3(sqrt(d2) - sqrt(d1), sqrt(d1), id);
        }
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
            if (pattern.x > 0.5)
            {
                vec3 c = cells(fragTexCoord / texel / max(pattern.y, 1.0));
                float crack = 1.0 - smoothstep(0.05, 0.14, c.x);
                colour.rgb = mix(plate.rgb, colour.rgb, crack);
                float lit = step(0.82, c.z) * (1.0 - smoothstep(0.08, 0.16, c.y));
                colour.rgb = mix(colour.rgb, spark.rgb, lit);
            }
            finalColor = vec4(colour.rgb, colour.a * inside);
        }
        """;

    private readonly int bodyLocation;
    private readonly int edgeLocation;
    private readonly int shapeLocation;
    private readonly int texelLocation;
    private readonly int patternLocation;
    private readonly int plateLocation;
    private readonly int sparkLocation;

    private LiquidShader(Shader shader)
    {
        Shader = shader;
        bodyLocation = Raylib.GetShaderLocation(shader, "body");
        edgeLocation = Raylib.GetShaderLocation(shader, "edge");
        shapeLocation = Raylib.GetShaderLocation(shader, "shape");
        texelLocation = Raylib.GetShaderLocation(shader, "texel");
        patternLocation = Raylib.GetShaderLocation(shader, "pattern");
        plateLocation = Raylib.GetShaderLocation(shader, "plate");
        sparkLocation = Raylib.GetShaderLocation(shader, "spark");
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

    /// <param name="fieldPerPixel">Texels of the field per game-area pixel, to size a crust's plates.</param>
    public void SetLook(Brimwell.Platform.Rendering.LiquidLook look, int fieldWidth, int fieldHeight, float fieldPerPixel)
    {
        SetColour(bodyLocation, look.Body);
        SetColour(edgeLocation, look.Edge);
        Raylib.SetShaderValue(Shader, shapeLocation, new System.Numerics.Vector4(look.Threshold, look.Softness, look.EdgeWidth, look.Highlight), ShaderUniformDataType.Vec4);
        if (texelLocation >= 0)
            Raylib.SetShaderValue(Shader, texelLocation, new System.Numerics.Vector2(1f / Math.Max(1, fieldWidth), 1f / Math.Max(1, fieldHeight)), ShaderUniformDataType.Vec2);
        if (patternLocation >= 0)
        {
            var crust = look.Texture == Brimwell.Platform.Rendering.LiquidTexture.Crust ? 1f : 0f;
            Raylib.SetShaderValue(Shader, patternLocation, new System.Numerics.Vector4(crust, look.CellSize * fieldPerPixel, 0f, 0f), ShaderUniformDataType.Vec4);
        }
        SetColour(plateLocation, look.TextureColor);
        SetColour(sparkLocation, look.SparkColor);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private void SetColour(int location, Color c)
    {
        if (location >= 0) Raylib.SetShaderValue(Shader, location, new System.Numerics.Vector4(c.R, c.G, c.B, c.A), ShaderUniformDataType.Vec4);
    }
}
