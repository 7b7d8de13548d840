using System.ComponentModel;
using System.Diagnostics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;

namespace Brimwell.Desktop;

/// <summary>
/// Opens web addresses in the user's browser through the desktop's own opener program, given the address as
/// a single argument: no command shell ever parses it.
/// </summary>
internal sealed class DesktopAddressOpener : IAddressOpener
{
    public bool Open(Uri address)
    {
        try
        {
            using var process = Process.Start(StartInfo(address));
            Log.Info($"Opened {address}");
            return process is not null || OperatingSystem.IsWindows();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Could not open {address}: {e.Message}");
            return false;
        }
    }

    private static ProcessStartInfo StartInfo(Uri address)
    {
        // Windows hands a URL to the registered browser itself; there is no opener program to call.
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }
}
