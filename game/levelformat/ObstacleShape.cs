using System.Text.Json.Serialization;

namespace Brimwell.Game.LevelFormat;

/// <summary>The outline of an obstacle; a level file spells it "box" (width and height) or "circle" (radius).</summary>
[JsonConverter(typeof(LevelNameConverter<ObstacleShape>))]
public enum ObstacleShape
{
    Box,
    Circle,
}
