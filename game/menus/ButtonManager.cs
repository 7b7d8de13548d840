using Brimwell.Game.Ads;
using Brimwell.Game.Level;
using Brimwell.Game.Services;
using Brimwell.Platform.Core;

namespace Brimwell.Game.Menus;

/// <summary>Handlers of the buttons used while a level is played. Holds no state of its own.</summary>
public sealed class ButtonManager : Behaviour
{
    public const int HintPrice = 100;

    private static SceneManager Scenes => Runtime.Current.Scenes;

    public void Reload()
    {
        Click();
        Scenes.Load(Scenes.ActiveScene.Name);
    }

    public void NextLevel()
    {
        Click();
        var next = Scenes.ActiveScene.BuildIndex + 1;
        if (IsLevel(next))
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
        UIController.Instance?.ChangeScreen(GameScreens.MAINSCREEN, true);
        Scenes.Load(SceneNames.MainScene);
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
        if (UIController.TotalCoins < HintPrice)
        {
            UIController.Instance?.ChangeScreen(GameScreens.SHOPSCREEN, true);
            return;
        }
        UIController.TotalCoins -= HintPrice;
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
    internal static bool IsLevel(int buildIndex) =>
        buildIndex >= 1 && buildIndex < Scenes.SceneCount && Scenes.BuildList[buildIndex].Name == SceneNames.Level(buildIndex);

    private static void ToLevelPacks()
    {
        if (UIController.Instance is { } menu) menu.ReturnToLevelPacks();
        else Scenes.Load(SceneNames.MainScene);
    }

    private static void Click() => SoundController.Instance?.Play_BtnSound();
}
