using Brimwell.Game.Boot;
using Brimwell.Game.LevelFormat;
using Brimwell.Game.Menus;
using Brimwell.Game.Services;
using Brimwell.Platform.Core;

namespace Brimwell.Game.Replays;

/// <summary>
/// Plays a replay headless through the real game, frame for frame as it was recorded, and reads how it ends.
/// Nothing is saved: the game runs without a data folder.
/// </summary>
public static class ReplayPlayer
{
    /// <summary>Plays <paramref name="replay"/>; a replay of a level this game does not have, or of another version of it, is refused.</summary>
    public static ReplayOutcome Play(ReplayFile replay, string name, string? levelsFolder = null)
    {
        var level = LevelOf(replay, name, levelsFolder);
        var input = new ReplayInput(replay);
        var runtime = GameBoot.Start(new GameOptions
        {
            Seed = replay.Seed,
            Input = input,
            LevelFiles = new Dictionary<int, LevelFile> { [replay.Level] = level },
            LevelsFolder = levelsFolder,
            LogToConsole = false,
        });
        try
        {
            var playback = new ReplayPlayback(runtime, replay, input);
            if (!playback.Start()) throw new ReplayFileException(name, $"level {replay.Level} could not be started");
            playback.Advance(playback.FrameCount);
            return playback.Outcome;
        }
        finally
        {
            runtime.ShutDown();
        }
    }

    /// <summary>
    /// Goes into the replay's level the way the menu does and stops right after the scene has loaded, with the
    /// random generator where the recording found it: the next frame is the replay's first.
    /// </summary>
    public static bool Enter(Runtime runtime, ReplayFile replay)
    {
        var scene = SceneNames.Level(replay.Level);
        if (!runtime.Scenes.Exists(SceneNames.MainScene) || !runtime.Scenes.Exists(scene)) return false;
        if (UIController.Instance is null)
        {
            runtime.Scenes.LoadNow(SceneNames.MainScene);
            runtime.Step(0f);
        }
        if (UIController.Instance is { } menu)
        {
            menu.ChangeScreen(GameScreens.LEVELPACKSCREEN, true);
            menu.ChangeScreen(GameScreens.PLAYSCREEN, true);
        }
        if (!runtime.Scenes.Load(scene)) return false;
        runtime.Step(0f);
        if (runtime.Scenes.ActiveScene.Name != scene) return false;
        runtime.Random.Restore(replay.Seed, replay.Draws);
        var c = replay.Clock;
        runtime.Clock.Restore(new ClockState(c.GameTime, c.UnscaledTime, c.SceneLoadedAt, c.Accumulated, c.TimeScale));
        return true;
    }

    /// <summary>The level the replay was recorded on, as this game has it.</summary>
    public static LevelFile LevelOf(ReplayFile replay, string name, string? levelsFolder = null)
    {
        var path = Path.Combine(levelsFolder ?? ContentPaths.LevelsFolder, replay.Level + ".json");
        if (!File.Exists(path)) throw new ReplayFileException(name, $"is a replay of level {replay.Level}, which this game does not have");
        LevelFile level;
        try
        {
            level = LevelFileReader.Read(path);
        }
        catch (LevelFileException e)
        {
            throw new ReplayFileException(name, $"is a replay of level {replay.Level}, which cannot be read here ({e.Message})");
        }
        var fingerprint = LevelFingerprint.Of(level);
        if (fingerprint != replay.LevelHash)
            throw new ReplayFileException(name, $"was recorded on another version of level {replay.Level} (level hash {replay.LevelHash}; this game's level {replay.Level} is {fingerprint})");
        return level;
    }
}
