using Brimwell.Game.Ads;
using Brimwell.Game.Effects;
using Brimwell.Game.Level;
using Brimwell.Game.Menus;
using Brimwell.Game.Popups;
using Brimwell.Game.Services;

namespace Brimwell.Game;

/// <summary>
/// The one list of the game's process-wide values. Every boot runs it, so a fresh runtime (a test case,
/// a new window) never sees a value left over from the last one. A new static belongs here.
/// </summary>
public static class GameStatics
{
    public static void ResetAll()
    {
        UIController.ResetStatics();
        GameManager.Instance = null;
        GameManager.isParticleSpawned = false;
        SteadyHand.IsOn = false;
        LevelInk.Instance = null;
        GlassFill.isOtherObjectsInAquariam = false;
        SoundController.Instance = null;
        LockedLevels.ResetStatics();
        SingletonStates.ResetAll();
        MediationAdManager.ResetStatics();
        AdsManager.ResetStatics();
        GameServiceManager.ResetStatics();
        BuildSettings.ResetStatics();
        BlurController.ResetStatics();
    }
}
