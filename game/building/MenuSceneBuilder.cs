using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Level;
using Brimwell.Game.Menus;
using Brimwell.Platform.Audio;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Building;

/// <summary>
/// Builds "0.MainScene": a camera of its own, and the menu's root (a canvas over the level's) with the screen
/// manager, the sound effects player and the eight screens in <see cref="GameScreens"/> order.
/// </summary>
public static class MenuSceneBuilder
{
    /// <summary>Above the level's canvas, so the shop and skins open over a level.</summary>
    public const int MenuCanvasOrder = 10;

    /// <param name="developerMode">Whether the developer's aids show and work.</param>
    /// <param name="openMyLevels">Opens the player's own levels, and the editor beyond them, from the main screen.</param>
    public static void Build(int shippedLevels, bool developerMode, Action openMyLevels)
    {
        BuildCamera();

        var root = Ui.Canvas("MenuCanvas", MenuCanvasOrder);
        // Nothing of the menu wakes while it is being wired: the controller's wake-up decides whether this copy stays.
        root.SetActive(false);
        // The controller must stay the root's last component: a copy that removes itself in its wake-up
        // must not wake anything after it.
        var menu = root.AddComponent<UIController>();
        menu.DontDestroyObject = root;
        menu.DeveloperMode = developerMode;
        menu.SP_Pencils = GameArt.Pencils;

        var coinLabels = new List<Text?>();
        var screens = new SceneObject[Enum.GetValues<GameScreens>().Length];
        screens[(int)GameScreens.MAINSCREEN] = Screen(root, "MainScreen", s => MenuMainScreenBuilder.Build(s, menu, coinLabels, openMyLevels));
        screens[(int)GameScreens.LEVELPACKSCREEN] = Screen(root, "LevelPackScreen",
            s => MenuPackScreensBuilder.BuildPackList(s, menu, shippedLevels / PackRule.LevelsPerPack, developerMode));
        screens[(int)GameScreens.LEVELBUTTONSCREEN] = Screen(root, "LevelButtonScreen", s => MenuPackScreensBuilder.BuildLevelButtons(s, menu));
        screens[(int)GameScreens.CATEGORYSCREEN] = Screen(root, "CategoryScreen", s => MenuStoreScreensBuilder.BuildSkins(s, menu, coinLabels));
        screens[(int)GameScreens.SHOPSCREEN] = Screen(root, "ShopScreen", s => MenuStoreScreensBuilder.BuildShop(s, menu, coinLabels));
        screens[(int)GameScreens.SETTINGSCREEN] = Screen(root, "SettingScreen", s => MenuSettingsScreensBuilder.BuildSettings(s, menu));
        // Empty and see-through: while a level is played its own canvas carries the buttons.
        screens[(int)GameScreens.PLAYSCREEN] = Screen(root, "PlayScreen", _ => { });
        screens[(int)GameScreens.MESSAGEPOPUP] = Screen(root, "MessagePopup", s => MenuSettingsScreensBuilder.BuildMessagePopup(s, menu));
        menu.screensparent = screens;
        menu.Txt_TotalCoins = coinLabels.ToArray();

        BuildSoundController(root);
        root.SetActive(true);
    }

    private static SceneObject Screen(SceneObject root, string name, Action<SceneObject> fill)
    {
        var screen = MenuPanels.Screen(root, name);
        fill(screen);
        return screen;
    }

    /// <summary>The menu's camera, over its sky; screens built in scenes of their own beside the menu use it too.</summary>
    internal static void BuildCamera()
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = new Vector3(0f, 0f, -10f);
        o.AddComponent<Camera>().BackgroundColor = Palette.Sky;
    }

    private static void BuildSoundController(SceneObject root)
    {
        var o = new SceneObject("SoundController");
        o.Transform.SetParent(root.Transform, false);
        var sounds = GameSounds.Shared;
        var player = o.AddComponent<SoundController>();
        player.asSFX = o.AddComponent<AudioSource>();
        player.clip_sound = sounds.Click;
        player.clip_levelcomplete = sounds.LevelComplete;
        player.clip_GetRewards = sounds.GetRewards;
        player.clip_LevelFailed = sounds.LevelFailed;
    }
}
