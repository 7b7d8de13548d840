/*
 * Measures how much rebuilding collider and mass edits cause, by counting it. Each test snapshots
 * the physics world's running totals of fixtures built and masses computed, makes its edits, runs
 * one frame, and compares the totals with the snapshot. The totals keep growing, so the snapshot
 * has to come after any set-up whose work should not count.
 */
using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Physics;
using Xunit;

namespace Brimwell.Tests.Platform.Physics;

/// <summary>Collider and mass changes made between steps reach Aether once: before the step, or when something looks.</summary>
public sealed class PendingChangeTests
{
    private readonly TestRuntime test = TestRuntime.Boot();

    private PhysicsWorld Physics => test.Runtime.Physics;

    private (int Fixtures, int Masses) Work => (Physics.FixturesBuilt, Physics.MassComputations);

    private static (int, int) Since((int Fixtures, int Masses) before, (int Fixtures, int Masses) now) =>
        (now.Fixtures - before.Fixtures, now.Masses - before.Masses);

    private static RigidBody FloatingBody()
    {
        var body = new SceneObject("body").AddComponent<RigidBody>();
        body.GravityScale = 0f;
        return body;
    }

    [Fact]
    public void ChangesBetweenTwoStepsBuildOneFixtureAndWorkTheMassOutOnce()
    {
        var body = FloatingBody();
        // Lets one step absorb whatever work the new body itself causes, so the snapshot below
        // counts only the later edits.
        test.Frames(1);
        var before = Work;

        body.Mass = 3f;
        var box = body.SceneObject.AddComponent<BoxCollider>();
        box.Size = new Vector2(2f, 0.5f);
        box.Offset = new Vector2(0.5f, 0f);
        box.Density = 2f;
        box.Size = new Vector2(2f, 1f);
        body.Mass = 4f;
        test.Frames(1);

        Assert.Equal((1, 1), Since(before, Work));
        // The final box spans x -0.5 to 1.5 and y -0.5 to 0.5. The first size would reach only y
        // 0.25 and a missing offset only x 1, so this point is inside only if the last values were
        // built.
        Assert.Same(box, PhysicsQueries.OverlapPoint(new Vector2(1.4f, 0.45f), PhysicsLayers.AllLayers));
        Assert.Equal(4f, body.Mass);
    }

    [Fact]
    public void AColliderSwitchedOnResizedAndOffBeforeAStepIsNeverBuilt()
    {
        var before = Work;

        var segment = new SceneObject("LineCollider").AddComponent<BoxCollider>();
        segment.Size = new Vector2(0.3f, 0.1f);
        segment.Enabled = false;
        test.Frames(1);

        Assert.Equal((0, 0), Since(before, Work));
        Assert.Empty(Physics.AetherWorld.BodyList);
    }

    [Fact]
    public void ReadingTheMassBuildsTheFixturesFirstAndTheStepThenHasNothingLeftToDo()
    {
        var body = FloatingBody();
        body.UseAutoMass = true;
        var box = body.SceneObject.AddComponent<BoxCollider>();
        box.Size = new Vector2(2f, 0.5f);
        // Taken before the mass is read, so the single build counted below covers both the read
        // and the step after it.
        var before = Work;

        var mass = body.Mass;
        test.Frames(1);

        // A 2 by 0.5 box has an area of 1, so at one unit of mass per unit of area the body weighs
        // 1.
        Assert.Equal(1f, mass, 5);
        Assert.Equal((1, 1), Since(before, Work));
    }
}
