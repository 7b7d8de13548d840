using Brimwell.Game.Services;
using Brimwell.Platform.Hosting;

namespace Brimwell.Game.Ads;

// The game's own name for this class is all lower case, which the compiler reserves for future keywords.
#pragma warning disable CS8981

/// <summary>The cross-platform ads' placement identifiers per platform and the leaderboard identifier, all settings of the build.</summary>
public static class constants
{
    public static string _FBInterstitialID => BuildSettings.Current.AdPlacements.InterstitialAndroid;
    public static string _FBRewardedVideoID => BuildSettings.Current.AdPlacements.RewardedVideoAndroid;
    public static string _FBBannerID => BuildSettings.Current.AdPlacements.BannerAndroid;
    public static string _FBInterstitialIDiOS => BuildSettings.Current.AdPlacements.InterstitialIos;
    public static string _FBRewardedVideoIDiOS => BuildSettings.Current.AdPlacements.RewardedVideoIos;
    public static string _FBBannerIDiOS => BuildSettings.Current.AdPlacements.BannerIos;

    public static string LEADERBOARD_ID => BuildSettings.Current.LeaderboardId;

    /// <summary>The Android identifier on Android; the iOS one on every other platform.</summary>
    public static string FBInterstitialID => OnAndroid ? _FBInterstitialID : _FBInterstitialIDiOS;

    public static string FBRewardedVideoID => OnAndroid ? _FBRewardedVideoID : _FBRewardedVideoIDiOS;

    public static string FBBannerID => OnAndroid ? _FBBannerID : _FBBannerIDiOS;

    private static bool OnAndroid => Application.Platform == RuntimePlatform.Android;
}
