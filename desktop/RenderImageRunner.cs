using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Raylib_cs;
using EngineShader = Brimwell.Platform.Rendering.Shader;
using Material = Brimwell.Platform.Rendering.Material;

namespace Brimwell.Desktop;

/// <summary>
/// Carries out a camera's render-image steps: the world is drawn into the camera's own image, the steps
/// describe their passes in a plan, and the passes run here on the GPU, ending in the game-area surface.
/// Every image keeps one texture for as long as it exists, so a steady effect makes no new textures.
/// </summary>
internal sealed class RenderImageRunner : IDisposable
{
    private const int GlOne = 1;
    private const int GlZero = 0;
    private const int GlFuncAdd = 0x8006;

    private readonly GameAreaSurface cameraSurface;
    private readonly Dictionary<RenderImage, RenderTexture2D> textures = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> unknownFilters = new(StringComparer.Ordinal);
    private readonly FourTapShader fourTap = new();
    private RenderImagePlan plan = new(new RenderImagePool());
    private RenderImage cameraImage = new(0, 0);
    private RenderImage outputImage = new(0, 0);

    public RenderImageRunner(int areaWidth, int areaHeight)
    {
        cameraSurface = new GameAreaSurface(areaWidth, areaHeight);
    }

    /// <summary>
    /// Draws the world through the camera's steps into <paramref name="output"/>, which then holds the camera's
    /// finished picture; the caller draws the UI over it.
    /// </summary>
    public void Paint(Camera camera, GameAreaSurface output, Action<Camera, GameAreaSurface> drawWorld)
    {
        Resize(output);
        cameraSurface.Begin(camera.BackgroundColor.ToRaylib());
        drawWorld(camera, cameraSurface);
        cameraSurface.End();
        CameraImageSteps.Record(camera, cameraImage, outputImage, plan);
        var commands = plan.Commands;
        for (var i = 0; i < commands.Count; i++) Run(commands[i]);
    }

    public void Dispose()
    {
        ReleaseWorkingImages();
        cameraSurface.Dispose();
        fourTap.Dispose();
    }

    /// <summary>A new window size starts a new pool: the old images and their textures are let go.</summary>
    private void Resize(GameAreaSurface output)
    {
        var (width, height) = (output.Texture.Width, output.Texture.Height);
        if (outputImage.Width == width && outputImage.Height == height) return;
        ReleaseWorkingImages();
        cameraSurface.EnsureSize(width, height);
        cameraImage = new RenderImage(width, height);
        outputImage = new RenderImage(width, height);
        textures[cameraImage] = cameraSurface.Target;
        textures[outputImage] = output.Target;
        plan = new RenderImagePlan(new RenderImagePool());
    }

    /// <summary>Unloads the textures of the working images; the camera's and the output's belong to their surfaces.</summary>
    private void ReleaseWorkingImages()
    {
        foreach (var (image, texture) in textures)
            if (image != cameraImage && image != outputImage) Raylib.UnloadRenderTexture(texture);
        textures.Clear();
    }

    private void Run(RenderImageCommand command)
    {
        switch (command.Kind)
        {
            case RenderImageCommandKind.Take:
                TextureFor(command.Destination!);
                break;
            case RenderImageCommandKind.FourTap:
                Pass(command.Source!, command.Destination!, command.Material, command.Offsets);
                break;
            case RenderImageCommandKind.Copy:
                Pass(command.Source!, command.Destination!, null, default);
                break;
        }
    }

    private void Pass(RenderImage source, RenderImage destination, Material? material, FourTapOffsets offsets)
    {
        if (source.IsEmpty || destination.IsEmpty) return;
        var from = TextureFor(source).Texture;
        var filtered = material is not null && UsesFourTap(material);
        Raylib.BeginTextureMode(TextureFor(destination));
        // A pass replaces what its destination held.
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        if (filtered)
        {
            fourTap.SetTaps(offsets, from.Width, from.Height);
            Raylib.BeginShaderMode(fourTap.Shader);
        }
        Raylib.DrawTexturePro(from, new Rectangle(0, 0, from.Width, -from.Height), new Rectangle(0, 0, destination.Width, destination.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        if (filtered) Raylib.EndShaderMode();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    private bool UsesFourTap(Material material)
    {
        if (material.Name == EngineShader.FourTapFilterName && fourTap.IsUsable) return true;
        if (unknownFilters.Add(material.Name)) Log.Warning($"No filter program '{material.Name}' can run here; its passes are plain copies");
        return false;
    }

    private RenderTexture2D TextureFor(RenderImage image)
    {
        if (textures.TryGetValue(image, out var texture)) return texture;
        texture = Raylib.LoadRenderTexture(Math.Max(1, image.Width), Math.Max(1, image.Height));
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture.Texture, TextureWrap.Clamp);
        textures[image] = texture;
        return texture;
    }
}
