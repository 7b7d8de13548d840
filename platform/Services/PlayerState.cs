/*
 * Tells whether a player is signed in; the default value is SignedIn.
 */
namespace Brimwell.Platform.Services;

public enum PlayerState
{
    SignedIn,
    SignedOut,
}
