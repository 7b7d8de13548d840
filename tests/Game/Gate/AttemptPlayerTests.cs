using System.Numerics;
using Brimwell.Game.Gate;
using Brimwell.Game.LevelFormat;
using Xunit;

namespace Brimwell.Tests.Game.Gate;

/// <summary>Attempts played through the real level scene, from a level held in memory.</summary>
public sealed class AttemptPlayerTests
{
    // The tap pours onto a ledge's end; a ramp from the ledge to the glass's rim carries the water in.
    internal static readonly LevelFile Ramp = new()
    {
        Title = "Ramp",
        Ink = 25f,
        Taps = new[] { new TapData { X = -1.6f, Y = 3f } },
        Glass = new GlassData { X = 1.2f, Y = -2.35f },
        Obstacles = new[] { new ObstacleData { Shape = ObstacleShape.Box, X = -2.3f, Y = 0f, Width = 0.4f, Height = 0.3f } },
        Solution = new[] { new[] { new Vector2(-2.6f, 0.35f), new Vector2(1.3f, -0.75f) } },
    };

    private static PlannedStroke RampStroke(float wait) => new(new[] { new Vector2(-2.6f, 0.35f), new Vector2(1.3f, -0.75f) }, wait);

    /// <summary>A tap on free space far from the water: lifting it opens the taps and leaves no line.</summary>
    private static readonly PlannedStroke OpenTheTaps = new(new[] { new Vector2(2.3f, 3f), new Vector2(2.3f, 3f) });

    [Fact]
    public void A_level_held_in_memory_is_played_in_place_of_its_file()
    {
        var result = AttemptPlayer.Play(Ramp, 1, new[] { RampStroke(0f) });
        Assert.True(result.Won, result.ToString());
        Assert.Equal(3, result.Stars);
        Assert.InRange(result.InkUsed, 0.1f, 0.25f);

        var withoutLedge = AttemptPlayer.Play(Ramp with { Obstacles = Array.Empty<ObstacleData>() }, 1, new[] { RampStroke(0f) });
        Assert.False(withoutLedge.Won, withoutLedge.ToString());
    }

    [Theory]
    [InlineData(TapState.Water, true)]
    [InlineData(TapState.Lava, false)]
    public void Only_water_fills_the_glass(TapState state, bool fills)
    {
        // A tap straight over the glass: lifting a tap on free space opens it.
        var level = Ramp with { Taps = new[] { new TapData { X = 1.2f, Y = 0f, State = state, Count = 100 } } };
        var result = AttemptPlayer.Play(level, 1, new[] { OpenTheTaps });
        Assert.Equal(fills, result.Won);
        Assert.Equal(fills, result.Drops >= 70);
        if (!fills) Assert.Equal(0, result.Drops);
    }

    [Fact]
    public void A_stroke_waits_its_time_while_the_water_runs()
    {
        // The taps pour their 100 drops in two seconds: a ramp drawn at once catches them, one drawn after
        // five seconds comes too late.
        var soon = AttemptPlayer.Play(Ramp, 1, new[] { OpenTheTaps, RampStroke(0f) });
        var late = AttemptPlayer.Play(Ramp, 1, new[] { OpenTheTaps, RampStroke(5f) });
        Assert.True(soon.Won, soon.ToString());
        Assert.False(late.Won, late.ToString());
        Assert.True(late.Drops < 10, late.ToString());
    }
}
