using Brimwell.Game.Ads;
using Brimwell.Game.Level;
using Brimwell.Game.Services;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;

namespace Brimwell.Game.Menus;

/// <summary>Handlers of the buttons used while a level is played. Holds no state of its own.</summary>
public sealed class ButtonManager : Behaviour
{
    public const int HintPrice = 100;

    /// <summary>Whom the level is played for; the buttons of a level not of the packs lead out of it instead.</summary>
    public ILevelContext? context;

    private SceneManager Scenes => Runtime.Of(this).Scenes;

    public void Reload()
    {
        Click();
        Scenes.Load(Scenes.ActiveScene.Name);
    }

    public void NextLevel()
    {
        Click();
        if (context is { IsPackLevel: false })
        {
            context.Leave();
            return;
        }
        var next = Scenes.ActiveScene.BuildIndex + 1;
        if (IsLevel(Scenes, next))
        {
            Scenes.Load(next);
            return;
        }
        // After the last shipped level there is no next scene: back to the pack list instead.
        Log.Info($"No level {next} ships; returning to the level packs");
        ToLevelPacks();
    }

    public void Home()
    {
        Click();
        if (context is not null) context.Leave();
        else GoHome(Scenes);
    }

    /// <summary>The menu's main screen, from wherever the game is.</summary>
    internal static void GoHome(SceneManager scenes)
    {
        UIController.Instance?.ChangeScreen(GameScreens.MAINSCREEN, true);
        scenes.Load(SceneNames.MainScene);
    }

    public void Btn_Level()
    {
        Click();
        ToLevelPacks();
    }

    public void Play()
    {
        Click();
        Scenes.Load(SceneNames.LevelMenu);
    }

    public void Hint()
    {
        Click();
        // Hints cost coins only where coins belong: a level of the packs.
        if (context is { IsPackLevel: false })
        {
            ShowHints();
            return;
        }
        if (UIController.TotalCoins < HintPrice)
        {
            UIController.Instance?.ChangeScreen(GameScreens.SHOPSCREEN, true);
            return;
        }
        UIController.TotalCoins -= HintPrice;
        ShowHints();
    }

    private static void ShowHints()
    {
        foreach (var hint in GameManager.Instance?.Hint ?? Array.Empty<SceneObject>()) hint.SetActive(true);
    }

    public void Btn_Shop() => UIController.Instance?.Btn_Shop();

    public void Btn_Category() => UIController.Instance?.Btn_Category();

    public void Close()
    {
        Click();
        Transform.Parent?.SceneObject.SetActive(false);
    }

    public void Btn_SkipLevel()
    {
        UIController.CurrentVideoReward = VideoRewards.REWARD_SKIPLEVEL;
        Click();
        if (!MediationAdManager.isLoadedRewardedVideo) return;
        GameManager.Instance?.Btn_SkipLevel?.SetActive(false);
        MediationAdManager.Instance?.ShowRewardedVideo("");
        AnalyticsEvents.Log("advertising", "is_rewarded_video", "skiplevel");
    }

    public void Btn_LC_FreeGifts()
    {
        UIController.CurrentVideoReward = VideoRewards.REWARD_FREEGIFTS;
        Click();
        if (!MediationAdManager.isLoadedRewardedVideo) return;
        MediationAdManager.Instance?.ShowRewardedVideo("");
        GameManager.Instance?.btn_FreeGifts?.SetActive(false);
        AnalyticsEvents.Log("advertising", "is_rewarded_video", "lcfreegifts");
    }

    /// <summary>Whether a build index is one of the shipped levels (not the menu, not the level menu, not beyond).</summary>
    internal static bool IsLevel(SceneManager scenes, int buildIndex) =>
        buildIndex >= 1 && buildIndex < scenes.SceneCount && scenes.BuildList[buildIndex].Name == SceneNames.Level(buildIndex);

    private void ToLevelPacks()
    {
        if (UIController.Instance is { } menu) menu.ReturnToLevelPacks();
        else Scenes.Load(SceneNames.MainScene);
    }

    private static void Click() => SoundController.Instance?.Play_BtnSound();
}
