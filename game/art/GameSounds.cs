using Brimwell.Platform.Audio;

namespace Brimwell.Game.Art;

/// <summary>The game's sound clips by purpose. The host makes the actual sounds for these names.</summary>
public sealed class GameSounds
{
    public SoundClip Click { get; } = new("click", 0.08f);
    public SoundClip Pour { get; } = new("pour", 1.5f);
    public SoundClip GlassFull { get; } = new("glass-full", 0.6f);
    public SoundClip LevelComplete { get; } = new("level-complete", 1.2f);
    public SoundClip LevelFailed { get; } = new("level-failed", 0.9f);
    public SoundClip GetRewards { get; } = new("get-rewards", 0.7f);

    public static GameSounds Shared { get; } = new();
}
