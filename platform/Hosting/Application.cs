using System.Runtime.InteropServices;
using Brimwell.Platform.Core;

namespace Brimwell.Platform.Hosting;

/// <summary>The application's platform, quitting and opening addresses.</summary>
public static class Application
{
    /// <summary>The platform the game runs on, as the game's code branches on it.</summary>
    public static RuntimePlatform Platform =>
        OperatingSystem.IsAndroid() ? RuntimePlatform.Android :
        OperatingSystem.IsIOS() ? RuntimePlatform.IPhonePlayer :
        RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? RuntimePlatform.WindowsPlayer :
        RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? RuntimePlatform.OSXPlayer :
        RuntimePlatform.LinuxPlayer;

    /// <summary>Asks the host to close; behaviours get their quit step when it does.</summary>
    public static void Quit() => Runtime.Current.RequestQuit();

    /// <summary>Opens a web address with the platform's opener; anything but http and https is refused.</summary>
    public static bool OpenAddress(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Refused to open '{address}': only http and https addresses are opened");
            return false;
        }
        var opener = Runtime.Current.Services.Find<IAddressOpener>();
        if (opener is null)
        {
            Log.Warning($"No address opener; not opening {uri}");
            return false;
        }
        return opener.Open(uri);
    }
}
