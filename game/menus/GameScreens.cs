namespace Brimwell.Game.Menus;

/// <summary>The eight screens of the menu, by panel index.</summary>
public enum GameScreens
{
    MAINSCREEN = 0,
    LEVELPACKSCREEN = 1,
    LEVELBUTTONSCREEN = 2,
    CATEGORYSCREEN = 3,
    SHOPSCREEN = 4,
    SETTINGSCREEN = 5,
    PLAYSCREEN = 6,
    MESSAGEPOPUP = 7,
}
