namespace Brimwell.Platform.Storage;

/// <summary>The save file exists but is not a usable store of saved values; it is moved aside, never repaired.</summary>
internal sealed class DamagedStoreException : Exception
{
    public DamagedStoreException(string reason, Exception? inner = null) : base(reason, inner) { }
}
