using System.Runtime.CompilerServices;
using Xunit;

namespace Brimwell.Tests.Game;

/// <summary>
/// The behaviours and what they draw on sit below the code that builds scenes and boots the game: a builder
/// hands a behaviour what it needs, so a behaviour never reaches up for it.
/// </summary>
public sealed class GameLayersTests
{
    private static readonly string[] Above = ["Brimwell.Game.Building", "Brimwell.Game.Boot", "Brimwell.Game.DevTools", "GameBoot"];

    public static TheoryData<string> FoldersBelowTheBuilders => new() { "art", "levelformat", "level", "menus", "popups", "progress", "ads", "effects", "services" };

    [Theory]
    [MemberData(nameof(FoldersBelowTheBuilders))]
    public void A_folder_below_the_builders_names_neither_them_nor_the_boot(string folder)
    {
        var sources = Path.Combine(RepositoryRoot(), "game", folder);
        var files = Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories).ToList();
        Assert.NotEmpty(files);
        var reaching = files
            .SelectMany(file => File.ReadLines(file).Select((line, index) => (File: Path.GetFileName(file), Line: index + 1, Text: line.Trim())))
            .Where(line => Above.Any(name => line.Text.Contains(name, StringComparison.Ordinal)))
            .Select(line => $"{line.File}:{line.Line}: {line.Text}")
            .ToList();
        Assert.True(reaching.Count == 0, $"game/{folder} reaches up:\n" + string.Join("\n", reaching));
    }

    /// <summary>This file's own place in the sources: tests/Game/ under the repository's root.</summary>
    private static string RepositoryRoot([CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile)!, "..", ".."));
}
