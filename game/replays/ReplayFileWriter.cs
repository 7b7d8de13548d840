using System.Text.Json;
using Brimwell.Platform.Storage;

namespace Brimwell.Game.Replays;

/// <summary>Writes a replay as the save is written: to a new file first, then renamed over the old one, so a crash never leaves half a replay.</summary>
public static class ReplayFileWriter
{
    public static byte[] ToBytes(ReplayFile replay) => JsonSerializer.SerializeToUtf8Bytes(replay, ReplayJson.Default.ReplayFile);

    public static void Write(string path, ReplayFile replay) => AtomicFile.Write(path, ToBytes(replay));
}
