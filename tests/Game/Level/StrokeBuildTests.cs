using System.Numerics;
using Brimwell.Game.Level;
using Xunit;

namespace Brimwell.Tests.Game.Level;

/// <summary>How much physics work one stroke costs: the shapes built and the masses worked out.</summary>
public sealed class StrokeBuildTests
{
    [Fact]
    public void A_stroke_builds_no_shape_while_drawn_and_three_per_segment_once_released()
    {
        using var h = GameHarness.Boot();
        h.EnterLevel(1);
        var physics = h.Runtime.Physics;
        var fixtures = physics.FixturesBuilt;
        var masses = physics.MassComputations;

        h.PressWorld(new Vector2(-2.4f, -4.4f));
        h.DragWorld(new Vector2(-0.65f, -4.4f));

        Assert.Equal(0, physics.FixturesBuilt - fixtures);
        Assert.Equal(0, physics.MassComputations - masses);

        h.Release();
        // What the next step does first; the taps it opened pour their first drop only after that step.
        physics.ApplyPendingChanges();

        var segments = GameManager.Instance!.listLine.Single().Transform.ChildCount;
        Assert.Equal(34, segments);
        // Each segment: its own static body while the line has none, the line's at the drawn thickness (the
        // line's mass is twice the mass read from those), and thinned.
        Assert.Equal(3 * segments, physics.FixturesBuilt - fixtures);
        // The line's read, the line's with its thinned segments, and the glass's, which the first release sets moving.
        Assert.Equal(3, physics.MassComputations - masses);
    }
}
