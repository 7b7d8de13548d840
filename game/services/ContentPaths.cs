namespace Brimwell.Game.Services;

/// <summary>Where the shipped content lies: next to the program, in its content folder.</summary>
public static class ContentPaths
{
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string SettingsFile => Path.Combine(Root, "settings.json");

    public static string LevelsFolder => Path.Combine(Root, "levels");

    public static string LevelFile(int level) => Path.Combine(LevelsFolder, level + ".json");
}
