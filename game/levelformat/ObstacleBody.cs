using System.Text.Json.Serialization;

namespace Brimwell.Game.LevelFormat;

/// <summary>
/// Whether an obstacle stays where it is ("static") or falls once the first line is drawn ("loose"), as a
/// level file spells them.
/// </summary>
[JsonConverter(typeof(LevelNameConverter<ObstacleBody>))]
public enum ObstacleBody
{
    Static,
    Loose,
}
