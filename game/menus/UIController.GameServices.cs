using Brimwell.Game.Ads;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Services.GameServices;

namespace Brimwell.Game.Menus;

/// <summary>The menu's own road to the game services. It never looks at what a call returns: a failure leaves the game as it was.</summary>
public sealed partial class UIController
{
    private IGameServices? GameServices => Runtime.Of(this).Services.Find<IGameServices>();

    /// <summary>Asks the game services to sign the player in.</summary>
    public void ConnectPlayGames() => GameServices?.SignIn(static _ => { });

    /// <summary>Submits a new highest level to the leaderboard; while signed out the score is dropped, not kept for later.</summary>
    public void SubmitScore(int score)
    {
        var services = GameServices;
        if (services?.State != PlayerState.SignedIn) return;
        services.SubmitScore(constants.LEADERBOARD_ID, score, 0, static _ => { });
    }

    /// <summary>Opens the leaderboard; while signed out it only starts the sign-in, and the next press opens it.</summary>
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
