using Brimwell.Desktop;
using Brimwell.Desktop.Audio;
using Brimwell.Game;
using Brimwell.Game.Boot;
using Brimwell.Platform.Audio;
using Brimwell.Platform.Input;

namespace Brimwell.Bench.Garbage;

/// <summary>
/// The garbage tour in a real window: the game booted as the host boots it (the window's input behind a
/// relay the strokes take over, the local services), each frame the host's whole frame with its drawing.
/// Needs a display.
/// </summary>
internal static class WindowTour
{
    /// <param name="everyFrameDrawn">Draw every frame anew (as a screenshot run does) instead of reusing a still picture.</param>
    public static IReadOnlyList<GarbageFigure> Walk(int level, string dataFolder, bool everyFrameDrawn)
    {
        var device = new RaylibInput();
        var relay = new RelayInput(device) { Scripted = true };
        var runtime = GameBoot.Start(new GameOptions { Seed = 1, DataFolder = dataFolder, Input = relay, LocalServices = true, LogToConsole = false });
        try
        {
            var screen = runtime.Screen;
            using var window = HostWindow.Open(screen.Width, screen.Height, fullscreen: false, paced: false, verbose: false);
            using var surface = new GameAreaSurface(screen.Width, screen.Height);
            using var painter = new ScenePainter(screen.Width, screen.Height);
            using var audio = RaylibAudioOutput.Open();
            // As the host does: the game's sounds go to the device when there is one.
            if (audio is not null) runtime.Services.Set<IAudioOutput>(audio);
            var frame = new HostFrame(runtime, window, device, surface, painter, audio);
            return new GarbageTour(runtime, relay.Script, () => frame.Run(1f / 60f, surfaceAtWindowSize: !everyFrameDrawn)).Walk(level);
        }
        finally
        {
            runtime.ShutDown();
        }
    }
}
