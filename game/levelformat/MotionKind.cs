using System.Text.Json.Serialization;

namespace Brimwell.Game.LevelFormat;

/// <summary>
/// How an obstacle moves, as a level file spells it: "move" (a sine path), "rotate" (angles), "scale", or
/// "tangent" (a tangent path).
/// </summary>
[JsonConverter(typeof(LevelNameConverter<MotionKind>))]
public enum MotionKind
{
    Move,
    Rotate,
    Scale,
    Tangent,
}
