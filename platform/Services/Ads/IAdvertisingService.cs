namespace Brimwell.Platform.Services.Ads;

/// <summary>The advertising part of the cross-platform services package: one client per ad network, numbered 0 and 1.</summary>
public interface IAdvertisingService
{
    IAdClient GetClient(int network);
}
