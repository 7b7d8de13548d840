/*
 * Tells whether the player is signed in; SignedIn is the zero value, so an unset field reads as
 * signed in.
 */
namespace Brimwell.Platform.Services.GameServices;

public enum PlayerState
{
    SignedIn,
    SignedOut,
}
