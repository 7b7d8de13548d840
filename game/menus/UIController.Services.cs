using Brimwell.Game.Ads;
using Brimwell.Game.Services;
using Brimwell.Platform.Core;
using Brimwell.Platform.Services;

namespace Brimwell.Game.Menus;

public sealed partial class UIController
{
    private static IGameServices? GameServices => Runtime.Current.Services.Find<IGameServices>();

    /// <summary>Whether a rewarded video can be shown now.</summary>
    public static bool isvideoAdAvailable() => MediationAdManager.isLoadedRewardedVideo;

    /// <summary>Submits the highest level to the leaderboard when the player is signed in.</summary>
    public void SubmitScore(int score) => GameServiceLink.SubmitScore(score);

    /// <summary>Asks the game services to sign the player in; the outcome is not looked at.</summary>
    public void ConnectPlayGames() => GameServices?.SignIn(static _ => { });

    /// <summary>Opens the leaderboard, or, while signed out, only starts the sign-in.</summary>
    public void Btn_Leaderboard()
    {
        Click();
        var services = GameServices;
        if (services is null) return;
        if (services.State != PlayerState.SignedIn)
        {
            ConnectPlayGames();
            return;
        }
        services.ShowLeaderboards(static _ => { });
    }
}
