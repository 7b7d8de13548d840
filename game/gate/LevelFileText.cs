using System.Text.Json;
using Brimwell.Game.LevelFormat;

namespace Brimwell.Game.Gate;

/// <summary>A level held in memory written out as a level file, in the form its reader reads, for the gate's tools to read back.</summary>
public static class LevelFileText
{
    public static string Of(LevelFile level) => JsonSerializer.Serialize(level, LevelFileReader.TypeInfo);
}
