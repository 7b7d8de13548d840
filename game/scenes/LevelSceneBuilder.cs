/*
 * Reads a numbered level file and assembles its scene. The first Build loads the JSON and hands
 * the result to the second, which builds the world, the ink, the game controller and lastly the
 * screens. The controller is wired from the world, so the world has to come first.
 */
using Brimwell.Game.Level;
using Brimwell.Platform.Core;

namespace Brimwell.Game.Scenes;

/// <summary>Turns content/levels/&lt;n&gt;.json into the level scene.</summary>
public static class LevelSceneBuilder
{
    public static void Build(string levelsFolder, int number)
    {
        LevelFile level;
        try
        {
            level = LevelFileReader.Read(Path.Combine(levelsFolder, number + ".json"));
        }
        catch (LevelFileException e)
        {
            // A broken level must not take the game down: say what is wrong and go back to the menu.
            Log.Error($"Level {number} cannot be played: {e.Message}");
            Runtime.Current.Scenes.Load(SceneNames.MainScene);
            return;
        }
        Build(level, number);
    }

    public static void Build(LevelFile level, int number)
    {
        var sounds = GameSounds.Shared;
        var world = new LevelWorldBuilder(level, sounds);
        world.Build();

        var ink = new SceneObject("LevelInk").AddComponent<LevelInk>();
        ink.Ink = level.Ink;

        var controller = new SceneObject("GameManager");
        var game = controller.AddComponent<GameManager>();
        // Read only after world.Build() has run, so the controller shares the line material,
        // pencil and dummy line the world holds.
        game.lineMaterial = world.LineMaterial;
        game.lineColor = Palette.Ink;
        game.pencilLineColours = Art.PencilLineColours;
        game.Pencil = world.Pencil.Transform;
        game.DummyLine = world.DummyLine;

        LevelScreensBuilder.Build(game, level, number);
    }
}
