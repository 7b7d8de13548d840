using Brimwell.Game.Services;

namespace Brimwell.Game.LevelFormat;

/// <summary>The shipped levels: 1.json, 2.json, ... in the content folder, counted up to the first gap.</summary>
public static class LevelCatalog
{
    public static int CountShipped(string folder)
    {
        var n = 0;
        while (File.Exists(Path.Combine(folder, (n + 1) + ".json"))) n++;
        return n;
    }

    public static int CountShipped() => CountShipped(ContentPaths.LevelsFolder);
}
