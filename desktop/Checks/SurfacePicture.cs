/*
 * Copies a drawn surface out of its texture into a managed byte array, so that pixels can be
 * looked up and saved after the native image has been unloaded. Read is the way in, as the
 * constructor is private. The indexer and SavePng then share that one array, row by row from the
 * top.
 */
using Raylib_cs;
using Color = Brimwell.Platform.Rendering.Color;

namespace Brimwell.Desktop.Checks;

/// <summary>The pixels of the game-area surface as last drawn, the right way up, one RGBA quadruple each.</summary>
internal sealed unsafe class SurfacePicture
{
    private readonly byte[] pixels;

    private SurfacePicture(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public Color this[int x, int y]
    {
        get
        {
            // Four bytes to a pixel: in a picture 100 wide, x 3 and y 2 give (2 * 100 + 3) * 4 =
            // 812.
            var i = (y * Width + x) * 4;
            return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2]);
        }
    }

    public static SurfacePicture Read(GameAreaSurface surface)
    {
        var image = Raylib.LoadImageFromTexture(surface.Texture);
        try
        {
            // Render textures are stored upside down.
            Raylib.ImageFlipVertical(ref image);
            // The copy below and the indexer both count on four bytes a pixel.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var bytes = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            return new SurfacePicture(image.Width, image.Height, bytes);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public bool SavePng(string path)
    {
        fixed (byte* data = pixels)
        {
            // Only borrows the pinned array, so it must not be unloaded as the image in Read is.
            var image = new Image { Data = data, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib.ExportImage(image, path);
        }
    }
}
