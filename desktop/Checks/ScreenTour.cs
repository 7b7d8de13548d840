using System.Numerics;
using Brimwell.Game;
using Brimwell.Game.Boot;
using Brimwell.Game.DevTools;
using Brimwell.Game.Editor;
using Brimwell.Game.Gate;
using Brimwell.Game.Level;
using Brimwell.Game.LevelFormat;
using Brimwell.Game.Proof;
using Brimwell.Game.Services;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Input;
using Brimwell.Platform.Services.Ads;
using Brimwell.Platform.Services.GameServices;
using Brimwell.Platform.UI;
using Raylib_cs;

namespace Brimwell.Desktop.Checks;

/// <summary>
/// Walks the game in a real window through every screen a player reads: the menu and its popups, the pack
/// list and a pack's levels, the player's own levels and the level editor, the skins, the shop and its video, the ranks, a level, and its result cards.
/// At each stop the frame is drawn twice, without its labels and with them, and handed to the caller; the
/// frames between the stops are only stepped, as drawing them would show nothing the stops do not.
/// Needs a display.
/// </summary>
internal sealed class ScreenTour : IDisposable
{
    private const float FrameSeconds = 1f / 60f;
    // Long enough for a screen's clip (a quarter of a second) and a result card's stars and buttons.
    private const int SettleFrames = 60;
    private const int ResultFrames = 150;
    private const int PatienceFrames = 60 * 40;
    private const int Level = 1;

    private readonly RaylibInput device = new();
    private readonly ScriptedInput script;
    private readonly Runtime runtime;
    private readonly HostWindow window;
    private readonly GameAreaSurface surface;
    private readonly ScenePainter painter;
    private readonly string dataFolder;

    /// <param name="setUp">Runs on the booted game before the menu opens: the settings to look at.</param>
    public ScreenTour(string dataFolder, Action setUp)
    {
        this.dataFolder = dataFolder;
        var relay = new RelayInput(device) { Scripted = true };
        script = relay.Script;
        runtime = GameBoot.Start(new GameOptions { Seed = 1, DataFolder = dataFolder, Input = relay, LocalServices = true, LogToConsole = false });
        var screen = runtime.Screen;
        window = HostWindow.Open(screen.Width, screen.Height, fullscreen: false, paced: false, verbose: false);
        surface = new GameAreaSurface(screen.Width, screen.Height);
        painter = new ScenePainter(screen.Width, screen.Height);
        setUp();
    }

    public Runtime Runtime => runtime;

    public ScenePainter Painter => painter;

    /// <summary>Visits every stop; <paramref name="look"/> gets the stop's name, the frame without its labels and with them.</summary>
    public void Walk(Action<string, SurfacePicture, SurfacePicture> look)
    {
        void Stop(string name)
        {
            Frames(SettleFrames);
            look(name, Picture(withText: false), Picture(withText: true));
        }

        runtime.Scenes.LoadNow(SceneNames.MainScene);
        Frames(SettleFrames);
        Stop("menu");
        Press(FocusKeys.Next);
        Stop("menu-focus");

        Click("Btn_Settings");
        Stop("settings");
        Click("Btn_ReducedMotionToggle");
        Click("Btn_SteadyDrawingToggle");
        Press(FocusKeys.Next);
        Stop("settings-on");
        Click("Btn_ReducedMotionToggle");
        Click("Btn_SteadyDrawingToggle");
        Click("Btn_Share");
        Stop("share");
        Click("Btn_CloseSetting");

        Click("Btn_Skins");
        Stop("skins");
        Click("Btn_CloseCategoryScreen");

        Click("Btn_Shop");
        Frames(SettleFrames);
        if (Find("Btn_WatchRewardVideo")?.GetComponent<Button>() is { Interactable: false }) Frames(60 * 5);
        Stop("shop");
        Click("Btn_WatchRewardVideo");
        if (runtime.FindFirstOfType<SponsoredVideoOverlay>() is { IsClosed: false } video)
        {
            Stop("video");
            video.Close();
            Frames(SettleFrames);
        }
        if (Find("Btn_CloseShop") is not null) Click("Btn_CloseShop");

        Click("Btn_Leaderboard");
        if (Find(GameServicesView.CloseButtonName) is not null)
        {
            Stop("ranks");
            Click(GameServicesView.CloseButtonName);
        }

        Click("Btn_MyLevels");
        Stop("my-levels-none");
        Click("Btn_MyLevelsBack");
        KeepPlayerLevels();
        Click("Btn_MyLevels");
        Stop("my-levels");
        Click("Btn_DeleteMyLevel");
        Stop("my-levels-delete");
        Click("Btn_KeepLevel");
        Click("Btn_MyLevelsBack");
        EditorStops(Stop);

        Click("Btn_Play");
        Stop("packs");
        Click("1");
        Stop("levels");
        Click("ObjLock");
        Stop("message");
        Click("Btn_CloseMessagePopup");

        Enter();
        Stop("level");

        var solution = LevelFileReader.Read(ContentPaths.LevelFile(Level)).Solution;
        var strokes = new StrokeDriver(runtime, script, FrameSeconds);
        foreach (var stroke in solution) strokes.Draw(stroke.ToArray());
        var game = GameManager.Instance!;
        Until(() => game.LevCompleteScreen is { ActiveInHierarchy: true });
        Frames(ResultFrames);
        Stop("complete");
        game.ShowChestRewardsScreen();
        Stop("chest");
        Click("Btn_OpenChest");
        Frames(SettleFrames);
        Stop("chest-open");

        Enter();
        game = GameManager.Instance!;
        strokes.Press(new Vector2(-2.2f, -1.5f));
        strokes.Release();
        Until(() => game.LevelFailed is { ActiveInHierarchy: true });
        Frames(ResultFrames);
        Stop("failed");
    }

