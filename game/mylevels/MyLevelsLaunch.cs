using Brimwell.Game.Building;
using Brimwell.Game.Editor;
using Brimwell.Game.Level;
using Brimwell.Game.LevelFormat;
using Brimwell.Game.Menus;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Services.Shared;

namespace Brimwell.Game.MyLevels;

/// <summary>
/// Puts the player's levels in the build list and leads between them: from the main screen to the list, from the
/// list into a level (its stars kept under the level's own keys) or into the editor, and back to the list again.
/// </summary>
public static class MyLevelsLaunch
{
    /// <summary>The pack whose backdrop a player's level is played over.</summary>
    private const int BackdropLevel = 1;

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Add(new SceneDefinition(MyLevelsScenes.List, () => MyLevelsSceneBuilder.Build(Actions(runtime))));
        runtime.Scenes.Add(new SceneDefinition(MyLevelsScenes.Level, () => BuildLevel(runtime, runtime.Services.Get<MyLevelChoice>())));
    }

    /// <summary>The main screen's way in: the menu steps aside, as it does for a level, and the list loads.</summary>
    public static void Open(Runtime runtime)
    {
        Click();
        UIController.Instance?.ChangeScreen(GameScreens.PLAYSCREEN, true);
        runtime.Scenes.Load(MyLevelsScenes.List);
    }

    private static PlayerLevelFolder? Folder(Runtime runtime) => runtime.Services.Find<EditorOpener>()?.Folder;

    private static MyLevelsActions Actions(Runtime runtime) =>
        new(entry => Play(runtime, entry), entry => Edit(runtime, entry), () => NewLevel(runtime), () => Back(runtime),
            entry => Delete(runtime, entry), () => MyLevelsCatalog.Read(Folder(runtime)));

    private static bool Delete(Runtime runtime, MyLevelEntry entry)
    {
        Click();
        if (Folder(runtime) is not { } folder) return false;
        if (MyLevelRemoval.Remove(folder, entry, out var problem))
        {
            Log.Info($"Deleted the player's level \"{entry.Name}\"");
            return true;
        }
        Log.Warning($"The player's level \"{entry.Name}\" could not be deleted: {problem}");
        ScreenNotice.Show("It could not be deleted: " + problem);
        return false;
    }

    private static void Play(Runtime runtime, MyLevelEntry entry)
    {
        if (entry.Level is null) return;
        Click();
        runtime.Services.Set(new MyLevelChoice(entry.Name, entry.Title, entry.Level));
        runtime.Scenes.Load(MyLevelsScenes.Level);
    }

    /// <summary>The level in the editor, which comes back here when it is left.</summary>
    private static void Edit(Runtime runtime, MyLevelEntry entry) => OpenEditor(runtime, EditorOpening.FromFile(entry.File));

    private static void NewLevel(Runtime runtime) => OpenEditor(runtime, EditorOpening.NewSheet);

    private static void OpenEditor(Runtime runtime, EditorOpening opening)
    {
        Click();
        EditorSession session;
        try
        {
            session = runtime.Services.Get<EditorOpener>().Open(opening);
        }
        catch (LevelFileException e)
        {
            // The file changed since the list read it: say so, and stay.
            ScreenNotice.Show("It cannot be opened: " + MyLevelsCatalog.Why(e));
            return;
        }
        session.LeavesTo = MyLevelsScenes.List;
        EditorLaunch.Open(runtime, session);
    }

    private static void Back(Runtime runtime)
    {
        Click();
        UIController.Instance?.ChangeScreen(GameScreens.MAINSCREEN, true);
        runtime.Scenes.Load(SceneNames.MainScene);
    }

    /// <summary>The chosen level, played for the player; one the builder cannot build goes back to the list, saying so.</summary>
    private static void BuildLevel(Runtime runtime, MyLevelChoice choice)
    {
        try
        {
            LevelSceneBuilder.Build(choice.Level, BackdropLevel, new PlayerLevelContext(choice.Name, choice.Title, () => runtime.Scenes.Load(MyLevelsScenes.List)));
        }
        catch (Exception e)
        {
            Log.Error($"The level \"{choice.Name}\" cannot be played: {e.GetType().Name}: {e.Message}");
            runtime.Scenes.LoadNow(MyLevelsScenes.List);
            ScreenNotice.Show("The level cannot be played");
        }
    }

    private static void Click() => SoundController.Instance?.Play_BtnSound();
}
