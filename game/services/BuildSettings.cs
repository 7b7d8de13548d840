using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Brimwell.Platform.Core;
using Brimwell.Platform.Services.Ads;
using Brimwell.Platform.Services.GameServices;

namespace Brimwell.Game.Services;

/// <summary>
/// Identifiers issued by outside services and the game's addresses, read from content/settings.json.
/// They are settings of the build, never literals in code.
/// </summary>
public sealed record BuildSettings
{
    /// <summary>The key under which the game is registered with the ad-mediation service.</summary>
    public string AppKey { get; init; } = "";

    /// <summary>The game's one leaderboard, as the game-services console issued it.</summary>
    public string LeaderboardId { get; init; } = "";

    public string StorePageAddress { get; init; } = "";
    public string PrivacyPolicyAddress { get; init; } = "";

    public AdPlacementIds AdPlacements { get; init; } = new();

    /// <summary>How the local ad-mediation service behaves in the window.</summary>
    public AdMediationSettings AdMediation { get; init; } = new();

    /// <summary>How the local ad networks of the cross-platform package behave in the window.</summary>
    public AdNetworkSettings AdNetworks { get; init; } = new();

    /// <summary>The local game services' console: its leaderboards and achievements, and how sign-in behaves.</summary>
    public GameServicesSettings GameServices { get; init; } = new();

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
        TypeInfoResolver = BuildSettingsJson.Default,
    };

    private static readonly JsonTypeInfo<BuildSettings> buildSettings = (JsonTypeInfo<BuildSettings>)options.GetTypeInfo(typeof(BuildSettings));

    public static BuildSettings Load(string path)
    {
        try
        {
            var file = JsonNode.Parse(File.ReadAllText(path), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            // What the file leaves out keeps the records' own defaults (see JsonDefaults).
            if (file is JsonObject settings) JsonDefaults.Fill(settings, JsonSerializer.SerializeToNode(new BuildSettings(), buildSettings)!.AsObject());
            return file.Deserialize(buildSettings) ?? new BuildSettings();
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error($"Build settings {path} could not be read ({e.Message}); services run without identifiers");
            return new BuildSettings();
        }
    }
}
