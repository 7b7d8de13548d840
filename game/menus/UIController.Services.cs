using Brimwell.Game.Ads;
using Brimwell.Game.Services;

namespace Brimwell.Game.Menus;

public sealed partial class UIController
{
    /// <summary>Whether a rewarded video can be shown now.</summary>
    public static bool isvideoAdAvailable() => MediationAdManager.isLoadedRewardedVideo;

    /// <summary>Submits the highest level to the leaderboard when the player is signed in.</summary>
    public void SubmitScore(int score) => GameServiceLink.SubmitScore(score);
}
