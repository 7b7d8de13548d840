namespace Brimwell.Platform.Services.GameServices;

/// <summary>
/// How the local game services behave, and what their console is set up with: the leaderboards and the
/// achievements by identifier, each with the title the views show.
/// </summary>
public sealed record GameServicesSettings
{
    /// <summary>Real seconds a sign-in takes.</summary>
    public float SignInSeconds { get; init; } = 1f;

    /// <summary>The name the signed-in player goes by.</summary>
    public string PlayerName { get; init; } = "You";

    public IReadOnlyDictionary<string, string> Leaderboards { get; init; } = new Dictionary<string, string>();

    public IReadOnlyDictionary<string, string> Achievements { get; init; } = new Dictionary<string, string>();
}
