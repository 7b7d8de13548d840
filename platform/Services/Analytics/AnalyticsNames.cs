/*
 * Fixes the spelling of common event and parameter names as compile-time constants. Code in other
 * assemblies copies the values when it is built, so a changed name needs those assemblies rebuilt.
 */
namespace Brimwell.Platform.Services.Analytics;

/// <summary>The event and parameter names the analytics service defines for itself.</summary>
public static class AnalyticsNames
{
    public const string EventLogin = "login";
    public const string EventPostScore = "post_score";
    public const string EventJoinGroup = "join_group";
    public const string EventLevelUp = "level_up";
    public const string EventShare = "share";

    public const string ParameterScore = "score";
    public const string ParameterGroupId = "group_id";
    public const string ParameterLevel = "level";
    public const string ParameterCharacter = "character";
}
