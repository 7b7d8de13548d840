using System.Security.Cryptography;
using System.Text.Json;
using Brimwell.Game.LevelFormat;

namespace Brimwell.Game.Replays;

/// <summary>
/// Which version of a level a replay was played on: a hash of the level as the game read it, written out again
/// in one fixed form, so spacing and key order in the file do not matter and any change to the level does.
/// </summary>
public static class LevelFingerprint
{
    public static string Of(LevelFile level)
    {
        var canonical = JsonSerializer.SerializeToUtf8Bytes(level, LevelFileReader.TypeInfo);
        return Convert.ToHexStringLower(SHA256.HashData(canonical))[..16];
    }
}
