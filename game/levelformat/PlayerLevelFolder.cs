using System.Text;
using Brimwell.Platform.Storage;

namespace Brimwell.Game.LevelFormat;

/// <summary>
/// The levels a player made, in the data folder's levels/ (never in the game's content folder), one file a level
/// in the shipped format, named by the player. A name is made a plain file name first, so no name can reach out
/// of the folder; a level is written whole or not at all, as the save is.
/// </summary>
public sealed class PlayerLevelFolder
{
    public const string FolderName = "levels";
    public const string Extension = ".json";

    /// <summary>Long enough for a title; a name is cut to it.</summary>
    public const int MaxNameLength = 40;

    /// <summary>What a name with nothing plain left in it is called.</summary>
    public const string UnnamedLevel = "level";

    public PlayerLevelFolder(string dataFolder) => Folder = Path.Combine(dataFolder, FolderName);

    public string Folder { get; }

    /// <summary>The levels there, by name, in alphabetical order; a file left half-written by a crash is not one.</summary>
    public IReadOnlyList<string> Names()
    {
        if (!Directory.Exists(Folder)) return [];
        return Directory.EnumerateFiles(Folder, "*" + Extension)
            .Select(Path.GetFileName)
            .Where(file => file is not null && !file.StartsWith('.'))
            .Select(file => file![..^Extension.Length])
            .Order(StringComparer.OrdinalIgnoreCase)
            .ToArray();
    }

    public string PathOf(string name) => Path.Combine(Folder, PlainName(name) + Extension);

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>Whether a file is one of this folder's levels, and under which name.</summary>
    public bool Holds(string path, out string name)
    {
        name = Path.GetFileNameWithoutExtension(Path.GetFullPath(path));
        return Contains(path) && PlainName(name) == name;
    }

    /// <summary>Whether a file lies in this folder itself (not below it) as a level file, whatever its name.</summary>
    public bool Contains(string path)
    {
        var full = Path.GetFullPath(path);
        return string.Equals(Path.GetDirectoryName(full), Path.GetFullPath(Folder), StringComparison.Ordinal)
            && full.EndsWith(Extension, StringComparison.Ordinal);
    }

    /// <summary>
    /// Writes the level under its plain name, replacing one of that name; returns the name used. A level the reader
    /// would refuse is refused here instead (a <see cref="LevelFileException"/>), so the folder only ever holds
    /// levels that open again.
    /// </summary>
    public string Save(string name, LevelFile level)
    {
        var plain = PlainName(name);
        LevelFileValidator.Check(plain + Extension, level);
        AtomicFile.Write(PathOf(plain), LevelFileWriter.ToBytes(level));
        return plain;
    }

    /// <summary>The level of that name, read and checked as the game reads a shipped one.</summary>
    public LevelFile Load(string name) => LevelFileReader.Read(PathOf(name));

    /// <summary>
    /// A player's name for a level as a plain file name: letters, digits, spaces, '-' and '_' are kept, any other
    /// character becomes '-', the ends are trimmed, and a name a system keeps for its devices gets a suffix.
    /// </summary>
    public static string PlainName(string name)
    {
        var plain = new StringBuilder();
        foreach (var c in (name ?? "").Normalize(NormalizationForm.FormC))
        {
            if (char.IsLetterOrDigit(c) || c is '-' or '_') plain.Append(c);
            else if (c == ' ') plain.Append(plain.Length > 0 && plain[^1] == ' ' ? "" : " ");
            else plain.Append(plain.Length > 0 && plain[^1] == '-' ? "" : "-");
            if (plain.Length >= MaxNameLength) break;
        }
        var trimmed = plain.ToString().Trim(' ', '-', '_');
        if (trimmed.Length == 0) return UnnamedLevel;
        return IsDeviceName(trimmed) ? trimmed + "-" + UnnamedLevel : trimmed;
    }

    private static readonly string[] deviceNames = ["CON", "PRN", "AUX", "NUL", .. Numbered("COM"), .. Numbered("LPT")];

    private static IEnumerable<string> Numbered(string device) => Enumerable.Range(0, 10).Select(n => device + n);

    private static bool IsDeviceName(string name) => deviceNames.Contains(name, StringComparer.OrdinalIgnoreCase);
}
