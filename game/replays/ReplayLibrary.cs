using System.Globalization;
using Brimwell.Platform.Core;

namespace Brimwell.Game.Replays;

/// <summary>
/// The replays kept in the data folder's replays/: for each level its last finished attempt and its best win
/// (most stars; the earlier of two equal wins stays). Each new attempt replaces the one it outdoes, so the
/// folder never holds more than two replays a level.
/// </summary>
public sealed class ReplayLibrary
{
    public const string FolderName = "replays";

    public ReplayLibrary(string dataFolder) => Folder = Path.Combine(dataFolder, FolderName);

    public string Folder { get; }

    public string LastPath(int level) => Path.Combine(Folder, "level-" + level.ToString(CultureInfo.InvariantCulture) + "-last" + ReplayFile.Extension);

    public string BestPath(int level) => Path.Combine(Folder, "level-" + level.ToString(CultureInfo.InvariantCulture) + "-best" + ReplayFile.Extension);

    /// <summary>Keeps <paramref name="replay"/> as the level's last attempt and, when it is the best win yet, as its best.</summary>
    public void Keep(ReplayFile replay)
    {
        try
        {
            ReplayFileWriter.Write(LastPath(replay.Level), replay);
            if (replay.Outcome.Won && Outdoes(replay, BestPath(replay.Level))) ReplayFileWriter.Write(BestPath(replay.Level), replay);
        }
        catch (Exception e)
        {
            // A replay is a keepsake: losing one must never get in the way of playing.
            Log.Warning($"The replay of level {replay.Level} could not be kept in {Folder}: {e.Message}");
        }
    }

    private static bool Outdoes(ReplayFile replay, string bestPath)
    {
        if (!File.Exists(bestPath)) return true;
        try
        {
            var best = ReplayFileReader.Read(bestPath);
            return replay.Outcome.Stars > best.Outcome.Stars || best.LevelHash != replay.LevelHash;
        }
        catch (ReplayFileException)
        {
            return true;
        }
    }
}
