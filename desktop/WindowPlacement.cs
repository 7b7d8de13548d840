using System.Text.Json;
using System.Text.Json.Serialization;
using Brimwell.Platform.Core;

namespace Brimwell.Desktop;

/// <summary>
/// Where the window was and how big, and whether it filled the screen, kept beside the save between runs
/// (window.json). A missing or damaged file, or a place on no screen any more, is ignored.
/// </summary>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.json";

    /// <summary>At least this much of the window must lie on a monitor for the place to be used again.</summary>
    private const int MinVisible = 80;

    public static WindowPlacement? Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return null;
        try
        {
            var placement = JsonSerializer.Deserialize(File.ReadAllText(path), WindowPlacementJson.Default.WindowPlacement);
            if (placement is { Width: > 0, Height: > 0 }) return placement;
            Log.Warning($"Ignoring {FileName}: the window size it holds is not usable");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Ignoring {FileName}: {e.Message}");
        }
        return null;
    }

    /// <summary>Writes a new file and renames it over the old, so a crash never leaves half of one.</summary>
    public void Save(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, FileName);
            var fresh = path + ".new";
            File.WriteAllText(fresh, JsonSerializer.Serialize(this, WindowPlacementJson.Default.WindowPlacement));
            File.Move(fresh, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep the window's place in {FileName}: {e.Message}");
        }
    }

    /// <summary>Whether enough of the window lies on one of the monitors (x, y, width, height) to be found there.</summary>
    public bool IsVisibleOn(IEnumerable<(int X, int Y, int Width, int Height)> monitors) =>
        monitors.Any(m =>
            Math.Min(X + Width, m.X + m.Width) - Math.Max(X, m.X) >= MinVisible
            && Math.Min(Y + Height, m.Y + m.Height) - Math.Max(Y, m.Y) >= MinVisible
            && Width <= m.Width * 2 && Height <= m.Height * 2);
}

[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class WindowPlacementJson : JsonSerializerContext;
