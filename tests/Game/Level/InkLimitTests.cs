using System.Numerics;
using Brimwell.Game.Level;
using Brimwell.Platform.Physics;
using Xunit;

namespace Brimwell.Tests.Game.Level;

/// <summary>The ink bar is a real limit, and the stars on it are the stars the card gives.</summary>
public sealed class InkLimitTests
{
    private static GameManager Game => GameManager.Instance!;

    /// <summary>The length of the path through the points of the line drawn last.</summary>
    private static float DrawnLength() =>
        Game.listPoint.Zip(Game.listPoint.Skip(1), Vector2.Distance).Sum();

    /// <summary>Holds the finger down and moves it <paramref name="pace"/> world units a frame along a long zigzag.</summary>
    private static void DragAtPace(GameHarness h, Vector2 from, float pace, int frames)
    {
        h.PressWorld(from);
        for (var i = 1; i <= frames; i++)
        {
            // Back and forth across the lower screen, clear of the fixture's ledge and glass.
            var x = -2.4f + (i * pace % 3f);
            var y = -4.4f + 0.5f * (i * pace / 3f % 2f);
            h.Input.PointerPosition = h.WorldToScreen(new Vector2(x, y));
            h.Frames(1);
        }
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    [InlineData(1.2f)]
    public void A_stroke_ends_where_the_ink_runs_out_at_any_pace(float pace)
    {
        using var h = GameHarness.Boot();
        h.EnterLevel(1);
        LevelInk.Instance!.Ink = 2f;

        DragAtPace(h, new Vector2(-2.4f, -4.4f), pace, (int)(12f / pace));

        Assert.Equal(0f, Game.PenCapacity!.Value);
        var line = Assert.Single(Game.listLine);
        Assert.NotNull(line.GetComponent<RigidBody>());
        // The first moving frame is free, so the line may be one step longer than the ink.
        Assert.InRange(DrawnLength(), 2f - 0.15f, 2f + pace + 0.05f);

        // The finger is still down: nothing more is drawn, and lifting it adds no second line.
        h.Release();
        h.PressWorld(new Vector2(-2.4f, -3.8f));
        h.DragWorld(new Vector2(-1.0f, -3.8f));
        h.Release();
        Assert.Single(Game.listLine);
        Assert.DoesNotContain(h.Runtime.Objects, o => o.Name == "Line" && o != line && !o.IsMarkedForDestruction);
    }

    [Fact]
    public void The_last_hundredth_of_the_bar_is_charged_too()
    {
        using var h = GameHarness.Boot();
        h.EnterLevel(1);
        LevelInk.Instance!.Ink = 10f;
        Game.PenCapacity!.Value = 0.009f;

        h.PressWorld(new Vector2(-2.4f, -4.4f));
        h.DragWorld(new Vector2(0.4f, -4.4f));

        Assert.Equal(0f, Game.PenCapacity.Value);
        Assert.Single(Game.listLine);
        Assert.True(DrawnLength() < 0.2f, $"the line ran {DrawnLength()} on 0.09 of ink");
        h.Release();
    }

    [Fact]
    public void Once_the_glass_is_rated_no_stroke_is_drawn_and_the_bar_stays()
    {
        using var h = GameHarness.Boot();
        h.EnterLevel(1);
        var glass = h.Runtime.FindFirstOfType<GlassFill>()!;
        // The fixture's tap pours straight into the glass: a tap on free space opens it.
        h.PressWorld(new Vector2(-2.2f, -1.5f));
        h.Release();
        // A stroke is under way when the 70th drop comes in.
        h.PressWorld(new Vector2(-2.4f, -4.4f));
        var x = -2.4f;
        while (glass.trigCont < GlassFill.DropsToWin && x < 2.4f)
        {
            x += 0.01f;
            h.Input.PointerPosition = h.WorldToScreen(new Vector2(x, -4.4f));
            h.Frames(1);
        }
        Assert.True(glass.trigCont >= GlassFill.DropsToWin, "the glass never filled");
        var rated = Game.PenCapacity!.Value;
        var stars = glass.Star;
        Assert.True(Game.RatingFixed);
        var held = Assert.Single(Game.listLine);

        h.DragWorld(new Vector2(2.4f, -4.4f));
        h.Release();
        h.PressWorld(new Vector2(-2.4f, -3.0f));
        h.DragWorld(new Vector2(2.4f, -3.0f));
        h.Release();

        Assert.Equal(rated, Game.PenCapacity.Value);
        Assert.Single(Game.listLine);
        Assert.Same(held, Game.listLine[0]);
        h.StepUntil(() => Game.LevCompleteScreen!.ActiveSelf, 60 * 5);
        Assert.Equal(stars, glass.Star);
        Assert.Equal(StarRating.FromInk(rated), stars);
    }
}
