/*
 * Converts both ways between one ObstacleMatter and an obstacle's pair of Body and Hot.
 */
using Brimwell.Game.LevelFormat;

namespace Brimwell.Game.Editor;

/// <summary>Between the editor's choice and the level format's fields.</summary>
public static class ObstacleMatters
{
    /// <summary>
    /// Loose is tested first, so a loose body with Hot set still reads as Loose.
    /// </summary>
    public static ObstacleMatter Of(ObstacleData obstacle) =>
        obstacle.Body == ObstacleBody.Loose ? ObstacleMatter.Loose : obstacle.Hot ? ObstacleMatter.Hot : ObstacleMatter.Solid;

    /// <summary>
    /// Sets both fields in each case, so choosing Loose on a hot obstacle also clears Hot.
    /// </summary>
    public static ObstacleData With(ObstacleData obstacle, ObstacleMatter matter) => matter switch
    {
        ObstacleMatter.Solid => obstacle with { Body = ObstacleBody.Static, Hot = false },
        ObstacleMatter.Hot => obstacle with { Body = ObstacleBody.Static, Hot = true },
        ObstacleMatter.Loose => obstacle with { Body = ObstacleBody.Loose, Hot = false },
        _ => throw new ArgumentOutOfRangeException(nameof(matter), matter, "no such matter"),
    };
}
