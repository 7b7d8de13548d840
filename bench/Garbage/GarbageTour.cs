using System.Numerics;
using Brimwell.Game;
using Brimwell.Game.Boot;
using Brimwell.Game.DevTools;
using Brimwell.Game.Level;
using Brimwell.Game.LevelFormat;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Input;

namespace Brimwell.Bench.Garbage;

/// <summary>
/// Walks the game through the screens a player sits on (the menu, a level before its first stroke, water
/// pouring onto the reference lines, the result card, the player's levels and the editor) and measures what each stretch's frames allocate.
/// The frame is the caller's: a bare runtime step headless, the host's whole frame in the window.
/// </summary>
public sealed class GarbageTour
{
    private const float FrameSeconds = 1f / 60f;
    private const int Measured = 120;

    /// <summary>A point of level 1 clear of everything: a tap there opens the taps and draws nothing.</summary>
    private static readonly Vector2 FreeSpace = new(-2.2f, -1.5f);

    private readonly Runtime runtime;
    private readonly Action frame;
    private readonly StrokeDriver strokes;
    private readonly List<GarbageFigure> figures = new();
    private Tally? drawing;

    /// <param name="input">The input the runtime reads, for the strokes.</param>
    /// <param name="frame">Runs one whole frame of 1/60 s.</param>
    public GarbageTour(Runtime runtime, ScriptedInput input, Action frame)
    {
        this.runtime = runtime;
        this.frame = frame;
        // The strokes' own frames are measured while the line is drawn.
        strokes = new StrokeDriver(runtime, input, FrameSeconds, () => Counted(drawing));
    }

    public IReadOnlyList<GarbageFigure> Walk(int level)
    {
        runtime.Scenes.LoadNow(SceneNames.MainScene);
        Frames(180);
        Measure("menu", Measured);

        if (!GameBoot.EnterLevel(runtime, level, FrameSeconds)) throw new InvalidOperationException($"level {level} did not load");
        Frames(120);
        Measure("level, before the first stroke", Measured);

        var solution = LevelFileReader.Read(Game.Services.ContentPaths.LevelFile(level)).Solution;
        drawing = new Tally();
        foreach (var stroke in solution) strokes.Draw(stroke.ToArray());
        figures.Add(drawing.Figure("level, drawing the line"));
        drawing = null;
        var game = GameManager.Instance ?? throw new InvalidOperationException("the level has no game manager");
        Frames(20);
        Measure("level, taps pouring", 60, () => game.waterTap.Any(t => t.GetComponent<ParticleGenerator>() is { Enabled: true }));
        Until(() => game.waterTap.All(t => t.GetComponent<ParticleGenerator>() is not { Enabled: true }), 60 * 20);
        Measure("level, water on the lines", 60);

        Until(() => game.LevCompleteScreen is { ActiveInHierarchy: true }, 60 * 30);
        Measure("result card, arriving", 60);
        Frames(240);
        Measure("result card, settled", Measured);

        // Again, with a tap on free space instead of a line: the water misses the glass and the level fails.
        if (!GameBoot.EnterLevel(runtime, level, FrameSeconds)) throw new InvalidOperationException($"level {level} did not load again");
        game = GameManager.Instance ?? throw new InvalidOperationException("the level has no game manager");
        strokes.Press(FreeSpace);
        strokes.Release();
        Until(() => game.LevelFailed is { ActiveInHierarchy: true }, 60 * 30);
        Frames(240);
        Measure("failed card, settled", Measured);

        // The player's levels and the editor: tool screens, but a maker sits on them for long stretches.
        runtime.Scenes.LoadNow(Game.MyLevels.MyLevelsScenes.List);
        Frames(120);
        Measure("my levels", Measured);
        if (!GameBoot.EnterEditor(runtime, Game.Editor.EditorOpening.Shipped(level), FrameSeconds)) throw new InvalidOperationException("the editor did not open");
        runtime.Services.Get<Game.Editor.EditorSession>().Selection = Game.Editor.EditorItem.Obstacle(0);
        Frames(120);
        Measure("editor, an obstacle selected", Measured);
        return figures;
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) frame();
    }

    private void Until(Func<bool> condition, int limit)
    {
        for (var i = 0; i < limit && !condition(); i++) frame();
        if (!condition()) throw new InvalidOperationException($"the tour waited {limit} frames in vain");
    }

    private void Measure(string stretch, int count, Func<bool>? whileTrue = null)
    {
        var tally = new Tally();
        while (tally.Frames < count && (whileTrue?.Invoke() ?? true)) Counted(tally);
        figures.Add(tally.Figure(stretch));
    }

    /// <summary>One frame, its garbage added to <paramref name="tally"/> when there is one.</summary>
    private void Counted(Tally? tally)
    {
        if (tally is null)
        {
            frame();
            return;
        }
        var libraryBefore = runtime.Physics.LibraryAllocatedBytes;
        var before = GC.GetAllocatedBytesForCurrentThread();
        frame();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        tally.Add(bytes, runtime.Physics.LibraryAllocatedBytes - libraryBefore);
    }

    private sealed class Tally
    {
        private long total, library, worst;
        private int allocating;

        public int Frames { get; private set; }

        public void Add(long bytes, long inLibrary)
        {
            Frames++;
            total += bytes;
            library += inLibrary;
            worst = Math.Max(worst, bytes - inLibrary);
            if (bytes > inLibrary) allocating++;
        }

        public GarbageFigure Figure(string stretch) => new(stretch, Frames, total, library, worst, allocating);
    }
}
