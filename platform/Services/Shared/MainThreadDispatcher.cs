using System.Collections.Concurrent;
using Brimwell.Platform.Core;

namespace Brimwell.Platform.Services.Shared;

/// <summary>
/// Brings outside services back to the main thread. At the start of every frame it advances the services'
/// own clocks and then delivers what they posted, so game code hears from a service between frames,
/// whichever thread the service answered on.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> posted = new();
    private readonly List<Action<float>> tickers = new();

    /// <summary>Hooks the dispatcher to the start of the runtime's frames.</summary>
    public MainThreadDispatcher(Runtime runtime) => runtime.FrameStarting += () => RunFrame(runtime.Clock.UnscaledFrameTime);

    /// <summary>Runs the action on the main thread at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Calls the ticker at the start of every frame with the frame's real length, before posted actions run.</summary>
    public void AddTicker(Action<float> ticker) => tickers.Add(ticker);

    private void RunFrame(float unscaledSeconds)
    {
        foreach (var ticker in tickers) Guard(ticker, unscaledSeconds);

        // What a handler posts while this frame's actions run waits for the next frame, as a real service's
        // follow-up would, so one event never overtakes another within a frame.
        for (var pending = posted.Count; pending > 0 && posted.TryDequeue(out var action); pending--) Guard(action);
    }

    // The tickers run every frame: passing the frame's length along, rather than wrapping each call in a
    // lambda, keeps the frame from allocating.
    private static void Guard(Action<float> ticker, float unscaledSeconds)
    {
        try
        {
            ticker(unscaledSeconds);
        }
        catch (Exception e)
        {
            Log.Error($"A service event handler failed: {e}");
        }
    }

    private static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            // A handler that throws must not cost the rest of the frame's events or the frame itself.
            Log.Error($"A service event handler failed: {e}");
        }
    }
}
