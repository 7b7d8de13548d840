using Brimwell.Platform.Services.Shared;

namespace Brimwell.Platform.Services.Sharing;

/// <summary>The platform's share sheet: hands a message to whatever the player shares it with.</summary>
public interface IShareSheet
{
    /// <summary>Opens the sheet; <paramref name="completed"/> hears whether the message was handed over.</summary>
    void Share(ShareRequest request, Action<ServiceResult>? completed = null);
}
