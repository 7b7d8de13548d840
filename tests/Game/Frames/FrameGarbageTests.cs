using Brimwell.Game.Level;
using Brimwell.Game.LevelFormat;
using Brimwell.Game.Services;
using Brimwell.Platform.Hosting;
using Xunit;

namespace Brimwell.Tests.Game.Frames;

/// <summary>
/// Steady frames of the shipped first level, of the player's levels and of the editor allocate nothing on the
/// game's thread, headless: garbage made
/// every frame becomes collections in play. Aether's own step is the one exception (its time-of-impact pass
/// makes vertex lists for every pair it sweeps); what it allocates is counted apart and left out.
/// </summary>
public sealed class FrameGarbageTests
{
    private const int Measured = 120;

    private static GameManager Game => GameManager.Instance!;

    private static bool TapsPouring => Game.waterTap.Any(t => t.GetComponent<ParticleGenerator>() is { Enabled: true });

    private static int DropsInGlass => Runtime.Current.FindFirstOfType<GlassFill>()?.trigCont ?? 0;

    public static TheoryData<string> Stretches => new() { "menu", "level before the first stroke", "water running along the lines", "result card", "my levels", "editor, an obstacle selected", "editor, a new sheet changed" };

    [Theory]
    [MemberData(nameof(Stretches))]
    public void A_steady_frame_allocates_nothing_outside_the_physics_library(string stretch)
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        // Until when the frames are steady: the win (the glass's 70th drop) is an event of its own.
        Func<bool> steady = () => true;
        switch (stretch)
        {
            case "menu":
                h.OpenMenu();
                h.Seconds(3f);
                break;
            case "level before the first stroke":
                h.EnterLevel(1);
                h.Seconds(3f);
                break;
            case "water running along the lines":
                h.EnterLevel(1);
                DrawTheSolution(h);
                h.StepUntil(() => !TapsPouring, 60 * 10);
                h.Frames(10);
                steady = () => DropsInGlass < GlassFill.DropsToWin - 1;
                break;
            case "result card":
                h.EnterLevel(1);
                DrawTheSolution(h);
                h.StepUntil(() => Game.LevCompleteScreen!.ActiveSelf, 60 * 30);
                h.Seconds(4f);
                break;
            case "my levels":
                new PlayerLevelFolder(h.DataFolder).Save("garden", LevelFileReader.Read(ContentPaths.LevelFile(1)));
                h.OpenMenu();
                h.Runtime.Scenes.LoadNow(Brimwell.Game.MyLevels.MyLevelsScenes.List);
                h.Seconds(2f);
                break;
            case "editor, a new sheet changed":
                // Unsaved, and not yet a level the format takes: the status line says so every frame.
                h.EnterEditor();
                h.Click("Btn_AddBox");
                h.Seconds(2f);
                break;
            case "editor, an obstacle selected":
                h.EnterEditor(Brimwell.Game.Editor.EditorOpening.Shipped(45)).Selection = Brimwell.Game.Editor.EditorItem.Obstacle(0);
                h.Seconds(2f);
                break;
        }

        var allocating = new List<string>();
        var physics = h.Runtime.Physics;
        var measured = 0;
        for (; measured < Measured && steady(); measured++)
        {
            var library = physics.LibraryAllocatedBytes;
            var before = GC.GetAllocatedBytesForCurrentThread();
            h.Frames(1);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before - (physics.LibraryAllocatedBytes - library);
            if (bytes != 0) allocating.Add($"frame {measured}: {bytes} B");
        }
        Assert.True(measured >= 30, $"{stretch}: only {measured} steady frames");
        Assert.True(allocating.Count == 0, $"{stretch}: {allocating.Count} of {measured} frames allocated: {string.Join(", ", allocating)}");
    }

    [Fact]
    public void A_settled_level_frame_allocates_nothing_at_all()
    {
        using var h = GameHarness.Boot(levelsFolder: null);
        h.EnterLevel(1);
        h.Seconds(3f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        h.Frames(Measured);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void DrawTheSolution(GameHarness h)
    {
        foreach (var stroke in LevelFileReader.Read(ContentPaths.LevelFile(1)).Solution)
            h.Draw(stroke.ToArray());
    }
}
