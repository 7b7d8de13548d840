using System.Text.Json;

namespace Brimwell.Game.Replays;

/// <summary>Writes a replay as the save is written: to a new file first, then renamed over the old one, so a crash never leaves half a replay.</summary>
public static class ReplayFileWriter
{
    public static byte[] ToBytes(ReplayFile replay) => JsonSerializer.SerializeToUtf8Bytes(replay, ReplayJson.Default.ReplayFile);

    public static void Write(string path, ReplayFile replay)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N") + ".part");
        try
        {
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                file.Write(ToBytes(replay));
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }
}
