/*
 * Looks up the services registered in a runtime by interface and casts each to its scripted type,
 * so that a test can set results, raise events and read records. A runtime holding another
 * implementation makes the cast throw.
 */
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Services.Ads;
using Brimwell.Platform.Services.GameServices;
using Brimwell.Platform.Services.Messaging;

namespace Brimwell.Tests.Game.Services;

/// <summary>The scripted outside services a headless game boots with, for a test to drive.</summary>
public static class ScriptedServices
{
    public static ScriptedAdMediationService Ads(Runtime runtime) => (ScriptedAdMediationService)runtime.Services.Get<IAdMediationService>();

    public static ScriptedAdvertisingService Advertising(Runtime runtime) => (ScriptedAdvertisingService)runtime.Services.Get<IAdvertisingService>();

    public static ScriptedMessagingService Messaging(Runtime runtime) => (ScriptedMessagingService)runtime.Services.Get<IMessagingService>();

    public static MemoryGameServices GameServices(Runtime runtime) => (MemoryGameServices)runtime.Services.Get<IGameServices>();

    /// <summary>
    /// One shared placement for tests that raise a rewarded event by hand, such as the level skip.
    /// </summary>
    public static readonly AdPlacement Placement = new("DefaultRewardedVideo", "Coins", 100);
}
