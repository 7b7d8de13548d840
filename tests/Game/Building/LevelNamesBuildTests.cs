/*
 * Turns each value of four level enums into a row that swaps one name in a small level text, then
 * writes that text as 1.json, boots the game on its folder and enters the level.
 */
using Brimwell.Game;
using Brimwell.Game.LevelFormat;
using Brimwell.Platform.Core;
using Brimwell.Tests.Platform.Storage;
using Xunit;

namespace Brimwell.Tests.Game.Building;

/// <summary>
/// The builder knows every name the reader lets through: a name it had no case for would cost the player the level,
/// so each one is built and entered here.
/// </summary>
public sealed class LevelNamesBuildTests : IDisposable
{
    /// <summary>
    /// The obstacle gives a radius besides its width and height, so swapping "box" for a round
    /// shape needs no second edit.
    /// </summary>
    private const string Level = """
        {
          "taps": [ { "x": 0, "y": 3, "state": "water" } ],
          "glass": { "x": 1, "y": -3 },
          "obstacles": [ { "shape": "box", "x": -1, "y": 0, "width": 0.8, "height": 0.2, "radius": 0.3, "body": "static",
                           "motions": [ { "kind": "move", "amplitude": [0.3, 0.2, 10], "frequency": [1, 1, 1] } ] } ],
          "solution": [ [[-1, 1], [1, -1]] ]
        }
        """;

    private readonly TemporaryFolder levels = new();

    public void Dispose() => levels.Dispose();

    public static TheoryData<string, string> EveryName()
    {
        // The rows come from the enums themselves, so a value added later is tested without
        // touching this list. The box row swaps the name for itself and so builds the text
        // unchanged.
        var names = new TheoryData<string, string>();
        foreach (var state in Enum.GetValues<TapState>()) names.Add("\"state\": \"water\"", $"\"state\": \"{LevelNames.Of(state)}\"");
        foreach (var shape in Enum.GetValues<ObstacleShape>()) names.Add("\"shape\": \"box\"", $"\"shape\": \"{LevelNames.Of(shape)}\"");
        foreach (var body in Enum.GetValues<ObstacleBody>()) names.Add("\"body\": \"static\"", $"\"body\": \"{LevelNames.Of(body)}\"");
        foreach (var kind in Enum.GetValues<MotionKind>()) names.Add("\"kind\": \"move\"", $"\"kind\": \"{LevelNames.Of(kind)}\"");
        return names;
    }

    [Theory]
    [MemberData(nameof(EveryName))]
    public void A_level_with_each_name_a_file_may_give_is_built_and_entered(string find, string replace)
    {
        File.WriteAllText(levels.File("1.json"), Level.Replace(find, replace, StringComparison.Ordinal));
        using var h = GameHarness.Boot(levelsFolder: levels.Path);

        h.EnterLevel(1);
        h.Frames(10);

        // A level that could not be built would have sent the game back to the menu, so still
        // being in its scene after ten frames shows that it was built.
        Assert.Equal(SceneNames.Level(1), h.Runtime.Scenes.ActiveScene.Name);
        Assert.DoesNotContain(h.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
