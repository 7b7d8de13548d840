using Brimwell.Game.Level;
using Brimwell.Game.LevelFormat;

namespace Brimwell.Game.Gate;

/// <summary>
/// Plays a level's reference solution headless through the real game — the level scene, its controller
/// and the glass's judgement — and reports the result.
/// </summary>
public static class LevelVerifier
{
    public static LevelVerdict Verify(int level, string? levelsFolder = null, int seed = 1)
    {
        LevelFile file;
        try
        {
            file = LevelFileReader.Read(Path.Combine(levelsFolder ?? Services.ContentPaths.LevelsFolder, level + ".json"));
        }
        catch (LevelFileException e)
        {
            return new LevelVerdict(level, false, 0, 0, 0, float.NaN, e.Message);
        }
        var result = AttemptPlayer.Play(file, level, ReferenceStrokes.Of(file), seed);
        return new LevelVerdict(level, result.Won, result.Stars, StarRating.Percent(result.InkLeft), result.Drops, result.SecondsTo70, result.Problem) { StateHash = result.StateHash, Replay = result.Replay };
    }
}
