using Brimwell.Platform.Input;
using Brimwell.Platform.Physics;

namespace Brimwell.Platform.Hosting;

/// <summary>What a runtime is booted with.</summary>
public sealed class RuntimeOptions
{
    /// <summary>Seed of the shared random generator.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Folder of the save database and the log file; null keeps everything in memory (tests of pure logic).</summary>
    public string? DataFolder { get; init; }

    public IInputSource Input { get; init; } = new ScriptedInput();

    /// <summary>Size of the portrait game area in pixels; the UI's reference resolution.</summary>
    public int ScreenWidth { get; init; } = 720;

    public int ScreenHeight { get; init; } = 1280;

    /// <summary>Run at every boot, before anything else, to reset the game's process-wide values.</summary>
    public Action? ResetStatics { get; init; }

    /// <summary>Also write the log to the console.</summary>
    public bool LogToConsole { get; init; } = true;

    /// <summary>The game's rules for its physics world.</summary>
    public PhysicsSetup Physics { get; init; } = new();
}
