using System.Globalization;

namespace Brimwell.Tests.Game.Menus;

/// <summary>
/// Folders of plain, valid levels, so the menu can be tried with any number of packs. Each level pours onto
/// a glass below one tap and has one hint drawing; what happens inside them is not the point here.
/// </summary>
public static class PlainLevels
{
    public const string Json = """
        {
          "title": "Plain",
          "ink": 20,
          "taps": [ { "x": 0, "y": 3 } ],
          "glass": { "x": 0, "y": -3 },
          "hints": [ [ [ -1, 1 ], [ 1, 0.5 ] ] ],
          "solution": [ [ [ -1, 1 ], [ 1, 0.5 ] ] ]
        }
        """;

    private static readonly object gate = new();
    private static readonly Dictionary<int, string> folders = new();

    public static string Folder(int count)
    {
        lock (gate)
        {
            if (folders.TryGetValue(count, out var made)) return made;
            var folder = Path.Combine(Path.GetTempPath(), "brimwell-plain-levels-" + Environment.ProcessId + "-" + count);
            Directory.CreateDirectory(folder);
            for (var n = 1; n <= count; n++) File.WriteAllText(Path.Combine(folder, n.ToString(CultureInfo.InvariantCulture) + ".json"), Json);
            folders[count] = folder;
            return folder;
        }
    }
}
