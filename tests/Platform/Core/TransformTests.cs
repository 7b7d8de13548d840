/*
 * Checks the arithmetic of the transform hierarchy: world poses derived from local ones,
 * reparenting, child order, angle conversion and change tracking. Most tests build a small tree
 * with Placed, which sets local values under an optional parent, then compare world or local
 * results with figures worked out by hand. Near and SameAngle allow for float rounding, and
 * SameAngle also treats angles a full turn apart as equal. The constructor boots a runtime first,
 * so that the scene objects made here belong to a fresh one.
 */
using System.Numerics;
using Brimwell.Platform.Core;
using Xunit;

namespace Brimwell.Tests.Platform.Core;

public sealed class TransformTests
{
    private const float Tolerance = 1e-4f;

    public TransformTests() => TestRuntime.Boot();

    private static Transform Placed(string name, float x, float y, float rotationZ = 0f, float scaleX = 1f, float scaleY = 1f, Transform? parent = null)
    {
        var t = new SceneObject(name).Transform;
        // The parent is set before the pose and without keeping the world pose, so the values
        // assigned below are plain local ones.
        if (parent is not null) t.SetParent(parent, false);
        t.LocalPosition = new Vector3(x, y, 0f);
        t.LocalEulerAngles = new Vector3(0f, 0f, rotationZ);
        t.LocalScale = new Vector3(scaleX, scaleY, 1f);
        return t;
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Folds the difference into the range from -180 to 180 before comparing. The remainder in C#
    /// keeps the sign of its left side, so 540 is added to make it positive: for 350 expected and
    /// 10 got, -340 becomes 200, and less 180 that is 20 degrees apart. For 315 and -45 it gives 0.
    /// </summary>
    private static void SameAngle(float expected, float actual) =>
        Assert.True(MathF.Abs(((actual - expected) % 360f + 540f) % 360f - 180f) < 1e-3f, $"expected {expected} degrees, got {actual}");

    /// <summary>
    /// Covers no change, turns, uniform scales, one non-uniform scale without a turn, and a scale
    /// that is negative on both axes.
    /// </summary>
    public static TheoryData<float, float, float, float, float> Parents => new()
    {
        // parent x, y, rotation z, scale x, scale y
        { 0f, 0f, 0f, 1f, 1f },
        { 10f, -4f, 90f, 1f, 1f },
        { 3f, 2f, 30f, 2f, 2f },
        { -5f, 7f, 215f, 0.5f, 0.5f },
        { 1f, 1f, 0f, 2f, 3f },
        { 1f, 1f, -60f, -1f, -1f },
    };

    [Theory]
    [MemberData(nameof(Parents))]
    public void ReparentingKeepsTheWorldPose(float x, float y, float rotationZ, float scaleX, float scaleY)
    {
        // Turned and scaled itself, so keeping the world pose needs the whole chain above the
        // child and not just its direct parent.
        var grandparent = Placed("grandparent", 2f, 0f, 45f, 1.5f, 1.5f);
        var parent = Placed("parent", x, y, rotationZ, scaleX, scaleY, grandparent);
        var child = Placed("child", 4f, -3f, scaleX == scaleY ? 20f : 0f, 1.2f, 1.2f);
        var position = child.Position;
        var angle = child.RotationZ;
        var scale = child.LossyScale;
        // A point off the origin, which also shows errors in turn or scale that the position alone
        // would hide.
        var corner = child.TransformPoint(new Vector3(1f, 1f, 0f));

        child.SetParent(parent);

        Assert.Same(parent, child.Parent);
        Near(position, child.Position);
        SameAngle(angle, child.RotationZ);
        Near(scale, child.LossyScale);
        // Under a non-uniform scale the child's world shape would need a skew, which a transform cannot hold.
        if (scaleX == scaleY) Near(corner, child.TransformPoint(new Vector3(1f, 1f, 0f)));

        // At the root, local and world values coincide, so the child must come back to the local
        // scale it began with, with nothing left over from the parent.
        child.SetParent(null);
        Near(position, child.Position);
        SameAngle(angle, child.RotationZ);
        Near(new Vector3(1.2f, 1.2f, 1f), child.LocalScale);
    }

    [Fact]
    public void ReparentingWithoutKeepingTheWorldPoseKeepsTheLocalOne()
    {
        var parent = Placed("parent", 10f, 0f, 90f, 2f, 2f);
        var child = Placed("child", 1f, 0f, 30f);

        child.SetParent(parent, keepWorldPose: false);

        Near(new Vector3(1f, 0f, 0f), child.LocalPosition);
        // The local (1, 0) is doubled to (2, 0), turned by 90 degrees to (0, 2) and moved by (10,
        // 0), giving (10, 2); the angles add up to 120.
        Near(new Vector3(10f, 2f, 0f), child.Position);
        SameAngle(120f, child.RotationZ);
    }

    /// <summary>
    /// World position is the local one scaled, then turned, then moved. In the last row (4, 0) is
    /// halved to (2, 0), turned by 270 degrees to (0, -2) and moved by (-2, 5), giving (-2, 3).
    /// </summary>
    public static TheoryData<float, float, float, float, float, float, float, float, float> WorldPoses => new()
    {
        // parent x, y, rotation z, uniform scale; child local x, y, rotation z; expected world x, y
        { 10f, 0f, 90f, 2f, 1f, 0f, 30f, 10f, 2f },
        { 0f, 0f, 180f, 1f, 1f, 2f, 0f, -1f, -2f },
        { 1f, 1f, 0f, 3f, 1f, 1f, -90f, 4f, 4f },
        { -2f, 5f, 270f, 0.5f, 4f, 0f, 45f, -2f, 3f },
    };

    [Theory]
    [MemberData(nameof(WorldPoses))]
    public void TheWorldPoseIsDerivedThroughTheParent(float px, float py, float parentAngle, float parentScale,
        float lx, float ly, float localAngle, float worldX, float worldY)
    {
        var parent = Placed("parent", px, py, parentAngle, parentScale, parentScale);
        var child = Placed("child", lx, ly, localAngle, parent: parent);

        Near(new Vector3(worldX, worldY, 0f), child.Position);
        SameAngle(parentAngle + localAngle, child.RotationZ);
        SameAngle(parentAngle + localAngle, child.EulerAngles.Z);
        Near(new Vector3(parentScale, parentScale, 1f), child.LossyScale);
        // Taking the world position back through the parent must return the local one, so the
        // inverse is checked with the same figures.
        Near(new Vector3(lx, ly, 0f), parent.InverseTransformPoint(child.Position));
    }

    [Fact]
    public void SettingTheWorldPoseUnderAParentSetsTheMatchingLocalPose()
    {
        var parent = Placed("parent", 10f, 0f, 90f, 2f, 2f);
        var child = Placed("child", 0f, 0f, parent: parent);

        // Worked backwards: (10, 4) less the parent's (10, 0) is (0, 4), turned back by 90 degrees
        // (4, 0), and halved (2, 0). The angle is 100 less 90.
        child.Position = new Vector3(10f, 4f, 0f);
        child.Rotation = Transform.EulerToQuaternion(new Vector3(0f, 0f, 100f));

        Near(new Vector3(2f, 0f, 0f), child.LocalPosition);
        SameAngle(10f, child.LocalEulerAngles.Z);
    }

    [Fact]
    public void ChildrenAreKeptInTheOrderTheyWereGiven()
    {
        var parent = Placed("parent", 0f, 0f);
        var other = Placed("other", 0f, 0f);
        var first = Placed("first", 0f, 0f, parent: parent);
        var second = Placed("second", 0f, 0f, parent: parent);
        var third = Placed("third", 0f, 0f, parent: parent);

        // Leaving the parent closes the gap: third moves from index 2 to 1, and index 2 becomes
        // out of range.
        second.SetParent(other);

        Assert.Equal(2, parent.ChildCount);
        Assert.Same(first, parent.GetChild(0));
        Assert.Same(third, parent.GetChild(1));
        Assert.Same(second, other.GetChild(0));
        Assert.Same(third, parent.Find("third"));
        Assert.Null(parent.Find("second"));
        Assert.True(third.IsChildOf(parent));
        Assert.False(second.IsChildOf(parent));
        Assert.Throws<ArgumentOutOfRangeException>(() => parent.GetChild(2));
    }

    [Fact]
    public void ATransformCannotBecomeItsOwnDescendant()
    {
        var parent = Placed("parent", 0f, 0f);
        var child = Placed("child", 0f, 0f, parent: parent);

        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
        // The refused move must leave the tree as it was, with the parent still at the root.
        Assert.Null(parent.Parent);
    }

    /// <summary>
    /// The second value is the same angle brought into one turn: 725 less two turns is 5, and -45
    /// plus one turn is 315.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 30f)]
    [InlineData(90f, 90f)]
    [InlineData(179f, 179f)]
    [InlineData(180f, 180f)]
    [InlineData(270f, 270f)]
    [InlineData(-45f, 315f)]
    [InlineData(359.5f, 359.5f)]
    [InlineData(725f, 5f)]
    public void RotationsAboutTheDepthAxisSurviveTheTripThroughAQuaternion(float degrees, float wrapped)
    {
        var q = Transform.EulerToQuaternion(new Vector3(0f, 0f, degrees));
        var euler = Transform.QuaternionToEuler(q);

        SameAngle(wrapped, euler.Z);
        SameAngle(0f, euler.X);
        SameAngle(0f, euler.Y);
        // SameAngle accepts any number of whole turns, so the range has to be checked separately.
        // Euler angles are given from 0 to 360 but RotationZ from -180 to 180, so 270 reads as -90
        // there.
        Assert.InRange(euler.Z, 0f, 360f);

        var t = Placed("t", 0f, 0f, degrees);
        SameAngle(degrees, t.RotationZ);
        Assert.InRange(t.RotationZ, -180f, 180f);
        // Right is the local x axis in world space, which for a turn about z alone is (cos, sin)
        // of the angle.
        Near(new Vector3(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f), 0f), t.Right);
    }

