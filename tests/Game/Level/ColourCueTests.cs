/*
 * Compares pictures with their colours removed, then checks that the running game uses those
 * pictures. Outline turns a sprite into text made of its shapes' geometry, so two sprites that
 * differ in colour alone give the same string and a Distinct count exposes them. The first tests
 * work on the art directly and need no game. The later ones boot a level or the menu and read the
 * sprites that drops and stars really wear, which catches right art put in the wrong place.
 */
using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Level;
using Brimwell.Game.Progress;
using Brimwell.Platform.Rendering;
using Xunit;

namespace Brimwell.Tests.Game.Level;

/// <summary>Nothing of the game is told apart by its colour alone: with the colours taken away, the shapes still differ.</summary>
public sealed class ColourCueTests
{
    /// <summary>A picture's shapes with their colours left out: what an eye that cannot tell the colours apart still sees.</summary>
    private static string Outline(Sprite sprite) => string.Join(";", sprite.Shapes.Select(s => s switch
    {
        CircleShape c => FormattableString.Invariant($"circle {c.Center} {c.Radius:0.###} {c.Thickness:0.###}"),
        RoundedBoxShape b => FormattableString.Invariant($"box {b.Center} {b.Size} {b.Thickness:0.###}"),
        PolygonShape p => "polygon " + string.Join(" ", p.Points),
        StrokeShape k => FormattableString.Invariant($"stroke {k.Width:0.###} ") + string.Join(" ", k.Points),
        _ => s.GetType().Name,
    }));

    [Fact]
    public void The_drops_of_each_liquid_differ_in_shape_and_fill_the_same_circle()
    {
        var drops = new[] { GameArt.Drop, GameArt.LavaDrop, GameArt.GasDrop, GameArt.SteamDrop };

        // Two drops with the same outline would collapse into one string, giving 3 distinct
        // against 4 drops. A shape type without a case in Outline counts by its type name alone,
        // so a difference inside such a shape would not be seen here.
        Assert.Equal(drops.Length, drops.Select(Outline).Distinct().Count());
        // The merged liquid is drawn from each drop's size, so every drop's picture has the water drop's bounds.
        Assert.All(drops, d => Assert.Equal((GameArt.Drop.MinCorner, GameArt.Drop.MaxCorner), (d.MinCorner, d.MaxCorner)));
        Assert.Equal(LiquidTexture.Crust, GameArt.LavaLiquid.Texture);
        Assert.Equal(LiquidTexture.Smooth, GameArt.WaterLiquid.Texture);
        // Gas is hollow: its rim is drawn more solidly than its inside.
        Assert.True(GameArt.GasLiquid.Edge.A > 2f * GameArt.GasLiquid.Body.A);
    }

    [Fact]
    public void Each_tap_shows_what_it_pours_by_the_icon_on_its_badge()
    {
        var taps = new[] { GameArt.WaterTap, GameArt.LavaTap, GameArt.GasTap };

        Assert.Equal(taps.Length, taps.Select(Outline).Distinct().Count());
    }

    [Theory]
    [InlineData(1.0f, 0.3f)]
    [InlineData(0.4f, 0.4f)]
    public void A_hot_plate_is_hatched_and_no_other_material_is(float width, float height)
    {
        foreach (var material in Enum.GetValues<ObstacleMaterial>())
        {
            var box = ObstacleArt.Box(new Vector2(width, height), material);
            var round = ObstacleArt.Circle(width / 2f, material);
            var hatched = material == ObstacleMaterial.Hot;
            // A hatch stripe is a two-point stroke rising at 45 degrees, where the change in x
            // equals the change in y: from (-0.1, -0.1) to (0.1, 0.1) gives 0.2 - 0.2 = 0. A hot
            // box needs at least two of them. Other materials may have strokes for grain or shine,
            // as long as fewer than two have this slope.
            Assert.Equal(hatched, box.Shapes.OfType<StrokeShape>().Count(s => s.Points.Count == 2 && MathF.Abs(s.Points[1].X - s.Points[0].X - (s.Points[1].Y - s.Points[0].Y)) < 1e-4f) >= 2);
            // Stricter than the box: the slope is not looked at, so two strokes of any kind on a
            // round obstacle that is not hot fail the test.
            Assert.Equal(hatched, round.Shapes.OfType<StrokeShape>().Count() >= 2);
            // Every stripe stays on the plate.
            Assert.All(box.Shapes.OfType<StrokeShape>().SelectMany(s => s.Points), p => Assert.True(MathF.Abs(p.X) <= width / 2f && MathF.Abs(p.Y) <= height / 2f, $"{material}: {p}"));
        }
    }

