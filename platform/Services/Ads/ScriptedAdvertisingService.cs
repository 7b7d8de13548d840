namespace Brimwell.Platform.Services.Ads;

/// <summary>The cross-platform advertising for tests, with a scripted client per ad network.</summary>
public sealed class ScriptedAdvertisingService : IAdvertisingService
{
    public IReadOnlyList<ScriptedAdClient> Clients { get; } = [new ScriptedAdClient(), new ScriptedAdClient()];

    public IAdClient GetClient(int network) => Clients[network];
}
