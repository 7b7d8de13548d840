using System.Text.Json;
using System.Text.Json.Serialization;
using Brimwell.Platform.Core;

namespace Brimwell.Game.Services;

/// <summary>
/// Identifiers issued by outside services and the game's addresses, read from content/settings.json.
/// They are settings of the build, never literals in code.
/// </summary>
public sealed record BuildSettings
{
    public string AppKey { get; init; } = "";
    public string RewardedPlacement { get; init; } = "";
    public string InterstitialPlacement { get; init; } = "";
    public string LeaderboardId { get; init; } = "";
    public string StorePageAddress { get; init; } = "";
    public string PrivacyPolicyAddress { get; init; } = "";

    private static BuildSettings? current;

    /// <summary>The settings of this build, loaded from the content folder on first use.</summary>
    public static BuildSettings Current => current ??= Load(ContentPaths.SettingsFile);

    public static void Use(BuildSettings settings) => current = settings;

    internal static void ResetStatics() => current = null;

    private static readonly JsonSerializerOptions options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    public static BuildSettings Load(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<BuildSettings>(File.ReadAllText(path), options) ?? new BuildSettings();
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error($"Build settings {path} could not be read ({e.Message}); services run without identifiers");
            return new BuildSettings();
        }
    }
}
