/*
 * Recolours each picture named on the command line for every ColourVision value and saves the
 * results beside the source. Run loads a file once, then passes a copy per kind, pixel by pixel,
 * through ColourBlindSimulation.Simulate and exports it. A failed load or export is counted and
 * the loop goes on, so the exit code covers the whole batch.
 */
using Raylib_cs;

namespace Brimwell.Bench.ColourBlindness;

/// <summary>
/// colour-blind FILE...: writes, beside each PNG (a screenshot of the game, say), the same picture as seen with
/// each kind of colour blindness: FILE-deuteranopia.png, FILE-protanopia.png and FILE-tritanopia.png. Reading
/// and writing PNG needs no window.
/// </summary>
public static class ColourBlindPictures
{
    public const string Command = "colour-blind";

    public static int Run(IReadOnlyList<string> files)
    {
        if (files.Count == 0)
        {
            Console.Error.WriteLine($"usage: Brimwell.Bench {Command} FILE.png [FILE.png ...]");
            return 2;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var failed = 0;
        foreach (var file in files)
        {
            var picture = Raylib.LoadImage(file);
            // Raylib reports a failed load as an empty image, not an exception, so the width is
            // tested.
            if (picture.Width == 0)
            {
                Console.Error.WriteLine($"{file}: not a picture that can be read");
                failed++;
                continue;
            }
            try
            {
                Raylib.ImageFormat(ref picture, PixelFormat.UncompressedR8G8B8A8);
                foreach (var vision in Enum.GetValues<ColourVision>())
                {
                    // Starting each kind from the unchanged picture keeps one simulation from
                    // feeding the next.
                    var seen = Raylib.ImageCopy(picture);
                    for (var y = 0; y < seen.Height; y++)
                        for (var x = 0; x < seen.Width; x++)
                        {
                            var c = Raylib.GetImageColor(seen, x, y);
                            var (r, g, b) = ColourBlindSimulation.Simulate(vision, c.R, c.G, c.B);
                            Raylib.ImageDrawPixel(ref seen, x, y, new Color(r, g, b, c.A));
                        }
                    // GetFullPath gives a bare name its folder: shot.png run from /tmp becomes
                    // /tmp/shot-protanopia.png.
                    var output = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(file))!, Path.GetFileNameWithoutExtension(file) + "-" + vision.ToString().ToLowerInvariant() + ".png");
                    if (!Raylib.ExportImage(seen, output)) failed++;
                    else Console.WriteLine(output);
                    Raylib.UnloadImage(seen);
                }
            }
            finally
            {
                Raylib.UnloadImage(picture);
            }
        }
        // 1 means at least one load or export failed; 2, above, means no files were given.
        return failed == 0 ? 0 : 1;
    }
}