    /// <summary>
    /// The level editor, opened from the player's levels: a new sheet, a tap and a box selected, a box's motions
    /// with a turn the level format refuses on the status line, its cards, a shipped level's copy after a test
    /// play, and the proof's panel with its verdicts.
    /// </summary>
    private void EditorStops(Action<string> stop)
    {
        Click("Btn_MyLevels");
        Click("Btn_NewLevel");
        stop("editor");
        Click("Btn_AddTap");
        stop("editor-tap");
        Click("Btn_AddBox");
        stop("editor-box");
        Click("AddMove");
        Click("AddScale");
        Press("Q");
        stop("editor-motions");
        Click("Btn_Keys");
        stop("editor-keys");
        Click("Btn_CloseHelp");
        Click("Btn_Open");
        stop("editor-open");
        Click("Btn_CancelOpen");
        Click("Btn_EditorMenu");
        stop("editor-leave");
        Click("Btn_LeaveWithoutSaving");
        Click("Btn_MyLevelsBack");

        if (!GameBoot.EnterEditor(runtime, EditorOpening.Shipped(Level), FrameSeconds)) throw new InvalidOperationException($"the editor did not open a copy of level {Level}");
        Click("Btn_TestPlay");
        Frames(30);
        var strokes = new StrokeDriver(runtime, script, FrameSeconds);
        foreach (var stroke in LevelFileReader.Read(ContentPaths.LevelFile(Level)).Solution) strokes.Draw(stroke.ToArray());
        Until(() => GameManager.Instance?.LevCompleteScreen is { ActiveInHierarchy: true });
        Frames(ResultFrames);
        script.PressBack();
        Frames(2);
        Until(() => runtime.Scenes.ActiveScene.Name == EditorScenes.Editor);
        stop("editor-played");
        Click("Btn_Save");
        stop("editor-save");
        Click("Btn_CancelSave");

        Click("Btn_Prove");
        var job = ((ScriptedLevelProver)runtime.Services.Get<ILevelProver>()).Jobs[^1];
        job.Progressed(40, 120);
        job.CheckJudged(new CheckVerdict(GateCheck.Reference, CheckStatus.Passed, "wins with 3 stars on seeds 1-5"));
        stop("editor-proving");
        job.Finish(TourVerdict());
        Click("ProofLine_" + GateCheck.GenericTricks);
        stop("editor-proof");
        Click("Btn_ProofAction");
        Click("Btn_EditorMenu");
        if (Find("Btn_LeaveWithoutSaving") is not null) Click("Btn_LeaveWithoutSaving");
        Frames(SettleFrames);
    }

    /// <summary>A proof with one failed check, a trick low on the sheet, and the others passed.</summary>
    private static GateVerdict TourVerdict()
    {
        Vector2[] trick = [new(-2.6f, -4f), new(1f, -4.4f)];
        var checks = Enum.GetValues<GateCheck>().Select(c => c == GateCheck.GenericTricks
            ? new CheckVerdict(c, CheckStatus.Failed, "a straight line from the left edge wins with 3 stars") { Strokes = [new PlannedStroke(trick)] }
            : new CheckVerdict(c, CheckStatus.Passed, "holds")).ToArray();
        return new GateVerdict(Level, "", false, checks, $"level {Level}: failed", []);
    }

    /// <summary>A level of the player's with a long title, one without, and a file that cannot be read, for the list.</summary>
    private void KeepPlayerLevels()
    {
        var folder = new PlayerLevelFolder(dataFolder);
        var shipped = LevelFileReader.Read(ContentPaths.LevelFile(Level));
        folder.Save("garden", shipped with { Title = "A long title for a level made at home" });
        folder.Save("my second", shipped with { Title = "" });
        File.WriteAllText(folder.PathOf("broken"), "{\"ink\": 20, \"taps\": [");
    }

    public void Dispose()
    {
        painter.Dispose();
        surface.Dispose();
        window.Dispose();
        runtime.ShutDown();
    }

    private void Enter()
    {
        if (!GameBoot.EnterLevel(runtime, Level, FrameSeconds)) throw new InvalidOperationException($"level {Level} did not load");
        Frames(1);
    }

    private SurfacePicture Picture(bool withText)
    {
        surface.EnsureSize(runtime.Screen.Width, runtime.Screen.Height);
        painter.Ui.PaintsText = withText;
        Raylib.BeginDrawing();
        painter.Paint(runtime, surface);
        Raylib.EndDrawing();
        painter.Ui.PaintsText = true;
        return SurfacePicture.Read(surface);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) runtime.Step(FrameSeconds);
    }

    private void Until(Func<bool> condition)
    {
        for (var i = 0; i < PatienceFrames && !condition(); i++) Frames(1);
        if (!condition()) throw new InvalidOperationException($"the screen tour waited {PatienceFrames} frames in vain");
    }

    private SceneObject? Find(string name) =>
        runtime.Objects.LastOrDefault(o => o.Name == name && o.ActiveInHierarchy && o.GetComponent<RectTransform>() is not null);

    /// <summary>Presses and lifts the pointer on the middle of the named control, as a player's click does.</summary>
    private void Click(string name)
    {
        var control = Find(name) ?? throw new InvalidOperationException($"the screen tour found no control named '{name}'");
        script.PointerPosition = control.GetComponent<RectTransform>()!.ScreenRect.Center;
        script.PointerDown = true;
        Frames(1);
        script.PointerDown = false;
        Frames(1);
        Frames(SettleFrames);
    }

    private void Press(string key, KeyModifiers modifiers = KeyModifiers.None)
    {
        script.PressKey(key, modifiers);
        Frames(1);
    }
}
