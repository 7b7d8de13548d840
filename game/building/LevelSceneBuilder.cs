using Brimwell.Game.Art;
using Brimwell.Game.Level;
using Brimwell.Game.LevelFormat;
using Brimwell.Platform.Core;
using Brimwell.Platform.Services.Shared;

namespace Brimwell.Game.Building;

/// <summary>Turns content/levels/&lt;n&gt;.json into the level scene.</summary>
public static class LevelSceneBuilder
{
    /// <summary>Builds the level from its file; when it cannot be built, <paramref name="scenes"/> returns to the menu.</summary>
    public static void Build(SceneManager scenes, string levelsFolder, int number)
    {
        var path = Path.Combine(levelsFolder, number + ".json");
        BuildOrReturnToMenu(scenes, path, number, () => Build(LevelFileReader.Read(path), number, new PackLevelContext(scenes, number)));
    }

    /// <summary>Builds a level held in memory, as the gate and the tests give it; a failure returns to the menu too.</summary>
    public static void BuildInPlace(SceneManager scenes, LevelFile level, int number) =>
        BuildOrReturnToMenu(scenes, $"level {number} (held in memory)", number, () => Build(level, number, new PackLevelContext(scenes, number)));

    /// <summary>
    /// Builds the level for whom it is played: a pack level, a level of the player's own, or a test play from the
    /// editor; <paramref name="number"/> then only picks the pack whose backdrop it has.
    /// </summary>
    public static void Build(LevelFile level, int number, ILevelContext context)
    {
        var sounds = GameSounds.Shared;
        var world = new LevelWorldBuilder(level, sounds, number);
        world.Build();
        world.GlassFill.context = context;

        var ink = new SceneObject("LevelInk").AddComponent<LevelInk>();
        ink.Ink = level.Ink;

        var controller = new SceneObject("GameManager");
        var game = controller.AddComponent<GameManager>();
        var identity = controller.AddComponent<LevelIdentity>();
        identity.Number = number;
        identity.Fingerprint = Replays.LevelFingerprint.Of(level);
        identity.KeepsReplays = context.KeepsReplays;
        game.context = context;
        if (context is TestPlayContext testPlay)
        {
            testPlay.Strokes = controller.AddComponent<StrokeLog>();
            testPlay.Strokes.game = game;
        }
        game.lineMaterial = world.LineMaterial;
        game.lineColor = Palette.Ink;
        game.pencilLineColours = GameArt.PencilLineColours;
        game.Pencil = world.Pencil.Transform;
        game.DummyLine = world.DummyLine;

        LevelScreensBuilder.Build(game, level, context);
    }

    /// <summary>
    /// A broken level must not take the game down, whatever breaks: a bad file or a fault of the builder is logged
    /// with the file, and the menu replaces whatever part of the level was built before it failed.
    /// </summary>
    private static void BuildOrReturnToMenu(SceneManager scenes, string source, int number, Action build)
    {
        try
        {
            build();
        }
        catch (LevelFileException e)
        {
            ReturnToMenu(scenes, number, e.Message);
        }
        catch (Exception e)
        {
            ReturnToMenu(scenes, number, $"building it from {source} failed: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>The reason goes to the log for whoever can mend the file; the player is told only that the level is out of reach.</summary>
    private static void ReturnToMenu(SceneManager scenes, int number, string reason)
    {
        Log.Error($"Level {number} cannot be played: {reason}");
        scenes.LoadNow(SceneNames.MainScene);
        ScreenNotice.Show($"Level {number} cannot be played", CannotBePlayedNoticeSeconds);
    }

    private const float CannotBePlayedNoticeSeconds = 4f;
}
