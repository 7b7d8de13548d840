/*
 * Plays the fixture levels through a booted game and checks what a player would get: the line, the
 * ink left, the stars, the win or failure screen and the saved progress. Each test boots its own
 * harness, enters a level, feeds it pointer input and steps frames until a condition holds or a
 * frame limit runs out. Progress keys are stored before the level is entered, and taps are changed
 * before the release that opens them. The game manager, the glass and the taps are looked up in
 * the running scene, so they are of use only after a boot.
 */
using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.DevTools;
using Brimwell.Game.Level;
using Brimwell.Game.Menus;
using Brimwell.Game.Progress;
using Brimwell.Platform.Core;
using Brimwell.Platform.Physics;
using Xunit;

namespace Brimwell.Tests.Game.Level;

/// <summary>One level from the first stroke to its result, on the fixture levels.</summary>
public sealed class LevelPlayTests
{
    /// <summary>
    /// Looked up on each use instead of being stored, so a test cannot hold on to the manager of
    /// another boot.
    /// </summary>
    private static GameManager Game => GameManager.Instance!;

    private static GlassFill Glass => Runtime.Current.FindFirstOfType<GlassFill>()!;

    /// <summary>
    /// The array is new on each call but the taps in it are the scene's own, so setting a value on
    /// Taps[0] lasts.
    /// </summary>
    private static ParticleGenerator[] Taps => Game.waterTap.Select(t => t.GetComponent<ParticleGenerator>()!).ToArray();

    /// <summary>A tap on free space without moving: it opens the taps and leaves no line.</summary>
    private static void TapOnFreeSpace(GameHarness h)
    {
        // No drag comes between press and release, so the finger travels nowhere and the pen stays
        // full.
        h.PressWorld(new Vector2(-2.2f, -1.5f));
        h.Release();
        h.Frames(1);
    }

    [Fact]
    public void A_level_starts_frozen_with_closed_taps_and_the_first_release_opens_them()
    {
        using var h = GameHarness.Boot();
        h.EnterLevel(1);
        Assert.Equal(GameScreens.PLAYSCREEN, UIController.CurrentScreen);
        Assert.All(Taps, t => Assert.False(t.Enabled));
        Assert.Equal(BodyType.Static, Game.Glass!.GetComponent<RigidBody>()!.BodyType);

        TapOnFreeSpace(h);

        // A tap that has closed again by now still counts as opened if it has let out a drop.
        Assert.All(Taps, t => Assert.True(t.Enabled || t.particlecount > 0));
        Assert.Equal(BodyType.Dynamic, Game.Glass!.GetComponent<RigidBody>()!.BodyType);
        Assert.Empty(Game.listLine);
        // The scene is searched as well as the list, since a line object could be left behind
        // without being listed.
        Assert.DoesNotContain(h.Runtime.Objects, o => o.Name == "Line");
    }

