namespace Brimwell.Platform.Services.GameServices;

/// <summary>One line of a game-services view: a mark or rank, a name and a value; the player's own line stands out.</summary>
public sealed record GameServicesViewRow(string Mark, string Name, string Value, bool Highlight);
