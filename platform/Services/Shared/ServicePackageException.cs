namespace Brimwell.Platform.Services.Shared;

/// <summary>The services package's own failure, with a numeric code whose meaning depends on the service that failed.</summary>
public sealed class ServicePackageException : Exception
{
    public ServicePackageException(int errorCode, string message) : base(message) => ErrorCode = errorCode;

    public int ErrorCode { get; }
}
