namespace Brimwell.Platform.Hosting;

/// <summary>Hands an already-checked web address to the platform.</summary>
public interface IAddressOpener
{
    /// <summary>Whether the platform took the address (false when, say, there is no browser to open it in).</summary>
    bool Open(Uri address);
}
