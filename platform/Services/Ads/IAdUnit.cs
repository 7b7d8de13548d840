using Brimwell.Platform.Services.Shared;

namespace Brimwell.Platform.Services.Ads;

/// <summary>One kind of ad of an advertising client, rewarded or not: loaded ahead, then shown.</summary>
public interface IAdUnit
{
    bool IsReady { get; }

    void Load(Action<ServiceResult> completed);

    void Show(Action<AdShowResult> completed);
}
