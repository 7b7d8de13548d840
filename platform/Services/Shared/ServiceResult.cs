namespace Brimwell.Platform.Services.Shared;

/// <summary>The completion of a service call: a success flag and, on failure, the error.</summary>
public sealed record ServiceResult(bool IsSucceeded, ServiceError? Error)
{
    public static readonly ServiceResult Success = new(true, null);

    public static ServiceResult Failure(int code, string message) => new(false, new ServiceError(code, message));
}
