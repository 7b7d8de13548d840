using System.Diagnostics;
using Brimwell.Desktop;
using Brimwell.Platform.Rendering;
using Raylib_cs;

namespace Brimwell.Bench;

/// <summary>
/// What drawing a pouring level costs in the real window: the bench level with about 300 and 1,000 drops,
/// painted as the game paints it (liquid, and drop by drop as where the liquid shader cannot run), against a
/// bare raylib loop that draws as many textured quads into the same kind of render texture. Run it on a
/// display (under xvfb-run on a server); the picture is not stepped, so every frame paints the same drops.
/// </summary>
public static class WindowDrawBenchmark
{
    private const int AreaWidth = 720;
    private const int AreaHeight = 1280;
    private const int WarmUpFrames = 20;
    private const int TimedFrames = 120;

    public static void Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(AreaWidth, AreaHeight, "Brimwell bench");
        Raylib.SetTargetFPS(0);
        try
        {
            Console.WriteLine($"{"drops",6} {"liquid ms",10} {"drop by drop ms",16} {"bare quads ms",14} {"liquid / bare",14}");
            foreach (var perTap in new[] { 100, 334 })
            {
                using var level = new BenchLevel(dropsPerTap: perTap, interval: 0.005f);
                // Let every tap run dry and the drops settle, so the count is what stays on screen.
                for (var i = 0; i < 60 * 6; i++) level.Runtime.Step(1f / 60f);
                var drops = CountDrops();
                if (perTap == 100) Console.WriteLine(FormattableString.Invariant($"{"(the same level with no drops drawn",6}: {PaintLevel(level, broken: false, hideDrops: true):F2} ms)"));
                var liquid = PaintLevel(level, broken: false);
                var oneByOne = PaintLevel(level, broken: true);
                var bare = BareQuads(drops);
                Console.WriteLine(FormattableString.Invariant($"{drops,6} {liquid,10:F2} {oneByOne,16:F2} {bare,14:F2} {liquid / bare,14:F2}"));
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int CountDrops()
    {
        var drawn = new List<Renderer>();
        Renderer.CollectDrawn(drawn);
        return drawn.Count(r => r is SpriteRenderer { Liquid: not null });
    }

    /// <summary>Median ms of a whole window frame painting the level; <paramref name="broken"/> paints without the liquid shader.</summary>
    private static double PaintLevel(BenchLevel level, bool broken, bool hideDrops = false)
    {
        var drawn = new List<Renderer>();
        Renderer.CollectDrawn(drawn);
        var drops = drawn.Where(r => r is SpriteRenderer { Liquid: not null }).ToArray();
        foreach (var drop in drops) drop.Enabled = !hideDrops;
        var brokenShader = Path.Combine(Path.GetTempPath(), "brimwell-bench-broken.fs");
        if (broken) File.WriteAllText(brokenShader, "#version 330\nnot a shader\n");
        Environment.SetEnvironmentVariable(LiquidShader.OverrideVariable, broken ? brokenShader : null);
        using var surface = new GameAreaSurface(AreaWidth, AreaHeight);
        using var painter = new ScenePainter(AreaWidth, AreaHeight);
        surface.EnsureSize(AreaWidth, AreaHeight);
        var box = Letterbox.Fit(AreaWidth, AreaHeight, AreaWidth, AreaHeight);
        var result = Frames(() =>
        {
            painter.Paint(level.Runtime, surface);
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            surface.DrawTo(box);
        });
        Environment.SetEnvironmentVariable(LiquidShader.OverrideVariable, null);
        if (broken) File.Delete(brokenShader);
        foreach (var drop in drops) drop.Enabled = true;
        return result;
    }

    /// <summary>Median ms of a frame that only draws <paramref name="count"/> small textured quads through a render texture.</summary>
    private static double BareQuads(int count)
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0f, Raylib_cs.Color.White, new Raylib_cs.Color(0, 0, 0, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        var target = Raylib.LoadRenderTexture(AreaWidth, AreaHeight);
        var random = new Random(1);
        var places = Enumerable.Range(0, count).Select(_ => new Rectangle(random.Next(40, AreaWidth - 80), random.Next(200, AreaHeight - 80), 34, 34)).ToArray();
        var source = new Rectangle(0, 0, 64, 64);
        var result = Frames(() =>
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            foreach (var place in places) Raylib.DrawTexturePro(texture, source, place, System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.Blue);
            Raylib.EndTextureMode();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, AreaWidth, -AreaHeight), new Rectangle(0, 0, AreaWidth, AreaHeight), System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        });
        Raylib.UnloadRenderTexture(target);
        Raylib.UnloadTexture(texture);
        return result;
    }

    private static double Frames(Action draw)
    {
        var times = new double[TimedFrames];
        for (var i = 0; i < WarmUpFrames + TimedFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            draw();
            Raylib.EndDrawing();
            if (i >= WarmUpFrames) times[i - WarmUpFrames] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times[TimedFrames / 2];
    }
}
