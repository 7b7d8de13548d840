using Brimwell.Game.Level;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Input;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Replays;

/// <summary>
/// Stands between the game and its input and writes down every attempt at a level: from the first frame after
/// the level scene loads until a result card shows, each frame's length and every change of the pointer and
/// the keys, with the random generator's state at the start. A finished attempt goes to the library; one left
/// by a restart or by leaving the level is dropped. Steady play allocates nothing: the lists only grow.
/// </summary>
public sealed class ReplayRecorder : IInputSource
{
    private readonly IInputSource inner;
    private readonly ReplayLibrary? library;
    private readonly List<(float Seconds, int Count)> runs = new();
    private readonly List<(int Frame, float X, float Y, bool Down)> pointer = new();
    private readonly List<(int Frame, string Key)> keys = new();
    private LevelIdentity? level;
    private Runtime? levelRuntime;
    private int frame;
    private int seed;
    private long draws;
    private ClockState clock;
    private bool lastDown;
    private System.Numerics.Vector2 lastPosition;
    private bool steadyDrawing;

    public ReplayRecorder(IInputSource inner, ReplayLibrary? library)
    {
        this.inner = inner;
        this.library = library;
    }

    /// <summary>Where finished attempts are kept; none when the game keeps nothing on disk.</summary>
    public ReplayLibrary? Library => library;

    /// <summary>The last attempt that reached a result, whether or not it could be saved.</summary>
    public ReplayFile? LastFinished { get; private set; }

    public InputFrame Read()
    {
        var input = inner.Read();
        Observe(input);
        return input;
    }

    private void Observe(InputFrame input)
    {
        if (level is null) return;
        if (Ended()) Finish(frameBegun: true);
        else Add(input);
    }

    /// <summary>
    /// For a caller that stops stepping the moment a result shows (the level tools): the attempt under way, if it
    /// has ended, is finished now, between frames, as the next frame would have finished it.
    /// </summary>
    public ReplayFile? FinishIfEnded()
    {
        if (level is not null && Ended()) Finish(frameBegun: false);
        return LastFinished;
    }

    /// <summary>
    /// A scene has just been built and no frame of it has begun: an attempt at a level starts here, from the
    /// clock and the random generator as they are now. Whatever attempt was under way is left behind.
    /// </summary>
    public void OnSceneLoaded()
    {
        level = null;
        if (GameManager.Instance?.GetComponent<LevelIdentity>() is not { } identity) return;
        var runtime = Runtime.Of(identity);
        level = identity;
        levelRuntime = runtime;
        seed = runtime.Random.Seed;
        draws = runtime.Random.Draws;
        clock = runtime.Clock.Save();
        steadyDrawing = SteadyHand.IsOn;
        frame = 0;
        runs.Clear();
        pointer.Clear();
        keys.Clear();
        lastDown = false;
        lastPosition = new System.Numerics.Vector2(float.NaN);
    }

    private void Add(InputFrame input)
    {
        var seconds = Time.UnscaledFrameTime;
        if (runs.Count > 0 && runs[^1].Seconds.Equals(seconds)) runs[^1] = (seconds, runs[^1].Count + 1);
        else runs.Add((seconds, 1));
        if (input.PointerDown != lastDown || input.PointerPosition != lastPosition)
        {
            pointer.Add((frame, input.PointerPosition.X, input.PointerPosition.Y, input.PointerDown));
            lastDown = input.PointerDown;
            lastPosition = input.PointerPosition;
        }
        if (input.BackPressed) keys.Add((frame, ReplayKeys.Back));
        if (input.KeysPressed.Count > 0)
            foreach (var key in input.KeysPressed)
                if (key == FocusKeys.Next && (input.Modifiers & KeyModifiers.Shift) != 0) keys.Add((frame, ReplayKeys.ShiftTab));
                else if (ReplayKeys.IsKnown(key)) keys.Add((frame, key));
        frame++;
    }

    private static bool Ended() =>
        GameManager.Instance is { } game && (game.LevCompleteScreen is { ActiveSelf: true } || game.LevelFailed is { ActiveSelf: true });

    private void Finish(bool frameBegun)
    {
        var identity = level!;
        var runtime = levelRuntime!;
        level = null;
        levelRuntime = null;
        if (frame == 0) return;
        var replay = new ReplayFile
        {
            Game = typeof(ReplayRecorder).Assembly.GetName().Version?.ToString() ?? "",
            Level = identity.Number,
            LevelHash = identity.Fingerprint,
            Seed = seed,
            Draws = draws,
            Clock = new ReplayClock(clock.GameTime, clock.UnscaledTime, clock.SceneLoadedAt, clock.Accumulated, clock.TimeScale),
            Frames = runs.Select(r => new FrameRun(r.Seconds, r.Count)).ToArray(),
            Pointer = pointer.Select(p => new PointerSample(p.Frame, p.X, p.Y, p.Down)).ToArray(),
            Keys = keys.Select(k => new KeySample(k.Frame, k.Key)).ToArray(),
            SteadyDrawing = steadyDrawing,
            Outcome = ReplayOutcomes.Now(runtime, frameBegun),
        };
        LastFinished = replay;
        if (identity.KeepsReplays) library?.Keep(replay);
    }
}