    [Fact]
    public void MovingAnAncestorCountsAsAChangeOfItsDescendants()
    {
        var grandparent = Placed("grandparent", 0f, 0f);
        var parent = Placed("parent", 0f, 0f, parent: grandparent);
        var child = Placed("child", 0f, 0f, parent: parent);
        var sibling = Placed("sibling", 0f, 0f);
        // Versions are read before the move because the test relies on their changing, not on any
        // particular value.
        var (childVersion, siblingVersion) = (child.Version, sibling.Version);

        // Moves the object two levels above the child, so the change has to pass through the
        // parent; the sibling stands outside that tree.
        grandparent.LocalPosition = new Vector3(1f, 0f, 0f);

        Assert.NotEqual(childVersion, child.Version);
        Assert.Equal(siblingVersion, sibling.Version);
    }

    /// <summary>The world matrix is kept between reads; every way a pose can change must still show through it.</summary>
    [Fact]
    public void The_world_matrix_follows_every_change_after_it_was_read()
    {
        var grand = Placed("Grand", 1f, 0f);
        var parent = Placed("Parent", 0f, 2f, parent: grand);
        var child = Placed("Child", 1f, 0f, parent: parent);
        // Each call reads through the child's world matrix, so every check also leaves a matrix
        // from the current pose behind, which the next change has to make invalid.
        var probe = () => child.TransformPoint(Vector3.Zero);
        Near(new Vector3(2f, 2f, 0f), probe());

        grand.LocalPosition = new Vector3(5f, 0f, 0f);
        Near(new Vector3(6f, 2f, 0f), probe());
        parent.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // The turned parent carries the child's (1, 0) to (0, 1), which with (0, 2) and (5, 0)
        // makes (5, 3). Doubling the grandparent's scale below stretches the (0, 3) part to (0, 6)
        // but not its own position, giving (5, 6).
        Near(new Vector3(5f, 3f, 0f), probe());
        grand.LocalScale = new Vector3(2f, 2f, 1f);
        Near(new Vector3(5f, 6f, 0f), probe());
        child.SetParent(null, keepWorldPose: false);
        Near(new Vector3(1f, 0f, 0f), probe());
        var loose = Placed("Loose", 1f, 1f);
        Near(new Vector3(1f, 1f, 0f), loose.Position);
        // Read once as a root and then moved under a scaled parent: (1, 1) doubled plus (5, 0) is
        // (7, 2).
        loose.SetParent(grand, keepWorldPose: false);
        Near(new Vector3(7f, 2f, 0f), loose.Position);
    }
}
