using System.Globalization;
using Brimwell.Game.Level;
using Brimwell.Game.Menus;
using Brimwell.Game.Progress;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Tests.Game.Menus;

/// <summary>
/// The whole game booted on a folder of plain levels, with the menu open: the ways a player moves through
/// the menu, and what a test reads off it.
/// </summary>
public sealed class MenuGame : IDisposable
{
    /// <summary>Long enough for any screen's clip to run out (they last a quarter second).</summary>
    public const int SettleFrames = 30;

    private MenuGame(GameHarness harness) => Harness = harness;

    public GameHarness Harness { get; }

    public UIController Menu => UIController.Instance ?? throw new InvalidOperationException("The menu is not up");

    /// <summary>Boots on <paramref name="levels"/> plain levels; <paramref name="keys"/> are stored before the menu starts.</summary>
    public static MenuGame Start(int levels = 40, string? dataFolder = null, bool developer = false, IReadOnlyDictionary<string, int>? keys = null, bool openMenu = true)
    {
        var harness = GameHarness.Boot(levelsFolder: PlainLevels.Folder(levels), dataFolder: dataFolder, developer: developer);
        foreach (var (key, value) in keys ?? new Dictionary<string, int>()) SavedProgress.SetInt(key, value);
        var game = new MenuGame(harness);
        if (openMenu) game.OpenMenu();
        return game;
    }

    /// <summary>Drives a harness booted elsewhere; its menu is opened with <see cref="OpenMenu"/>.</summary>
    public static MenuGame Attach(GameHarness harness) => new(harness);

    public void OpenMenu()
    {
        Harness.OpenMenu();
        Settle();
    }

    public void Settle() => Harness.Frames(SettleFrames);

    /// <summary>Plays into a level and puts up its level-failed screen, as a stalled glass would.</summary>
    public void FailLevel(int level)
    {
        Harness.EnterLevel(level);
        GameManager.Instance!.ShowLevelFailed("The glass stayed dry");
        Settle();
    }

    public SceneObject Screen(GameScreens screen) => Menu.screensparent[(int)screen];

    public bool IsUp(GameScreens screen) => Screen(screen).ActiveSelf;

    /// <summary>The screens whose panels are up, in their order.</summary>
    public GameScreens[] Up() => Enum.GetValues<GameScreens>().Where(IsUp).ToArray();

    /// <summary>Clicks a control found under the given screen, at its centre, like a pointer; then lets the clips run out.</summary>
    public void Click(GameScreens screen, string control)
    {
        var target = Find(Screen(screen), control) ?? throw new Xunit.Sdk.XunitException($"No active '{control}' on {screen}");
        PressAt(target);
    }

    /// <summary>Clicks a control anywhere (the level's canvas, say) by name.</summary>
    public void Click(string control)
    {
        Harness.Click(control);
        Settle();
    }

    public void PressAt(SceneObject target)
    {
        var centre = UiQuery.ScreenRectOf(target).Center;
        Harness.PressScreen(centre);
        Harness.ReleaseScreen();
        Settle();
    }

    public static SceneObject? Find(SceneObject under, string name) =>
        under.GetComponentsInChildren<RectTransform>().Select(r => r.SceneObject).FirstOrDefault(o => o.Name == name);

    /// <summary>Opens pack <paramref name="pack"/> from the main screen, through the pack list.</summary>
    public void OpenPack(int pack)
    {
        Click(GameScreens.MAINSCREEN, "Btn_Play");
        Click(GameScreens.LEVELPACKSCREEN, pack.ToString(CultureInfo.InvariantCulture));
    }

    public LockedLevelButtons LevelButton(int level) =>
        Find(Screen(GameScreens.LEVELBUTTONSCREEN), level.ToString(CultureInfo.InvariantCulture))!.GetComponent<LockedLevelButtons>()!;

    public LockedLevelPackButtons PackButton(int pack) =>
        Find(Screen(GameScreens.LEVELPACKSCREEN), pack.ToString(CultureInfo.InvariantCulture))!.GetComponent<LockedLevelPackButtons>()!;

    public string ActiveScene => Harness.Runtime.Scenes.ActiveScene.Name;

    public static string LabelOf(SceneObject o) => o.GetComponentInChildren<Text>(includeInactive: true)?.Content ?? "";

    public void Dispose() => Harness.Dispose();
}
