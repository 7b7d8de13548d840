using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;

namespace Brimwell.Game.Replays;

/// <summary>
/// A replay being played in a running game, a frame at a time: started (and started again) from the level's
/// load, advanced by recorded frames, and once its frames are spent, the game goes on with no input so its
/// result card plays out.
/// </summary>
public sealed class ReplayPlayback
{
    private readonly Runtime runtime;
    private readonly ReplayFile replay;
    private readonly ReplayInput input;
    private readonly float[] seconds;
    private int frame;

    public ReplayPlayback(Runtime runtime, ReplayFile replay, ReplayInput input)
    {
        this.runtime = runtime;
        this.replay = replay;
        this.input = input;
        seconds = replay.Frames.SelectMany(r => Enumerable.Repeat(r.Seconds, r.Count)).ToArray();
        TotalSeconds = replay.Outcome.Seconds;
    }

    public int Level => replay.Level;

    public int Frame => frame;

    public int FrameCount => seconds.Length;

    public bool Ended => frame >= seconds.Length;

    /// <summary>Seconds of the level played so far.</summary>
    public float Seconds => Time.TimeSinceSceneLoad;

    public float TotalSeconds { get; }

    /// <summary>How the replay ended, read when its last frame was played; until then, how it was recorded to end.</summary>
    public ReplayOutcome Outcome { get; private set; } = new();

    /// <summary>Goes into the level and back to the replay's first frame; false when the level cannot be started.</summary>
    public bool Start()
    {
        input.Rewind();
        frame = 0;
        Outcome = replay.Outcome;
        return ReplayPlayer.Enter(runtime, replay);
    }

    /// <summary>Plays <paramref name="frames"/> frames: recorded ones while there are any, then idle ones of the last length.</summary>
    public void Advance(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            if (frame < seconds.Length)
            {
                input.Frame = frame;
                runtime.Step(seconds[frame]);
                if (++frame == seconds.Length) Outcome = ReplayOutcomes.Now(runtime);
            }
            else
            {
                input.Frame = -1;
                runtime.Step(seconds.Length > 0 ? seconds[^1] : 1f / 60f);
            }
        }
    }
}
