namespace Brimwell.Platform.Core;

/// <summary>Hands an already-checked web address to the platform.</summary>
public interface IAddressOpener
{
    void Open(Uri address);
}