    [Fact]
    public void A_drawn_line_becomes_one_body_of_thin_segments_with_twice_its_automatic_mass()
    {
        using var h = GameHarness.Boot();
        h.EnterLevel(1);
        h.Draw(new Vector2(-2.2f, -1.0f), new Vector2(-1.2f, -1.0f), new Vector2(-0.6f, -1.4f));

        var line = Assert.Single(Game.listLine);
        var body = line.GetComponent<RigidBody>()!;
        Assert.Equal(BodyType.Dynamic, body.BodyType);
        Assert.True(body.ContinuousCollision);
        Assert.NotNull(line.GetComponent<LineBehaviour>());
        var segments = line.Transform.Children.Select(c => c.SceneObject.GetComponent<BoxCollider>()!).ToArray();
        // The stroke is 1.0 plus about 0.72 units long, so ten segments mean pieces of about 0.17
        // on average.
        Assert.True(segments.Length >= 10);
        Assert.All(segments, s => Assert.True(s.Enabled));
        Assert.All(segments, s => Assert.Equal(GameManager.ReleasedSegmentThickness, s.Size.Y, 4));
        // The area takes the drawn thickness, not the released one checked above, because the mass
        // is worked out before the segments are thinned.
        var area = segments.Sum(s => s.Size.X * GameManager.SegmentThickness);
        Assert.Equal(2f * area, body.Mass, 2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(7)]
    public void A_line_is_drawn_in_the_colour_of_the_chosen_pencil_the_first_keeping_the_dark_line(int pencil)
    {
        using var h = GameHarness.Boot();
        // Stored before the level is entered, so the choice is there when the level starts.
        SavedProgress.SetInt(ProgressKeys.LastUsedPencilId, pencil);
        h.EnterLevel(1);
        h.Draw(new Vector2(-2.2f, -1.0f), new Vector2(-1.2f, -1.0f));

        var renderer = Assert.Single(Game.listLine).GetComponent<Brimwell.Platform.Rendering.LineRenderer>()!;
        // Pencil 0 is the exception: its line has the ink colour, while the others take the entry
        // at their own index.
        var expected = pencil == 0 ? Palette.Ink : GameArt.PencilLineColours[pencil];
        Assert.Equal(expected, renderer.StartColor);
        Assert.Equal(expected, renderer.EndColor);
    }

    [Fact]
    public void Ink_is_charged_by_the_fingers_travel_and_greys_the_stars_as_it_falls()
    {
        using var h = GameHarness.Boot();
        h.EnterLevel(1);
        var ink = LevelInk.InkCapecity;
        h.PressWorld(new Vector2(-2.4f, -1.0f));
        h.DragWorld(new Vector2(-2.4f, -4.5f));
        // The first moving frame is free: the pencil is still off when it is charged.
        var travelled = 3.5f - StrokeDriver.StepLength;
        // The pen's value is a share of a full pen, so travel is divided by the ink. With an ink
        // of 25, for example, 3.5 units would take 0.14.
        Assert.Equal(1f - travelled / ink, Game.PenCapacity!.Value, 3);
        h.DragWorld(new Vector2(-0.6f, -4.5f));
        h.DragWorld(new Vector2(-0.6f, -2.0f));
        h.Release();
        var c = StarRating.Percent(Game.PenCapacity.Value);
        // Guards the two colour checks: the third star is lost at 75 percent or less, so the
        // stroke of 7.8 units must be long enough to get there.
        Assert.True(c <= 75, $"ink left {c}%");
        Assert.Equal(Game.stardisablecolor, Game.Star3!.Color);
        Assert.NotEqual(Game.stardisablecolor, Game.Star1!.Color);
    }

    [Fact]
    public void A_stroke_through_an_obstacle_is_taken_back_and_marked()
    {
        using var h = GameHarness.Boot();
        h.EnterLevel(1);
        // The ledge of the fixture spans x -2.2..-1.0 at y 0.35..0.65.
        h.PressWorld(new Vector2(-1.6f, 1.4f));
        h.DragWorld(new Vector2(-1.6f, 1.0f));
        // Runs from above the ledge to below it in one drag, so the points must stop at its top
        // face.
        h.DragWorld(new Vector2(-1.6f, 0.2f));
        Assert.True(Game.DummyLine!.SceneObject.ActiveSelf);
        Assert.All(Game.listPoint, p => Assert.True(p.Y > 0.65f, $"point {p} lies in or beyond the ledge"));
        // From the last point kept above the ledge to this place the way is clear, so the mark
        // goes out although the finger is still down.
        h.DragWorld(new Vector2(-0.4f, 1.2f));
        Assert.False(Game.DummyLine.SceneObject.ActiveSelf);
        h.Release();
    }

    [Fact]
    public void Seventy_drops_win_rated_by_the_ink_at_the_seventieth_and_write_the_keys()
    {
        using var h = GameHarness.Boot();
        h.EnterLevel(1);
        TapOnFreeSpace(h);
        // The limit is 1200 steps, twenty seconds at sixty a second.
        h.StepUntil(() => Glass.trigCont >= GlassFill.DropsToWin, 60 * 20);
        // The tap drew nothing, so the pen is full and the rating is three stars.
        Assert.Equal(3, Glass.Star);
        // The win is pending and the failure timer is off: the glass must not have both running.
        Assert.True(Glass.IsInvoking(nameof(GlassFill.ShowLevelComplete)));
        Assert.False(Glass.IsInvoking(nameof(GlassFill.Check)));
        // Brackets the delay of the win: no screen after 2.9 seconds, but one within the next 30
        // steps.
        h.Seconds(2.9f);
        Assert.False(Game.LevCompleteScreen!.ActiveSelf);
        h.StepUntil(() => Game.LevCompleteScreen.ActiveSelf, 30);

        // The bare level number is the key that marks the level as won.
        Assert.Equal(1, SavedProgress.GetInt("1", 0));
        Assert.Equal(3, SavedProgress.GetInt("Star1", 0));
        Assert.Equal(1, SavedProgress.GetInt(ProgressKeys.LastPlayedLevel, 0));
        Assert.Equal(1, SavedProgress.GetInt(ProgressKeys.MaxUnlocedLevel, 0));
        Assert.Equal(1, UIController.AdCounter);
        // Converted because the event holds its value as an object, and the kind of whole number
        // inside does not matter here.
        Assert.Contains(h.Analytics.Events, e => e.Name == "levels" && Convert.ToInt64(e["max_unlocked_level"]) == 1);
    }

    [Fact]
    public void A_replay_with_fewer_stars_keeps_the_stars_the_level_already_has()
    {
        using var h = GameHarness.Boot();
        SavedProgress.SetInt("Star1", 3);
        SavedProgress.SetInt(ProgressKeys.MaxUnlocedLevel, 1);
        h.EnterLevel(1);
        // 40 percent lies above 25 and not above 50, which is worth one star, fewer than the three
        // stored.
        Game.PenCapacity!.Value = 0.4f;
        TapOnFreeSpace(h);
        h.StepUntil(() => Game.LevCompleteScreen!.ActiveSelf, 60 * 25);
        Assert.Equal(1, Glass.Star);
        Assert.Equal(3, SavedProgress.GetInt("Star1", 0));
    }

    [Theory]
    [InlineData(67)]
    [InlineData(69)]
    public void Sixty_seven_to_sixty_nine_drops_fail_five_seconds_after_the_sixty_sixth(int drops)
    {
        using var h = GameHarness.Boot();
        h.EnterLevel(1);
        // Capped before the tap opens, so seventy drops cannot be reached; 67 and 69 are the ends
        // of the range under test.
        Taps[0].MaxparticleCount = drops;
        TapOnFreeSpace(h);
        h.StepUntil(() => Glass.trigCont >= 66, 60 * 20);
        // Taken at the first step with 66 drops or more, so the measured time may be off by a few
        // steps, which the range below allows for.
        var at66 = Time.GameTime;
        h.StepUntil(() => Game.LevelFailed!.ActiveSelf, 60 * 12);
        Assert.InRange(Time.GameTime - at66, 4.95f, 5.1f);
        Assert.Equal(GlassFill.CheckMessageEmpty, Game.txt_LevelFailedMessage!.Content);
        Assert.False(Game.LevCompleteScreen!.ActiveSelf);
    }

    [Fact]
    public void An_empty_glass_fails_two_to_three_seconds_after_the_tap_runs_dry()
    {
        using var h = GameHarness.Boot();
        h.EnterLevel(1);
        // Pour beside the glass.
        Taps[0].Transform.Position = new Vector3(-2.4f, 1.5f, 0f);
        TapOnFreeSpace(h);
        h.StepUntil(() => !Taps[0].Enabled, 60 * 10);
        var dry = Time.GameTime;
        h.StepUntil(() => Game.LevelFailed!.ActiveSelf, 60 * 5);
        Assert.InRange(Time.GameTime - dry, 1.95f, 3.05f);
        // This message belongs to the game manager, not to the glass's own check, which speaks
        // when some drops went in but too few.
        Assert.Equal(GameManager.OutcomeMessageEmpty, Game.txt_LevelFailedMessage!.Content);
        Assert.Equal(0, Glass.trigCont);
    }

    [Fact]
    public void A_loose_obstacle_in_the_glass_fails_the_level_with_its_message()
    {
        using var h = GameHarness.Boot();
        h.EnterLevel(2);
        TapOnFreeSpace(h);
        h.StepUntil(() => GlassFill.isOtherObjectsInAquariam, 60 * 5);
        Assert.True(Glass.anim_Aquariamline!.IsPlaying("AqLineAnimation"));
        h.StepUntil(() => Game.LevelFailed!.ActiveSelf, 60 * 40);
        // The text is matched as the game spells it, so correcting its spelling on one side breaks
        // the test.
        Assert.Contains("Other Objets should not inside Aquarium!", Game.txt_LevelFailedMessage!.Content);
    }

    [Fact]
    public void Drops_on_a_hot_plate_rise_as_steam_through_everything_and_are_never_counted()
    {
        using var h = GameHarness.Boot();
        h.EnterLevel(2);
        // Only the tap over the hot plate pours.
        foreach (var tap in Taps.Where(t => MathF.Abs(t.Transform.Position.X - 1f) > 0.01f)) tap.MaxparticleCount = 1;
        TapOnFreeSpace(h);
        h.Seconds(2f);
        // Steam is a drop that keeps its tag but has moved to the gas layer.
        var steam = h.Runtime.Objects.Where(o => o.Layer == PhysicsLayers.Gas && o.CompareTag(LevelTags.DynamicParticle)).ToArray();
        Assert.NotEmpty(steam);
        // With its collider off nothing can stop the steam, and the negative gravity below carries
        // it upwards.
        Assert.All(steam, s => Assert.False(s.GetComponent<CircleCollider>()!.Enabled));
        Assert.All(steam, s => Assert.Equal(-0.5f, s.GetComponent<RigidBody>()!.GravityScale));
        Assert.Equal(0, Glass.trigCont);
    }

    [Fact]
    public void An_obstacle_that_cancels_a_pending_win_arms_the_failure_timer()
    {
        using var h = GameHarness.Boot();
        h.EnterLevel(1);
        TapOnFreeSpace(h);
        h.StepUntil(() => Glass.trigCont >= GlassFill.DropsToWin, 60 * 20);
        // Stops the pouring, so that what changes from here on comes from the crate.
        Taps[0].TapClose();
        h.Frames(2);
        var crate = new SceneObject("Crate") { Tag = LevelTags.Obstacle };
        crate.Transform.Position = Glass.Transform.Position + new Vector3(0f, 0.2f, 0f);
        crate.AddComponent<RigidBody>();
        crate.AddComponent<BoxCollider>().Size = new Vector2(0.2f, 0.2f);
        h.StepUntil(() => GlassFill.isOtherObjectsInAquariam, 60);
        // The obstacle swaps the timers: the pending win is dropped and the failure check starts.
        Assert.False(Glass.IsInvoking(nameof(GlassFill.ShowLevelComplete)));
        Assert.True(Glass.IsInvoking(nameof(GlassFill.Check)));
        h.StepUntil(() => Game.LevelFailed!.ActiveSelf, 60 * 6);
        Assert.Equal(GlassFill.CheckMessageObstacle, Game.txt_LevelFailedMessage!.Content);
        // Seventy drops alone save nothing; the level is recorded as won only if the win is
        // carried through.
        Assert.Equal(0, SavedProgress.GetInt("1", 0));
    }

    [Fact]
    public void Moving_obstacles_follow_the_scene_clock()
    {
        using var h = GameHarness.Boot();
        h.EnterLevel(3);
        h.Seconds(1.5f);
        // Read after the last frame, so it is the same time the obstacles were placed with.
        var t = Time.TimeSinceSceneLoad;
        var move = h.Runtime.AllComponents<TrignometricMovement>().Single(m => m.SceneObject.Name != "Fish");
        // At about 1.5 seconds the offset is sin(1.5) * 0.5 = 0.499 in x and cos(3.0) * 0.2 =
        // -0.198 in y. The cosine makes y start 0.2 above its start position.
        Assert.Equal(move.startPosition.X + MathF.Sin(t * 1.0f) * 0.5f, move.Transform.LocalPosition.X, 3);
        Assert.Equal(move.startPosition.Y + MathF.Cos(t * 2.0f) * 0.2f, move.Transform.LocalPosition.Y, 3);
        var rotate = h.Runtime.AllComponents<TrignometricRotation>().First(r => r.SceneObject.Name != "Pencil");
        Assert.Equal(rotate.StartRotation.Z + MathF.Sin(t * 1.5f) * 30f, rotate.FinalRotation.Z, 2);
        var scale = h.Runtime.FindFirstOfType<TrignometricScale>()!;
        Assert.Equal(1f + MathF.Sin(t * 2f) * 0.3f, scale.Transform.LocalScale.X, 3);
        var tangent = h.Runtime.FindFirstOfType<TrignometricTanMovement>()!;
        // The tangent grows without bound as t * 0.5 nears a quarter turn, at about 3.14 seconds;
        // at 1.5 the offset is a modest 0.186.
        Assert.Equal(tangent.startPosition.X + MathF.Tan(t * 0.5f) * 0.2f, tangent.Transform.LocalPosition.X, 3);
    }

    // Where the stream lands decides which drops of the pile get struck; several spots, as each leaked once.
    [Theory]
    [InlineData(-1.6f)]
    [InlineData(-1.1f)]
    [InlineData(-1.0f)]
    [InlineData(-0.7f)]
    [InlineData(-0.4f)]
    public void Drops_falling_the_height_of_the_screen_do_not_pass_through_a_released_line(float tapX)
    {
        using var h = GameHarness.Boot();
        h.EnterLevel(1);
        var tap = Taps[0];
        tap.Transform.Position = new Vector3(tapX, 3.2f, 0f);
        tap.MaxparticleCount = 300;
        // The pegs have no body and their tops are at y -4.2, so the line released at -4.1 comes
        // to rest across them.
        foreach (var x in new[] { -2.3f, 0.1f })
        {
            var peg = new SceneObject("Peg");
            peg.Transform.Position = new Vector3(x, -4.3f, 0f);
            peg.AddComponent<BoxCollider>().Size = new Vector2(0.2f, 0.2f);
        }
        h.Frames(1);
        // Releasing this stroke also opens the tap, so no separate tap on free space is needed.
        h.Draw(new Vector2(-2.5f, -4.1f), new Vector2(0.3f, -4.1f));
        var through = 0;
        for (var f = 0; f < 60 * 10; f++)
        {
            h.Frames(1);
            // Looks beneath the line but away from its ends, where drops may run off the side. A
            // drop below is counted again in each frame it is seen, so the sum says only whether
            // there were any.
            through += h.Runtime.Objects.Count(o => o.CompareTag(LevelTags.DynamicParticle) && o.Transform.Position.Y < -4.5f && o.Transform.Position.X > -2.0f && o.Transform.Position.X < -0.2f);
        }
        // Without this a tap that poured too little would pass with nothing gone through.
        Assert.True(tap.particlecount >= 300);
        Assert.Equal(0, through);
    }
}
