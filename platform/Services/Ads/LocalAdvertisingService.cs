using Brimwell.Platform.Services.Shared;

namespace Brimwell.Platform.Services.Ads;

/// <summary>The cross-platform package's advertising with two local ad networks, 0 and 1, each showing the in-window sponsored video.</summary>
public sealed class LocalAdvertisingService : IAdvertisingService
{
    private readonly IAdClient[] clients;

    public LocalAdvertisingService(MainThreadDispatcher dispatcher, AdNetworkSettings settings, int fillSeed) =>
        clients = [new LocalAdClient(dispatcher, settings, fillSeed), new LocalAdClient(dispatcher, settings, fillSeed + 1)];

    public IAdClient GetClient(int network) =>
        network is >= 0 and < 2 ? clients[network] : throw new ArgumentOutOfRangeException(nameof(network), network, "The package has ad networks 0 and 1");
}
