using Brimwell.Platform.Services.Sharing;
using Raylib_cs;

namespace Brimwell.Desktop;

/// <summary>The desktop's own clipboard, through the window: what the game copies, the player can paste elsewhere.</summary>
internal sealed class WindowClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
