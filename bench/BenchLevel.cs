using Brimwell.Game;
using Brimwell.Game.Boot;
using Brimwell.Game.DevTools;
using Brimwell.Game.LevelFormat;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Input;

namespace Brimwell.Bench;

/// <summary>
/// A real level for the frame benchmarks: three taps of 100 drops each pouring onto a released line that
/// holds them between two walls (a second line lies beside), booted through the game like the verifier does.
/// </summary>
public sealed class BenchLevel : IDisposable
{
    private const string Json = """
        {
          "title": "Bench",
          "ink": 40,
          "taps": [
            { "x": -2.0, "y": 3.0, "count": 100, "interval": 0.02 },
            { "x": -1.2, "y": 3.0, "count": 100, "interval": 0.02 },
            { "x": -0.4, "y": 3.0, "count": 100, "interval": 0.02 }
          ],
          "glass": { "x": 1.9, "y": -4.2 },
          "obstacles": [
            { "shape": "box", "x": -2.3, "y": -1.1, "width": 0.3, "height": 0.3 },
            { "shape": "box", "x": 0.3, "y": -1.1, "width": 0.3, "height": 0.3 },
            { "shape": "box", "x": -2.75, "y": -0.2, "width": 0.1, "height": 2.2 },
            { "shape": "box", "x": 0.75, "y": -0.2, "width": 0.1, "height": 2.2 }
          ],
          "solution": [ [[-2.66, -0.85], [0.66, -0.85]], [[-0.1, 1.2], [0.6, 1.6]] ]
        }
        """;

    private readonly string folder;

    /// <summary>The level with three taps of <paramref name="dropsPerTap"/> drops, poured <paramref name="interval"/> s apart.</summary>
    public BenchLevel(int seed = 1, int dropsPerTap = 100, float interval = 0.02f)
    {
        folder = Path.Combine(Path.GetTempPath(), "brimwell-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var json = Json.Replace("\"count\": 100, \"interval\": 0.02", FormattableString.Invariant($"\"count\": {dropsPerTap}, \"interval\": {interval}"), StringComparison.Ordinal);
        File.WriteAllText(Path.Combine(folder, "1.json"), json);
        var input = new ScriptedInput();
        Runtime = GameBoot.Start(new GameOptions { Seed = seed, Input = input, LevelsFolder = folder, LogToConsole = false });
        if (!GameBoot.EnterLevel(Runtime, 1)) throw new InvalidOperationException("the bench level did not load");
        var strokes = new StrokeDriver(Runtime, input);
        foreach (var stroke in LevelFileReader.Parse("bench.json", Json).Solution)
        {
            strokes.Draw(stroke.ToArray());
            for (var i = 0; i < 6; i++) Runtime.Step(1f / 60f);
        }
    }

    public Runtime Runtime { get; }

    public void Dispose()
    {
        Runtime.ShutDown();
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
