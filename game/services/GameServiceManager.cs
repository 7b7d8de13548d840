using Brimwell.Game.Ads;
using Brimwell.Game.Popups;
using Brimwell.Platform.Core;
using Brimwell.Platform.Services.GameServices;

namespace Brimwell.Game.Services;

/// <summary>
/// A game-services wrapper that logs every outcome: sign-in, scores, the leaderboard and achievements. No game
/// code calls it (the menu's own leaderboard path is on the screen manager); its operations are there to be
/// bound to controls. It keeps no sign-in state of its own and asks the client afresh each time.
/// </summary>
public sealed class GameServiceManager : SharedSingleton<GameServiceManager>
{
    /// <summary>The manager that woke up first.</summary>
    public static GameServiceManager? Ins;

    private static IGameServices? Client => Runtime.Current.Services.Find<IGameServices>();

    private static bool SignedIn => Client?.State == PlayerState.SignedIn;

    public void SigninGameService()
    {
        var client = Client;
        if (client is null) return;
        if (client.State == PlayerState.SignedIn)
        {
            Log.Info("####Already Signged In");
            OnPlayerConnected();
            return;
        }
        client.SignIn(static result =>
        {
            if (result.IsSucceeded) Log.Info("####Singed In");
            else Log.Warning("####Failed to sing in: " + result.Error?.FullMessage);
        });
    }

    /// <summary>Looks up the player's all-time score on the game's leaderboard.</summary>
    public void OnPlayerConnected() => Client?.LoadCurrentPlayerScore(constants.LEADERBOARD_ID, LeaderboardTimeSpan.AllTime,
        LeaderboardCollection.Public, static (result, score) =>
        {
            if (!result.IsSucceeded || score is null)
            {
                Log.Warning("Failed to load player score " + result.Error?.FullMessage);
                return;
            }
            Log.Info("LB connect score.Value: " + score.Value);
            Log.Info("LB connect score.Rank: " + score.Rank);
            Log.Info("LB connect score.Context: " + score.Context);
        });

    /// <summary>Submits without looking at the sign-in state: the client's answer says whether it was taken.</summary>
    public void SubmitLeaderboardScore(string leaderboardId, int score) => Client?.SubmitScore(leaderboardId, score, 0, static result =>
    {
        if (result.IsSucceeded) Log.Info("Score submitted successfully");
        else Log.Warning("Failed to submit score: " + result.Error?.FullMessage);
    });

    public void ShowLeaderboard()
    {
        if (!SignedIn)
        {
            SigninGameService();
            return;
        }
        Client?.ShowLeaderboards(static result =>
        {
            if (result.IsSucceeded) Log.Info("User closed Leaderboards native view");
            else Log.Warning("Failed to start Leaderboards native view: " + result.Error?.FullMessage);
        });
    }

    /// <summary>Opens the client's achievements view once the player is signed in; its outcome is of no interest here.</summary>
    public void ShowAchievement()
    {
        if (!SignedIn)
        {
            SigninGameService();
            return;
        }
        Client?.ShowAchievements(static _ => { });
    }

    /// <summary>Unlocks without looking at the sign-in state.</summary>
    public void UnlockAchievement(string achievementId) => Client?.UnlockAchievement(achievementId, static result =>
    {
        if (result.IsSucceeded) Log.Info("Achievement Unlocked");
        else Log.Warning("failed to Unlocked");
    });

    protected override void Awake()
    {
        if (Ins is { IsAlive: true })
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Ins = this;
        SceneObject.SurviveSceneLoads(SceneObject);
    }

    internal static void ResetStatics() => Ins = null;
}
