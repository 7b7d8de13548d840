using Brimwell.Desktop.Audio;
using Brimwell.Platform.Audio;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Services.Replays;
using Brimwell.Platform.Services.Sharing;
using Brimwell.Platform.Storage;
using Raylib_cs;

namespace Brimwell.Desktop;

/// <summary>
/// Runs the game in the window: boots the runtime with the window's input, hands over to the game's entry,
/// then steps and draws one frame per display refresh until the window closes or the game quits.
/// With a screenshot asked for, renders a fixed number of frames at a fixed step, saves the picture and exits.
/// </summary>
public sealed class GameHost
{
    private const float ScreenshotFrameSeconds = 1f / 60f;

    private readonly IGameEntry entry;
    private readonly HostOptions options;

    public GameHost(IGameEntry entry, HostOptions options)
    {
        this.entry = entry;
        this.options = options;
    }

    /// <summary>Runs until the end; the process exit code.</summary>
    public int Run()
    {
        var input = new RaylibInput();
        // A screenshot without a seed should still show the same picture every time.
        var seed = options.Seed ?? (options.TakesScreenshot ? 1 : Environment.TickCount);
        var dataFolder = DataFolder.Resolve(options.DataDir);
        if (DataFolder.Prepare(dataFolder) is { } problem)
        {
            Console.Error.WriteLine($"Brimwell cannot keep its saves in {dataFolder}: {problem}. Give another folder with --data-dir.");
            return ExitCodes.DataFolderUnusable;
        }
        using var folderLock = DataFolderLock.TryTake(dataFolder);
        if (folderLock is null)
        {
            Console.Error.WriteLine($"Another copy of Brimwell is already using {dataFolder}. Close it first, or give this one another folder with --data-dir.");
            return ExitCodes.DataFolderInUse;
        }
        var runtime = entry.Boot(new HostBoot(options, seed, dataFolder, input));
        var screen = runtime.Screen;
        using var window = HostWindow.Open(screen.Width, screen.Height, options.Fullscreen, paced: !options.TakesScreenshot, verbose: options.Developer,
            // A screenshot is always taken at the same size, whatever the player did with the window.
            placementFolder: options.TakesScreenshot ? null : dataFolder, windowed: options.Windowed);
        using var surface = new GameAreaSurface(screen.Width, screen.Height);
        using var painter = new ScenePainter(screen.Width, screen.Height);
        using var audio = RaylibAudioOutput.Open();
        var frame = new HostFrame(runtime, window, input, surface, painter, audio);
        try
        {
            runtime.Services.Set<IAddressOpener>(new DesktopAddressOpener());
            runtime.Services.Set<IClipboard>(new WindowClipboard());
            runtime.Services.Set<IReplayViewer>(new DesktopReplayViewer());
            runtime.Services.Set<Game.Proof.ILevelProver>(new DesktopLevelProver());
            if (audio is not null) runtime.Services.Set<IAudioOutput>(audio);
            entry.Begin(runtime, options);
            return options.Screenshot is { } path ? RunScreenshot(frame, path) : RunInteractive(frame, runtime, window);
        }
        finally
        {
            frame.Timings.Write();
            runtime.ShutDown();
        }
    }

    private static int RunInteractive(HostFrame frame, Runtime runtime, HostWindow window)
    {
        using var signals = new StopSignals();
        var paused = false;
        while (!window.CloseRequested && !runtime.QuitRequested && !signals.Requested)
        {
            if (window.Minimized != paused)
            {
                paused = !paused;
                runtime.Pause(paused);
            }
            window.PaceFrames();
            frame.Run(Raylib.GetFrameTime(), surfaceAtWindowSize: true);
        }
        Log.Info($"Frames drawn {frame.Redraws.Drawn}, shown again unchanged {frame.Redraws.Reused}");
        return 0;
    }

    private int RunScreenshot(HostFrame frame, string path)
    {
        for (var i = 0; i < options.Frames; i++) frame.Run(ScreenshotFrameSeconds, surfaceAtWindowSize: false);
        var full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the screenshot to {full}: its folder cannot be made ({e.Message})");
            return ExitCodes.ScreenshotNotSaved;
        }
        if (!frame.Surface.SavePng(full))
        {
            Log.Error($"Could not save the screenshot to {full}");
            return ExitCodes.ScreenshotNotSaved;
        }
        Log.Info($"Saved a screenshot of frame {options.Frames} to {full}");
        return 0;
    }
}
