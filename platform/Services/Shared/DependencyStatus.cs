namespace Brimwell.Platform.Services.Shared;

/// <summary>What the services package found when it checked (and tried to fix) what it needs on the device.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdaterequired,
    UnavailableUpdating,
    UnavailableOther,
}
