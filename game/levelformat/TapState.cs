using System.Text.Json.Serialization;

namespace Brimwell.Game.LevelFormat;

/// <summary>What a tap pours; a level file spells it "water", "gas" or "lava".</summary>
[JsonConverter(typeof(LevelNameConverter<TapState>))]
public enum TapState
{
    Water,
    Gas,
    Lava,
}
