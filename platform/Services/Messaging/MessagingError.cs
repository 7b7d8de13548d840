namespace Brimwell.Platform.Services.Messaging;

/// <summary>The messaging service's error codes, as carried by <see cref="ServicePackageException.ErrorCode"/>.</summary>
public enum MessagingError
{
    None = 0,
    Unknown = 1,
    PermissionDenied = 2,
    ServiceUnavailable = 3,
    InvalidToken = 4,
    MessageTooLarge = 5,
    TopicsLimitExceeded = 6,
}
