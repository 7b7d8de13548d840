using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Raylib_cs;

namespace Brimwell.Desktop;

/// <summary>
/// Draws drops as liquid. The drops of one look are splatted as soft blobs, one textured quad each, into an
/// off-screen field at half resolution, adding up where they overlap; the field is then drawn over the
/// picture through the liquid shader, which cuts it at the look's threshold into one smooth body. Where the
/// shader cannot run, <see cref="IsUsable"/> is false and the drops keep their own sprites.
/// </summary>
internal sealed class LiquidPainter : IDisposable
{
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;
    private const int BlobSize = 64;
    // The field is drawn at this fraction of the picture's real pixels: the blobs are soft, so it does not show.
    private const float FieldScale = 0.5f;

    private readonly List<Pool> pools = new();
    private int poolsInUse;
    private LiquidShader? shader;
    private Texture2D blob;
    private RenderTexture2D field;
    private bool tried;
    private bool usable;

    /// <summary>Whether drops can be drawn as liquid here; the first call loads the shader and says in the log when it cannot.</summary>
    public bool IsUsable
    {
        get
        {
            if (!tried) Load();
            return usable;
        }
    }

    public bool HasPending => poolsInUse > 0;

    /// <summary>The sorting order of the drops waiting to be drawn.</summary>
    public int PendingOrder { get; private set; }

    /// <summary>Queues one drop of <paramref name="look"/>, in game-area pixels, to be drawn at the next <see cref="Flush"/>.</summary>
    public void Add(LiquidLook look, Vector2 center, float radius, int sortingOrder)
    {
        PendingOrder = sortingOrder;
        PoolFor(look).Add(center, radius);
    }

    /// <summary>Draws every queued drop into <paramref name="surface"/>, one pass per look, and empties the queue.</summary>
    public void Flush(GameAreaSurface surface)
    {
        if (poolsInUse == 0) return;
        EnsureField(surface);
        for (var i = 0; i < poolsInUse; i++) Draw(pools[i], surface);
        for (var i = 0; i < poolsInUse; i++) pools[i].Clear();
        poolsInUse = 0;
    }

    public void Dispose()
    {
        shader?.Dispose();
        if (blob.Id != 0) Raylib.UnloadTexture(blob);
        if (field.Id != 0) Raylib.UnloadRenderTexture(field);
    }

    private void Load()
    {
        tried = true;
        shader = LiquidShader.Load();
        usable = shader.IsUsable;
        if (!usable)
        {
            Log.Warning("The liquid shader cannot run here; drops are drawn one by one");
            return;
        }
        blob = MakeBlob();
    }

    private Pool PoolFor(LiquidLook look)
    {
        for (var i = 0; i < poolsInUse; i++)
            if (ReferenceEquals(pools[i].Look, look)) return pools[i];
        if (poolsInUse == pools.Count) pools.Add(new Pool());
        var pool = pools[poolsInUse++];
        pool.Look = look;
        return pool;
    }

    private void EnsureField(GameAreaSurface surface)
    {
        var width = Math.Max(1, (int)(surface.Texture.Width * FieldScale));
        var height = Math.Max(1, (int)(surface.Texture.Height * FieldScale));
        if (field.Texture.Width == width && field.Texture.Height == height) return;
        if (field.Id != 0) Raylib.UnloadRenderTexture(field);
        field = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(field.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(field.Texture, TextureWrap.Clamp);
    }

    private void Draw(Pool pool, GameAreaSurface surface)
    {
        var look = pool.Look!;
        var toField = new Vector2((float)field.Texture.Width / surface.AreaWidth, (float)field.Texture.Height / surface.AreaHeight);

        // The picture's own drawing pauses while the field is drawn, then resumes where it was.
        surface.End();
        Raylib.BeginTextureMode(field);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Rlgl.PushMatrix();
        Rlgl.Scalef(toField.X, toField.Y, 1f);
        Rlgl.SetBlendFactors(GlOne, GlOne, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        var source = new Rectangle(0, 0, BlobSize, BlobSize);
        var spread = look.Spread;
        for (var i = 0; i < pool.Count; i++)
        {
            var (center, radius) = pool[i];
            var r = radius * spread;
            Raylib.DrawTexturePro(blob, source, new Rectangle(center.X - r, center.Y - r, 2f * r, 2f * r), Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Rlgl.PopMatrix();
        Raylib.EndTextureMode();
        surface.Begin(null);

        // Only the part of the field the drops reach is put through the shader.
        var margin = pool.LargestRadius * spread + 2f;
        var min = Vector2.Max(pool.Min - new Vector2(margin), Vector2.Zero);
        var max = Vector2.Min(pool.Max + new Vector2(margin), new Vector2(surface.AreaWidth, surface.AreaHeight));
        if (max.X <= min.X || max.Y <= min.Y) return;
        var fieldMin = min * toField;
        var fieldSize = (max - min) * toField;
        // Render textures are stored upside down: rows counted from the bottom, drawn with a negative height.
        var from = new Rectangle(fieldMin.X, field.Texture.Height - fieldMin.Y - fieldSize.Y, fieldSize.X, -fieldSize.Y);
        shader!.SetLook(look, field.Texture.Width, field.Texture.Height, toField.X);
        Raylib.BeginShaderMode(shader.Shader);
        Raylib.DrawTexturePro(field.Texture, from, new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    /// <summary>A round blob, full in the middle and falling smoothly to nothing at its rim.</summary>
    private static Texture2D MakeBlob()
    {
        var image = Raylib.GenImageColor(BlobSize, BlobSize, new Raylib_cs.Color(0, 0, 0, 0));
        var half = BlobSize / 2f;
        for (var y = 0; y < BlobSize; y++)
            for (var x = 0; x < BlobSize; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var d2 = dx * dx + dy * dy;
                if (d2 >= 1f) continue;
                var falloff = (1f - d2) * (1f - d2);
                Raylib.ImageDrawPixel(ref image, x, y, new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)(falloff * 255f)));
            }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>The drops of one look waiting for the next flush; kept between frames so a steady frame allocates nothing.</summary>
    private sealed class Pool
    {
        private (Vector2 Center, float Radius)[] drops = new (Vector2, float)[256];

        public LiquidLook? Look { get; set; }

        public int Count { get; private set; }

        public Vector2 Min { get; private set; }

        public Vector2 Max { get; private set; }

        public float LargestRadius { get; private set; }

        public (Vector2 Center, float Radius) this[int i] => drops[i];

        public void Add(Vector2 center, float radius)
        {
            if (Count == drops.Length) Array.Resize(ref drops, drops.Length * 2);
            drops[Count++] = (center, radius);
            Min = Count == 1 ? center : Vector2.Min(Min, center);
            Max = Count == 1 ? center : Vector2.Max(Max, center);
            LargestRadius = Count == 1 ? radius : MathF.Max(LargestRadius, radius);
        }

        public void Clear()
        {
            Count = 0;
            Look = null;
        }
    }
}
