using System.Numerics;
using System.Runtime.CompilerServices;
using Brimwell.Game;
using Brimwell.Game.Boot;
using Brimwell.Game.DevTools;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Input;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.Services.Analytics;
using Brimwell.Platform.UI;

namespace Brimwell.Tests.Game;

/// <summary>
/// Boots the whole game headless with a fresh data folder and a seed, and drives it like a player:
/// frames and game time are stepped, the pointer is pressed, moved and released, controls clicked by name.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly bool ownsDataFolder;

    private GameHarness(Runtime runtime, ScriptedInput input, string dataFolder, bool ownsDataFolder, MemoryLogSink log)
    {
        Runtime = runtime;
        Input = input;
        DataFolder = dataFolder;
        this.ownsDataFolder = ownsDataFolder;
        Log = log;
        Strokes = new StrokeDriver(runtime, input, Frame);
    }

    public Runtime Runtime { get; }
    public ScriptedInput Input { get; }
    public string DataFolder { get; }
    public MemoryLogSink Log { get; }
    public StrokeDriver Strokes { get; }

    public MemoryAnalyticsService Analytics => (MemoryAnalyticsService)Runtime.Services.Get<IAnalyticsService>();

    /// <summary>
    /// Boots the game. Levels come from the test fixtures unless a folder is given; null means the shipped ones.
    /// The outside services are scripted ones unless <paramref name="localServices"/> asks for the window's own.
    /// </summary>
    public static GameHarness Boot(int seed = 1, string? levelsFolder = "fixtures", string? dataFolder = null, bool developer = false, bool localServices = false)
    {
        var owns = dataFolder is null;
        dataFolder ??= Path.Combine(Path.GetTempPath(), "brimwell-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataFolder);
        var input = new ScriptedInput();
        var folder = levelsFolder switch
        {
            null => null,
            "fixtures" => FixtureLevels,
            _ => levelsFolder,
        };
        var runtime = GameBoot.Start(new GameOptions { Seed = seed, DataFolder = dataFolder, Input = input, LevelsFolder = folder, DeveloperMode = developer, LogToConsole = false, LocalServices = localServices });
        var log = new MemoryLogSink();
        Brimwell.Platform.Core.Log.AddSink(log);
        return new GameHarness(runtime, input, dataFolder, owns, log);
    }

    public static string FixtureLevels => Path.Combine(AppContext.BaseDirectory, "fixtures", "levels");

    /// <summary>Opens the menu, then the level, the way its level button does.</summary>
    public void EnterLevel(int level)
    {
        if (!GameBoot.EnterLevel(Runtime, level, Frame)) throw new InvalidOperationException($"Level {level} could not be entered");
    }

    /// <summary>Opens the editor on what is asked for (a new sheet unless told), by the menu's road, and hands back its session.</summary>
    public Brimwell.Game.Editor.EditorSession EnterEditor(Brimwell.Game.Editor.EditorOpening? opening = null)
    {
        if (!GameBoot.EnterEditor(Runtime, opening ?? Brimwell.Game.Editor.EditorOpening.NewSheet, Frame)) throw new InvalidOperationException("The editor could not be entered");
        return Runtime.Services.Get<Brimwell.Game.Editor.EditorSession>();
    }

    /// <summary>A key pressed for one frame, with the modifiers held for it.</summary>
    public void Key(string name, KeyModifiers modifiers = KeyModifiers.None)
    {
        Input.PressKey(name, modifiers);
        Frames(1);
    }

    /// <summary>Clicks a text field, empties it, types the text and presses Enter, as a player would.</summary>
    public void TypeInto(string fieldName, string text)
    {
        Click(fieldName);
        var field = FindControl(fieldName)!.GetComponent<InputField>()!;
        for (var i = field.Text.Length; i > 0; i--) Key("Backspace");
        Input.Type(text);
        Frames(1);
        Key("Enter");
    }

    public void OpenMenu()
    {
        Runtime.Scenes.LoadNow(SceneNames.MainScene);
        Frames(1);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Runtime.Step(Frame);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame - 1e-4f));

    /// <summary>Steps until the condition holds; fails naming the caller's line when the frame limit runs out.</summary>
    public int StepUntil(Func<bool> condition, int frameLimit = 60 * 60, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    {
        for (var i = 0; i < frameLimit; i++)
        {
            if (condition()) return i;
            Runtime.Step(Frame);
        }
        if (condition()) return frameLimit;
        throw new Xunit.Sdk.XunitException($"Condition not met within {frameLimit} frames ({frameLimit * Frame:0.0} s) at {Path.GetFileName(file)}:{line}");
    }

    public void PressWorld(Vector2 world) => Strokes.Press(world);

    public void DragWorld(Vector2 world) => Strokes.DragTo(world);

    public void Release() => Strokes.Release();

    public void Draw(params Vector2[] points) => Strokes.Draw(points);

    public void PressScreen(Vector2 screen)
    {
        Input.PointerPosition = screen;
        Input.PointerDown = true;
        Frames(1);
    }

    public void ReleaseScreen()
    {
        Input.PointerDown = false;
        Frames(1);
    }

    /// <summary>Clicks the active control with this object name at its centre: down one frame, up the next.</summary>
    public void Click(string controlName)
    {
        var control = FindControl(controlName) ?? throw new Xunit.Sdk.XunitException($"No active control named '{controlName}'");
        var rect = control.GetComponent<RectTransform>()!.ScreenRect;
        PressScreen(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
        ReleaseScreen();
    }

    public SceneObject? FindControl(string name) =>
        Runtime.Objects.LastOrDefault(o => o.Name == name && o.ActiveInHierarchy && o.GetComponent<RectTransform>() is not null);

    public Vector2 WorldToScreen(Vector2 world) => Camera.Main!.WorldToScreen(new Vector3(world, 0f));

    public void Dispose()
    {
        Runtime.ShutDown();
        Brimwell.Platform.Core.Log.ClearSinks();
        if (!ownsDataFolder) return;
        try
        {
            Directory.Delete(DataFolder, true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
