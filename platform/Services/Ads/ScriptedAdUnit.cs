using Brimwell.Platform.Services.Shared;

namespace Brimwell.Platform.Services.Ads;

/// <summary>An ad unit for tests: loads and shows complete at once with the results the test set.</summary>
public sealed class ScriptedAdUnit : IAdUnit
{
    public bool IsReady { get; set; }

    public ServiceResult LoadResult { get; set; } = ServiceResult.Success;

    public AdShowResult ShowResult { get; set; } = AdShowResult.Finished;

    public int Loads { get; private set; }

    public int Shows { get; private set; }

    public void Load(Action<ServiceResult> completed)
    {
        Loads++;
        if (LoadResult.IsSucceeded) IsReady = true;
        completed(LoadResult);
    }

    public void Show(Action<AdShowResult> completed)
    {
        Shows++;
        IsReady = false;
        completed(ShowResult);
    }
}
