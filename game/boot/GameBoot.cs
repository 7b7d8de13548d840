using Brimwell.Game.Building;
using Brimwell.Game.DevTools;
using Brimwell.Game.Editor;
using Brimwell.Game.LevelFormat;
using Brimwell.Game.Menus;
using Brimwell.Game.MyLevels;
using Brimwell.Game.Progress;
using Brimwell.Game.Services;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Input;
using Brimwell.Platform.Services.Replays;
using Brimwell.Platform.Services.Sharing;

namespace Brimwell.Game.Boot;

/// <summary>Boots a runtime with the game's build list, its services, its reset list and its physics rules.</summary>
public static class GameBoot
{
    public static Runtime Start(GameOptions options)
    {
        var recorder = new Replays.ReplayRecorder(options.Input ?? new ScriptedInput(), options.DataFolder is { } data ? new Replays.ReplayLibrary(data) : null);
        var runtime = Runtime.Boot(new RuntimeOptions
        {
            Seed = options.Seed,
            DataFolder = options.DataFolder,
            Input = recorder,
            ResetStatics = GameStatics.ResetAll,
            LogToConsole = options.LogToConsole,
            Physics = GamePhysics.Setup,
        });
        runtime.Services.Set(recorder);
        runtime.Scenes.Loaded += recorder.OnSceneLoaded;
        // The editor works its sheet with Tab and the arrows: there the keys do not move the buttons' focus.
        runtime.Scenes.Loaded += () => runtime.EventSystem.KeysMoveFocus = runtime.Scenes.ActiveScene.Name != EditorScenes.Editor;
        RegisterDefaultServices(runtime, options);
        SaveWarning.Create();
        AccessibilitySettings.ApplyStored();

        var folder = options.LevelsFolder ?? ContentPaths.LevelsFolder;
        var given = options.LevelFiles ?? new Dictionary<int, LevelFile>();
        var levels = Math.Max(LevelCatalog.CountShipped(folder), given.Count > 0 ? given.Keys.Max() : 0);
        var editor = new EditorOpener(folder, options.DataFolder);
        runtime.Services.Set(editor);
        runtime.Scenes.Add(new SceneDefinition(SceneNames.MainScene, () => MenuSceneBuilder.Build(levels, options.DeveloperMode, () => MyLevelsLaunch.Open(runtime))));
        for (var n = 1; n <= levels; n++)
        {
            var number = n;
            runtime.Scenes.Add(given.TryGetValue(number, out var file)
                ? new SceneDefinition(SceneNames.Level(number), () => LevelSceneBuilder.BuildInPlace(runtime.Scenes, file, number))
                : new SceneDefinition(SceneNames.Level(number), () => LevelSceneBuilder.Build(runtime.Scenes, folder, number)));
        }
        runtime.Scenes.Add(new SceneDefinition(SceneNames.LevelMenu, () => LevelMenuSceneBuilder.Build(levels, options.DeveloperMode)));
        // The showcase of the shared facilities stays behind the game's own scenes, so their build indices stand.
        ShowcaseScene.Register(runtime.Scenes);
        EditorLaunch.Register(runtime);
        MyLevelsLaunch.Register(runtime);
        Templates.Register(runtime.Resources);
        return runtime;
    }

    private const int MaxScreenChangeFrames = 120;

    /// <summary>Opens the menu and goes into a level by the level button's road, whether or not the level is open yet.</summary>
    public static bool EnterLevel(Runtime runtime, int level, float frameSeconds = 1f / 60f)
    {
        if (!runtime.Scenes.Exists(SceneNames.MainScene) || !runtime.Scenes.Exists(SceneNames.Level(level))) return false;
        if (UIController.Instance is null)
        {
            runtime.Scenes.LoadNow(SceneNames.MainScene);
            runtime.Step(frameSeconds);
        }
        var menu = UIController.Instance;
        if (menu is null) return false;
        menu.ChangeScreen(GameScreens.LEVELPACKSCREEN, true);
        menu.ChangeScreen(GameScreens.PLAYSCREEN, true);
        if (!runtime.Scenes.Load(SceneNames.Level(level))) return false;
        runtime.Step(frameSeconds);
        runtime.Step(frameSeconds);
        // The menu's screens fade out over the level; until they are gone they would take the first presses.
        for (var i = 0; i < MaxScreenChangeFrames && menu.IsChangingScreens; i++) runtime.Step(frameSeconds);
        return runtime.Scenes.ActiveScene.Name == SceneNames.Level(level);
    }

    /// <summary>
    /// Opens the editor on what is asked for, by the menu's road; a level that cannot be read is a
    /// <see cref="LevelFileException"/> with the reader's one line, and nothing is opened.
    /// </summary>
    public static bool EnterEditor(Runtime runtime, EditorOpening opening, float frameSeconds = 1f / 60f)
    {
        var session = runtime.Services.Get<EditorOpener>().Open(opening);
        if (UIController.Instance is null)
        {
            runtime.Scenes.LoadNow(SceneNames.MainScene);
            runtime.Step(frameSeconds);
        }
        EditorLaunch.Open(runtime, session);
        runtime.Step(frameSeconds);
        for (var i = 0; i < MaxScreenChangeFrames && UIController.Instance?.IsChangingScreens == true; i++) runtime.Step(frameSeconds);
        return runtime.Scenes.ActiveScene.Name == EditorScenes.Editor;
    }

    private static void RegisterDefaultServices(Runtime runtime, GameOptions options)
    {
        var services = runtime.Services;
        if (options.LocalServices) OutsideServices.RegisterLocal(runtime, BuildSettings.Current, options.DataFolder, options.Seed);
        else OutsideServices.RegisterScripted(services);
        OutsideServices.CreateManagers();
        services.Set<IClipboard>(new MemoryClipboard());
        services.Set<IReplayViewer>(new MemoryReplayViewer());
        services.Set<IShareSheet>(new ClipboardShareSheet());
        services.Set<Proof.ILevelProver>(new Proof.ScriptedLevelProver());
    }
}