    [Fact]
    public void In_play_each_drop_wears_its_liquid_s_picture_and_water_on_a_hot_plate_becomes_a_steam_ring()
    {
        using var h = GameHarness.Boot();
        h.EnterLevel(2);
        h.PressWorld(new Vector2(-2.2f, -2.5f));
        h.Release();
        var seen = new Dictionary<STATES, HashSet<Sprite>>();
        var steam = false;
        for (var i = 0; i < 60 * 6; i++)
        {
            h.Frames(1);
            foreach (var drop in h.Runtime.AllComponents<DynamicParticle>())
            {
                var picture = drop.GetComponent<SpriteRenderer>()!.Sprite!;
                if (!seen.TryGetValue(drop.currentState, out var set)) seen[drop.currentState] = set = new HashSet<Sprite>();
                // Steam is noted apart from the sets. A drop wearing the steam picture is left out
                // whatever state it reports, so the sets for water and lava must each hold one
                // picture and no other.
                steam |= picture == GameArt.SteamDrop;
                if (picture != GameArt.SteamDrop) set.Add(picture);
            }
        }

        // Indexing throws if no drop was ever seen in that state, so these two lines also prove
        // that both water and lava poured within the six seconds.
        Assert.Equal(new[] { GameArt.Drop }, seen[STATES.WATER]);
        Assert.Equal(new[] { GameArt.LavaDrop }, seen[STATES.LAVA]);
        Assert.True(steam, "no drop turned to steam on the hot plate");
    }

    [Fact]
    public void A_star_the_ink_can_no_longer_earn_turns_to_its_outline_as_well_as_grey()
    {
        using var h = GameHarness.Boot();
        h.EnterLevel(1);
        var game = GameManager.Instance!;
        Assert.All(new[] { game.Star1, game.Star2, game.Star3 }, s => Assert.Same(UiArt.Star, s!.Sprite));

        // The path is 3.5 down, 1.8 across and 2.5 up, 7.8 world units in all: enough ink to lose
        // the third star while the first can still be earned.
        h.PressWorld(new Vector2(-2.4f, -1.0f));
        h.DragWorld(new Vector2(-2.4f, -4.5f));
        h.DragWorld(new Vector2(-0.6f, -4.5f));
        h.DragWorld(new Vector2(-0.6f, -2.0f));
        h.Release();

        Assert.Same(UiArt.StarOff, game.Star3!.Sprite);
        Assert.Equal(game.stardisablecolor, game.Star3.Color);
        Assert.Same(UiArt.Star, game.Star1!.Sprite);
        // An outline: the star's line alone, no filled shape.
        Assert.DoesNotContain("polygon", Outline(UiArt.StarOff), StringComparison.Ordinal);
    }

    [Fact]
    public void On_the_level_buttons_a_star_not_earned_is_an_outline()
    {
        using var g = Brimwell.Tests.Game.Menus.MenuGame.Start(40, keys: new Dictionary<string, int>
        {
            [ProgressKeys.LevelCleared(1)] = 1,
            [ProgressKeys.Stars(1)] = 2,
        });
        g.OpenPack(1);

        var stars = g.LevelButton(1).Stars.Select(s => s!.Sprite).ToArray();

        Assert.Equal(new[] { UiArt.Star, UiArt.Star, UiArt.StarOff }, stars);
        // Level 3 has no saved keys, so a level without a record must show three outlines and not
        // three filled stars.
        Assert.Equal(new[] { UiArt.StarOff, UiArt.StarOff, UiArt.StarOff }, g.LevelButton(3).Stars.Select(s => s!.Sprite));
    }
}
