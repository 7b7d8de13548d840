namespace Brimwell.Game.Progress;

/// <summary>The game's reads and writes of stored integers, on the running store.</summary>
public static class SavedProgress
{
    public static bool HasKey(string key) => Brimwell.Platform.Storage.SavedValues.HasKey(key);

    public static int GetInt(string key, int defaultValue) => Brimwell.Platform.Storage.SavedValues.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Brimwell.Platform.Storage.SavedValues.SetInt(key, value);

    public static void DeleteAll() => Brimwell.Platform.Storage.SavedValues.DeleteAll();
}
