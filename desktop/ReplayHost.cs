/*
 * Reads a replay, starts a game fed by its seed and recorded input, and shows it in a window until
 * the user closes it. Run checks the file before it opens anything, then either loops over keys,
 * playback and drawing or hands over to Screenshot, which plays a set number of frames and saves
 * one picture. ReplayPlayback moves the game forward, and the painter then draws the resulting
 * state into a surface that is scaled into the window. Playback must have been started before it
 * is advanced.
 */
using System.Globalization;
using Brimwell.Desktop.Typesetting;
using Brimwell.Game;
using Brimwell.Game.Boot;
using Brimwell.Game.Replays;
using Brimwell.Platform.Core;
using Raylib_cs;

namespace Brimwell.Desktop;

/// <summary>
/// --replay FILE: plays a replay in the window, frame for frame as it was recorded, with keys to pause, run at
/// double speed and start again shown along the foot of the window. It runs on a game of its own that keeps
/// nothing, so watching a replay never touches the player's save.
/// </summary>
public sealed class ReplayHost
{
    /// <summary>
    /// Exit code for a replay that cannot be read or whose level cannot be started.
    /// </summary>
    public const int ReplayUnplayable = 5;
    private static readonly Raylib_cs.Color BarColor = new(10, 12, 18, 255);
    private static readonly Raylib_cs.Color HintColor = new(235, 240, 245, 255);

    private readonly HostOptions options;
    private readonly string path;

    public ReplayHost(HostOptions options, string path)
    {
        this.options = options;
        this.path = path;
    }

    public int Run()
    {
        ReplayFile replay;
        try
        {
            replay = ReplayFileReader.Read(path);
            // The result is dropped: the call is made here so that a ReplayFileException about the
            // level is reported before a game or window exists.
            ReplayPlayer.LevelOf(replay, Path.GetFileName(path));
        }
        catch (ReplayFileException e)
        {
            Console.Error.WriteLine(e.Message);
            return ReplayUnplayable;
        }
        var input = new ReplayInput(replay);
        // Seed and input both come from the recording; with either one different, the run could
        // drift away from what was recorded.
        var runtime = GameBoot.Start(new GameOptions { Seed = replay.Seed, Input = input, LogToConsole = true });
        var screen = runtime.Screen;
        // The using variables are released in reverse order after the finally block, so the
        // runtime shuts down first and the window closes last, once the fonts, painter and surface
        // that need its graphics context are gone.
        using var window = HostWindow.Open(screen.Width, screen.Height, options.Fullscreen, paced: !options.TakesScreenshot, verbose: options.Developer, windowed: options.Windowed);
        using var surface = new GameAreaSurface(screen.Width, screen.Height);
        using var painter = new ScenePainter(screen.Width, screen.Height);
        using var fonts = new FontLibrary();
        var playback = new ReplayPlayback(runtime, replay, input);
        try
        {
            if (!playback.Start())
            {
                Console.Error.WriteLine($"{Path.GetFileName(path)}: level {replay.Level} could not be started");
                return ReplayUnplayable;
            }
            // Returning from inside the try still shuts the runtime down.
            if (options.Screenshot is { } shot) return Screenshot(playback, surface, painter, shot, runtime);
            var fast = false;
            var paused = false;
            while (!window.CloseRequested && !Raylib.IsKeyPressed(KeyboardKey.Escape))
            {
                window.HandleShortcuts();
                if (Raylib.IsKeyPressed(KeyboardKey.Space)) paused = !paused;
                if (Raylib.IsKeyPressed(KeyboardKey.F)) fast = !fast;
                // A restart leaves the paused and fast flags as they are, so a paused replay
                // restarts paused.
                if (Raylib.IsKeyPressed(KeyboardKey.R)) playback.Start();
                // Double speed plays two recorded frames per drawn one, so no recorded frame is
                // skipped. Drawing goes on while paused, which keeps the hints and a resized
                // window up to date.
                if (!paused) playback.Advance(fast ? 2 : 1);
                var box = Letterbox.Fit(window.Width, window.Height, screen.Width, screen.Height);
                surface.EnsureSize(box.Width, box.Height);
                Raylib.BeginDrawing();
                painter.Paint(runtime, surface);
                // Cleared after the scene has been painted into its surface and before that
                // surface is drawn, so the bar colour stays only outside the letterbox.
                Raylib.ClearBackground(BarColor);
                surface.DrawTo(box);
                DrawHints(fonts, box, playback, paused, fast);
                Raylib.EndDrawing();
            }
            return ExitCodes.Success;
        }
        finally
        {
            runtime.ShutDown();
        }
    }

    private int Screenshot(ReplayPlayback playback, GameAreaSurface surface, ScenePainter painter, string shot, Runtime runtime)
    {
        // Uses the game area's own size, so the picture's dimensions do not depend on the window.
        surface.EnsureSize(surface.AreaWidth, surface.AreaHeight);
        // With Frames at 60, the saved picture shows the state after 60 single advances.
        for (var i = 0; i < options.Frames; i++)
        {
            playback.Advance(1);
            Raylib.BeginDrawing();
            painter.Paint(runtime, surface);
            Raylib.EndDrawing();
        }
        var full = Path.GetFullPath(shot);
        // The directory name is null when the path is a root, and then there is no folder to
        // create.
        if (Path.GetDirectoryName(full) is { } folder) Directory.CreateDirectory(folder);
        if (surface.SavePng(full))
        {
            Log.Info($"Saved a screenshot of replay frame {playback.Frame} to {full}");
            return ExitCodes.Success;
        }
        Log.Error($"Could not save the screenshot to {full}");
        return ExitCodes.ScreenshotNotSaved;
    }

    /// <summary>One line along the foot of the game area: where the replay is, and its keys.</summary>
    private static void DrawHints(FontLibrary fonts, Letterbox box, ReplayPlayback playback, bool paused, bool fast)
    {
        // Keeps the decimal point in the times whatever the system's language.
        var inv = CultureInfo.InvariantCulture;
        var state = playback.Ended
            ? $"Replay ended: {(playback.Outcome.Won ? $"won, {playback.Outcome.Stars} stars" : "failed")}"
            : $"Replay of level {playback.Level}  {playback.Seconds.ToString("0.0", inv)} / {playback.TotalSeconds.ToString("0.0", inv)} s" + (paused ? "  (paused)" : fast ? "  (2x)" : "");
        var keys = "Space pause   F 2x speed   R restart   Esc close";
        // A box 720 pixels high gives text of 15 and a strip of 39 pixels; below a height of 672
        // the text stays at 14 to remain readable.
        var size = Math.Max(14f, box.Height / 48f);
        var height = size * 2.6f;
        var top = box.Y + box.Height - height;
        Raylib.DrawRectangle(box.X, (int)top, box.Width, (int)height, new Raylib_cs.Color(20, 28, 38, 215));
        var font = fonts.Bold.Font;
        var first = Raylib.MeasureTextEx(font, state, size, 0f);
        Raylib.DrawTextEx(font, state, new System.Numerics.Vector2(box.X + (box.Width - first.X) / 2f, top + size * 0.2f), size, 0f, HintColor);
        // Each line is measured at the size it is drawn with, otherwise it would sit off centre.
        var second = Raylib.MeasureTextEx(fonts.Regular.Font, keys, size * 0.85f, 0f);
        Raylib.DrawTextEx(fonts.Regular.Font, keys, new System.Numerics.Vector2(box.X + (box.Width - second.X) / 2f, top + size * 1.35f), size * 0.85f, 0f, HintColor);
    }
}
