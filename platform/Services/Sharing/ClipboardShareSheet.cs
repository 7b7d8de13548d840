using Brimwell.Platform.Core;
using Brimwell.Platform.Services.Shared;

namespace Brimwell.Platform.Services.Sharing;

/// <summary>
/// The share sheet of a desktop: the message goes on the clipboard (the registered <see cref="IClipboard"/>)
/// and a notice on screen tells the player so, since there is no sheet of apps to hand it to.
/// </summary>
public sealed class ClipboardShareSheet : IShareSheet
{
    public const string CopiedNotice = "Copied to the clipboard: paste it to share";
    public const int NoClipboardCode = 1;

    public void Share(ShareRequest request, Action<ServiceResult>? completed = null)
    {
        var clipboard = Runtime.Current.Services.Find<IClipboard>();
        if (clipboard is null)
        {
            Log.Warning("No clipboard to share through; nothing was shared");
            completed?.Invoke(ServiceResult.Failure(NoClipboardCode, "no clipboard"));
            return;
        }
        clipboard.SetText(request.Combined);
        ScreenNotice.Show(CopiedNotice);
        completed?.Invoke(ServiceResult.Success);
    }
}
