using System.Globalization;

namespace Brimwell.Game.Editor;

/// <summary>What the editor opens: a new sheet, a copy of a shipped level, or a level file.</summary>
public sealed record EditorOpening
{
    private EditorOpening()
    {
    }

    /// <summary>The shipped level whose copy is opened; null for a sheet or a file.</summary>
    public int? ShippedLevel { get; private init; }

    /// <summary>The level file opened; null for a sheet or a shipped level.</summary>
    public string? File { get; private init; }

    public static EditorOpening NewSheet { get; } = new();

    public static EditorOpening Shipped(int number) => new() { ShippedLevel = number };

    public static EditorOpening FromFile(string path) => new() { File = path };

    /// <summary>The command line's word: nothing is a new sheet, a whole number a shipped level, anything else a file.</summary>
    public static EditorOpening Parse(string? word)
    {
        if (string.IsNullOrWhiteSpace(word)) return NewSheet;
        return int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? Shipped(number) : FromFile(word);
    }
}
