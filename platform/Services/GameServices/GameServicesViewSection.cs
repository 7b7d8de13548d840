namespace Brimwell.Platform.Services.GameServices;

/// <summary>A titled list in a game-services view, such as one leaderboard; the empty text stands in for no rows.</summary>
public sealed record GameServicesViewSection(string Title, IReadOnlyList<GameServicesViewRow> Rows, string EmptyText);
