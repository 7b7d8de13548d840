using Brimwell.Platform.Hosting;

namespace Brimwell.Platform.Storage;

/// <summary>The running game's saved values, as game code reaches them: the store the runtime opened at boot.</summary>
public static class SavedValues
{
    private static KeyValueStore Store => Runtime.Current.Services.Get<KeyValueStore>();

    public static bool HasKey(string key) => Store.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();
}
