/*
 * Names the platforms game code branches on; Application.Platform falls back to LinuxPlayer.
 */
namespace Brimwell.Platform.Hosting;

public enum RuntimePlatform
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
    Android,
    IPhonePlayer,
}
