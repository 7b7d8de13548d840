using Brimwell.Game.Ads;
using Brimwell.Platform.Core;
using Brimwell.Platform.Services.Ads;
using Brimwell.Platform.Services.Analytics;
using Brimwell.Platform.Services.GameServices;
using Brimwell.Platform.Services.Messaging;
using Brimwell.Platform.Services.Shared;

namespace Brimwell.Game.Services;

/// <summary>
/// Sets up the outside services a run talks to, and the object of the managers that start them. The window gets
/// the local services that behave like the real ones; tests and headless runs get scripted ones they can drive.
/// </summary>
public static class OutsideServices
{
    public const string ManagersObjectName = "OutsideServices";

    public static void RegisterLocal(Runtime runtime, BuildSettings settings, string? dataFolder, int seed)
    {
        var services = runtime.Services;
        var dispatcher = new MainThreadDispatcher(runtime);
        var database = ServiceDatabase.Open(dataFolder);
        services.Set(dispatcher);
        services.Set(database);
        // The services draw their fill from generators of their own, so ads never change what a seed replays.
        services.Set<IAdMediationService>(new LocalAdMediationService(dispatcher, settings.AdMediation, seed));
        services.Set<IAdvertisingService>(new LocalAdvertisingService(dispatcher, settings.AdNetworks, seed + 1));
        services.Set<IAnalyticsService>(new LocalAnalyticsService(database));
        services.Set<IMessagingService>(new LocalMessagingService(dispatcher, database, dataFolder));
        services.Set<IGameServices>(new LocalGameServices(dispatcher, database, settings.GameServices));
    }

    public static void RegisterScripted(ServiceRegistry services)
    {
        services.Set<IAdMediationService>(new ScriptedAdMediationService());
        services.Set<IAdvertisingService>(new ScriptedAdvertisingService());
        services.Set<IAnalyticsService>(new MemoryAnalyticsService());
        services.Set<IMessagingService>(new ScriptedMessagingService());
        services.Set<IGameServices>(new MemoryGameServices());
    }

    /// <summary>
    /// The ad manager and the analytics manager, on one object that lives for the whole run: awake before any
    /// level asks for the ad manager, and enabled exactly once, so each ad event is handled once.
    /// </summary>
    public static SceneObject CreateManagers()
    {
        var holder = new SceneObject(ManagersObjectName);
        SceneObject.SurviveSceneLoads(holder);
        holder.AddComponent<MediationAdManager>();
        holder.AddComponent<AnalyticsManager>();
        return holder;
    }
}
