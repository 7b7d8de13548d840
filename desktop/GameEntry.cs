/*
 * Boots the game's runtime and then chooses what it opens on. Boot has to come first: it wraps the
 * host's input in the relay that a solution playing itself is later given. Begin tries one
 * request, with the editor ahead of a level and a level ahead of a named scene, and loads the main
 * scene when there is none or it fails. Both the level and editor paths can end in PlaySolution,
 * which adds an autoplay object to the running game.
 */
using Brimwell.Game;
using Brimwell.Game.Boot;
using Brimwell.Game.DevTools;
using Brimwell.Game.Editor;
using Brimwell.Game.LevelFormat;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Input;

namespace Brimwell.Desktop;

/// <summary>Starts the game itself: the menu, or straight into a level with --level, or a named scene with --scene.</summary>
public sealed class GameEntry : IGameEntry
{
    /// <summary>
    /// Null until Boot sets it; the game reads its input through this same object, so
    /// SolutionAutoplay must get this one and not a new relay.
    /// </summary>
    private RelayInput? relay;

    public Runtime Boot(HostBoot boot)
    {
        return GameBoot.Start(new GameOptions
        {
            Seed = boot.Seed,
            DataFolder = boot.DataFolder,
            Input = relay = new RelayInput(boot.Input),
            DeveloperMode = boot.Options.Developer,
            LocalServices = true,
            LevelFiles = LevelPastTheShippedOnes(boot.Options.Level),
        });
    }

    /// <summary>
    /// A level asked for by --level whose file lies past the shipped ones (a new level being made while the
    /// ones before it are not there yet): it is opened all the same, from its file.
    /// </summary>
    private static Dictionary<int, LevelFile>? LevelPastTheShippedOnes(int? level)
    {
        // With 40 shipped levels, 41 is read from its file if that exists, while 40 gives null.
        if (level is not { } n || n <= LevelCatalog.CountShipped() || !File.Exists(Game.Services.ContentPaths.LevelFile(n))) return null;
        try
        {
            return new Dictionary<int, LevelFile> { [n] = LevelFileReader.Read(Game.Services.ContentPaths.LevelFile(n)) };
        }
        catch (LevelFileException e)
        {
            Log.Error($"Level {n} cannot be played: {e.Message}");
            return null;
        }
    }

    private void PlaySolution(LevelFile file)
    {
        var player = new SceneObject("SolutionAutoplay").AddComponent<SolutionAutoplay>();
        player.Input = relay;
        player.Plan(file.Solution, file.Waits);
    }

    public void Begin(Runtime runtime, HostOptions options)
    {
        if (options.Edit is { } edit)
        {
            // A failed opening skips the level and scene branches and falls through to the main
            // scene.
            if (OpenEditor(runtime, edit)) return;
        }
        else if (options.Level is { } level)
        {
            if (GameBoot.EnterLevel(runtime, level))
            {
                if (options.Solve) PlaySolution(level);
                return;
            }
            Log.Error($"There is no level {level}; opening the menu");
        }
        else if (options.Scene is { } scene)
        {
            if (runtime.Scenes.LoadNow(scene)) return;
            Log.Error($"There is no scene named '{scene}'; opening the menu");
        }
        runtime.Scenes.LoadNow(SceneNames.MainScene);
    }

    private bool OpenEditor(Runtime runtime, EditorStart start)
    {
        try
        {
            if (!GameBoot.EnterEditor(runtime, start.Opening)) return false;
        }
        catch (LevelFileException e)
        {
            Log.Error($"The editor cannot open that level: {e.Message}");
            return false;
        }
        var session = runtime.Services.Get<EditorSession>();
        // An item the level does not have is dropped without a message, and the editor still
        // opens.
        if (start.Select is { } item && LevelEdits.Exists(session.Document.Level, item)) session.Selection = item;
        if (start.Prove) new EditorCommands(runtime, session).Prove();
        if (start.Play)
        {
            runtime.Scenes.Load(EditorScenes.TestPlay);
            // One frame runs between asking for the test play scene and adding the autoplay
            // object, so the object is not made before the change has had a step to happen.
            runtime.Step(1f / 60f);
            if (start.Solve) PlaySolution(session.Document.Level);
        }
        return true;
    }

    private void PlaySolution(int level)
    {
        // The level is already entered here, so an unreadable file costs only the autoplay.
        try
        {
            PlaySolution(LevelFileReader.Read(Game.Services.ContentPaths.LevelFile(level)));
        }
        catch (LevelFileException e)
        {
            Log.Error($"No solution to play: {e.Message}");
        }
    }
}
