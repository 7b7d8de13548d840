/*
 * Player platforms, numbered from 0 in the order listed.
 */
namespace Brimwell.Platform.Core;

public enum RuntimePlatform
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
    Android,
    IPhonePlayer,
}
