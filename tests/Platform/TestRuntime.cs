using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Input;
using Brimwell.Platform.Physics;

namespace Brimwell.Tests.Platform;

/// <summary>A bare runtime for tests of the engine layer: scripted input, no data folder, the log kept in memory.</summary>
public sealed class TestRuntime
{
    private TestRuntime(Runtime runtime, ScriptedInput input, MemoryLogSink log)
    {
        Runtime = runtime;
        Input = input;
        Log = log;
    }

    public Runtime Runtime { get; }
    public ScriptedInput Input { get; }
    public MemoryLogSink Log { get; }

    /// <param name="physics">The physics rules of the runtime; the engine's plain ones unless given.</param>
    public static TestRuntime Boot(int seed = 1, string? dataFolder = null, PhysicsSetup? physics = null)
    {
        var input = new ScriptedInput();
        var runtime = Runtime.Boot(new RuntimeOptions { Seed = seed, Input = input, DataFolder = dataFolder, LogToConsole = false, Physics = physics ?? new PhysicsSetup() });
        var log = new MemoryLogSink();
        Brimwell.Platform.Core.Log.AddSink(log);
        return new TestRuntime(runtime, input, log);
    }

    /// <summary>Steps whole frames of the given length (a 50 Hz frame by default: one physics step each).</summary>
    public void Frames(int count, float frameSeconds = 0.02f)
    {
        for (var i = 0; i < count; i++) Runtime.Step(frameSeconds);
    }

    public void Seconds(float seconds, float frameSeconds = 0.02f) => Frames((int)MathF.Round(seconds / frameSeconds), frameSeconds);
}
