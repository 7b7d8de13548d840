namespace Brimwell.Game.Replays;

/// <summary>
/// One attempt at a level as a file (*.brimreplay, JSON): enough to play it again exactly. The game reads
/// input once a frame, so a replay is the attempt's frames (their lengths, in runs of equal lengths) and the
/// frames at which the pointer or a key changed, from the first frame after the level scene was loaded,
/// with the random generator's state at that moment, and whether the steady hand smoothed the strokes
/// (version 2 on; a version 1 file never did). Its outcome is what the attempt ended in.
/// </summary>
public sealed record ReplayFile
{
    public const string FormatName = "brimwell-replay";
    public const int CurrentVersion = 2;
    public const string Extension = ".brimreplay";

    public string Format { get; init; } = FormatName;

    public int Version { get; init; } = CurrentVersion;

    /// <summary>The version of the game that recorded it.</summary>
    public string Game { get; init; } = "";

    public int Level { get; init; }

    /// <summary>A fingerprint of the level as it was played (<see cref="LevelFingerprint"/>): another version of the level plays differently.</summary>
    public string LevelHash { get; init; } = "";

    /// <summary>The random generator's seed and how many numbers it had given when the attempt began.</summary>
    public int Seed { get; init; }

    public long Draws { get; init; }

    /// <summary>The game clock at that moment: moving parts and taps follow it, so it is put back too.</summary>
    public ReplayClock Clock { get; init; } = new(0, 0, 0, 0, 1f);

    public IReadOnlyList<FrameRun> Frames { get; init; } = Array.Empty<FrameRun>();

    public IReadOnlyList<PointerSample> Pointer { get; init; } = Array.Empty<PointerSample>();

    public IReadOnlyList<KeySample> Keys { get; init; } = Array.Empty<KeySample>();

    /// <summary>The strokes followed the average of the finger's last places (<see cref="Level.SteadyHand"/>), so the same pointer drew other lines.</summary>
    public bool SteadyDrawing { get; init; }

    public ReplayOutcome Outcome { get; init; } = new();

    [System.Text.Json.Serialization.JsonIgnore]
    public int FrameCount => Frames.Sum(r => r.Count);
}
