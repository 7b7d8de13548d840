using System.Numerics;
using Raylib_cs;

namespace Brimwell.Desktop;

/// <summary>
/// The off-screen picture of the game area. Drawing code works in game-area pixels; the surface may hold more
/// (or fewer) real pixels than that, so what reaches the window is drawn at its final size and stays crisp.
/// </summary>
internal sealed class GameAreaSurface : IDisposable
{
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;

    private RenderTexture2D target;

    public GameAreaSurface(int areaWidth, int areaHeight)
    {
        AreaWidth = areaWidth;
        AreaHeight = areaHeight;
    }

    public int AreaWidth { get; }

    public int AreaHeight { get; }

    /// <summary>The render texture behind the surface, for passes that read or write it directly.</summary>
    public RenderTexture2D Target => target;

    public Texture2D Texture => target.Texture;

    /// <summary>Real pixels per game-area pixel.</summary>
    public float PixelScale => target.Texture.Height == 0 ? 1f : (float)target.Texture.Height / AreaHeight;

    /// <summary>Makes the surface hold this many real pixels; a no-op when it already does.</summary>
    public void EnsureSize(int width, int height)
    {
        if (target.Texture.Width == width && target.Texture.Height == height) return;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        // Filters that sample past the border should see the border, not the opposite edge.
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
    }

    /// <summary>Starts drawing in game-area pixels, over the given background or, without one, over what is there.</summary>
    public void Begin(Raylib_cs.Color? background)
    {
        Raylib.BeginTextureMode(target);
        if (background is { } color) Raylib.ClearBackground(color);
        Rlgl.PushMatrix();
        Rlgl.Scalef(PixelScale, PixelScale, 1f);
        // Straight alpha blending would leave translucent holes in the surface's own alpha; keep it opaque.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        // Mirrored objects flip the winding of their triangles; nothing here has a back to hide.
        Rlgl.DisableBackfaceCulling();
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndBlendMode();
        Rlgl.PopMatrix();
        Raylib.EndTextureMode();
    }

    /// <summary>Draws the surface into the window at the letterbox (render textures are stored upside down).</summary>
    public void DrawTo(Letterbox box)
    {
        var texture = target.Texture;
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        var destination = new Rectangle(box.X, box.Y, box.Width, box.Height);
        Raylib.DrawTexturePro(texture, source, destination, Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    /// <summary>Saves the surface as a PNG the right way up; false (with the reason logged by the caller) when it cannot.</summary>
    public bool SavePng(string path)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
