using Brimwell.Game.Ads;
using Brimwell.Game.Progress;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Menus;

public sealed partial class UIController
{
    /// <summary>How many openings the screen history keeps.</summary>
    public const int HistoryLength = 5;

    public const int StartingCoins = 100;

    /// <summary>One panel per screen, at the index of its <see cref="GameScreens"/> value.</summary>
    public SceneObject[] screensparent = Array.Empty<SceneObject>();

    /// <summary>The screens opened, oldest first; a screen hidden by a later opening keeps its entry.</summary>
    public List<GameScreens> LastScreen = new();

    /// <summary>The root of the whole menu interface; it outlives every scene load.</summary>
    public SceneObject? DontDestroyObject;

    public Text? txt_messagepopupMessage;

    protected override void Awake()
    {
        if (Instance is { IsAlive: true } && Instance != this)
        {
            // The menu scene was loaded again: the first menu stays with its screens and values; this copy goes
            // at once, before any of it can be seen, pressed or started.
            if (DontDestroyObject is null) return;
            DontDestroyObject.SetActive(false);
            SceneObject.Destroy(DontDestroyObject);
            return;
        }
        Instance = this;
        if (DontDestroyObject is not null) SceneObject.SurviveSceneLoads(DontDestroyObject);
    }

    protected override void Start()
    {
        ChangeScreen(GameScreens.MAINSCREEN, true);
        SavedProgress.SetInt(ProgressKeys.LevelCleared(0), 1);
        SynkLevelPackProperty();
        SynkSoundState();
        TotalCoins = SavedProgress.GetInt(ProgressKeys.TotalCoins, StartingCoins);
        SavedProgress.SetInt(ProgressKeys.PencilOwned(0), 1);
        SavedProgress.SetInt(ProgressKeys.FishOwned(0), 1);
        ConnectPlayGames();
    }

    protected override void Update()
    {
        // No confirmation: the back key on the main screen leaves the game.
        if (Runtime.Of(this).Input.BackPressed && CurrentScreen == GameScreens.MAINSCREEN) Application.Quit();
    }

    /// <summary>Opens a screen; with <paramref name="isDisableLastScreen"/> the screen opened last is hidden first.</summary>
    public void ChangeScreen(GameScreens index, bool isDisableLastScreen)
    {
        if (isDisableLastScreen && LastScreen.Count > 0) PanelOf(LastScreen[^1]).SetVisible(false, false);
        PanelOf(index).SetVisible(true, false);
        CurrentScreen = index;
        LastScreen.Add(index);
        if (LastScreen.Count > HistoryLength) LastScreen.RemoveAt(0);
    }

    /// <summary>Closes the screen opened last; the one before it becomes current but is not shown again.</summary>
    public void DisableLastScreen()
    {
        if (LastScreen.Count == 0) return;
        PanelOf(LastScreen[^1]).SetVisible(false, false);
        LastScreen.RemoveAt(LastScreen.Count - 1);
        CurrentScreen = LastScreen.Count > 0 ? LastScreen[^1] : GameScreens.MAINSCREEN;
    }

    /// <summary>Whether a screen is still in its show or hide clip.</summary>
    public bool IsChangingScreens => screensparent.Any(screen => screen.GetComponent<CPanel>() is { isPlaying: true });

    public void ShowMessagePopup(string message)
    {
        ChangeScreen(GameScreens.MESSAGEPOPUP, false);
        if (txt_messagepopupMessage is not null) txt_messagepopupMessage.Content = message;
    }

    public void Btn_ShowLevelPack()
    {
        Click();
        SynkLevelPackProperty();
        ChangeScreen(GameScreens.LEVELPACKSCREEN, true);
    }

    public void Btn_LavelPack_Home()
    {
        Click();
        if (CurrentScreen == GameScreens.LEVELPACKSCREEN) ChangeScreen(GameScreens.MAINSCREEN, true);
        else if (CurrentScreen == GameScreens.LEVELBUTTONSCREEN) ChangeScreen(GameScreens.LEVELPACKSCREEN, true);
    }

    public void Btn_Shop()
    {
        Click();
        ChangeScreen(GameScreens.SHOPSCREEN, false);
        if (Btn_WatchRewardVideo is not null) Btn_WatchRewardVideo.Interactable = MediationAdManager.isLoadedRewardedVideo;
    }

    public void Btn_Category()
    {
        Click();
        LoadPencils();
        LoadFish();
        ChangeScreen(GameScreens.CATEGORYSCREEN, false);
    }

    public void Btn_Setting()
    {
        Click();
        ChangeScreen(GameScreens.SETTINGSCREEN, false);
    }

    public void Btn_CloseShop()
    {
        Click();
        DisableLastScreen();
    }

    public void Btn_CloseCategoryScreen()
    {
        Click();
        DisableLastScreen();
    }

    public void Btn_CloseMessagePopup() => DisableLastScreen();

    private CPanel PanelOf(GameScreens screen) => screensparent[(int)screen].GetComponent<CPanel>()!;

    private static void Click() => SoundController.Instance?.Play_BtnSound();
}
