namespace Brimwell.Platform.Services.Messaging;

/// <summary>A received push message: its sender (possibly empty), an optional link and its data in the order it was sent.</summary>
public sealed record PushMessage(string From, Uri? Link, IReadOnlyList<KeyValuePair<string, string>> Data);
