namespace Brimwell.Platform.Services.Shared;

/// <summary>Why a service call failed: the service's code and its text.</summary>
public sealed record ServiceError(int Code, string Message)
{
    /// <summary>Code and text together, the way the services print their errors.</summary>
    public string FullMessage => $"[{Code}] {Message}";
}
