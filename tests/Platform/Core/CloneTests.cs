/*
 * Clones a small hierarchy and checks what the copies hold, where they are placed and when they
 * wake and start. Template builds the hierarchy with references that point down, up and out of it,
 * so that each kind of remapping shows. The template's probes share one journal, and since a clone
 * keeps that reference, the copies write to the same journal under the same names. Tests that
 * compare exact entries therefore clear it before cloning.
 */
using System.Numerics;
using Brimwell.Platform.Core;
using Xunit;

namespace Brimwell.Tests.Platform.Core;

public sealed class CloneTests
{
    private readonly TestRuntime runtime = TestRuntime.Boot();
    private readonly StepJournal journal = new();

    /// <summary>root (probe) with child (probe), and an object outside the template.</summary>
    private (SceneObject Root, CloneProbe RootProbe, SceneObject Child, CloneProbe ChildProbe, SceneObject Outside) Template()
    {
        var outside = new SceneObject("outside");
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        var rootProbe = root.AddComponent<CloneProbe>();
        var childProbe = child.AddComponent<CloneProbe>();
        // The journals are set only after AddComponent, so a wake-up that happens while a probe is
        // being added leaves no entry.
        rootProbe.Journal = journal;
        childProbe.Journal = journal;
        rootProbe.Number = 7;
        rootProbe.Text = "seven";
        rootProbe.Target = child;
        rootProbe.TargetTransform = child.Transform;
        rootProbe.Partner = childProbe;
        rootProbe.Numbers = [1, 2, 3];
        // The list mixes an object inside the hierarchy, one outside it and a null, because a
        // clone has to treat the three differently.
        rootProbe.Targets = [child, outside, null];
        rootProbe.TargetArray = [outside, child];
        childProbe.Target = outside;
        // Together with the root's Partner this closes a cycle, so the clone must resolve
        // references both to objects further down and to objects further up.
        childProbe.Partner = rootProbe;
        return (root, rootProbe, child, childProbe, outside);
    }

    [Fact]
    public void ACloneCopiesFieldsAndPointsReferencesInsideTheHierarchyAtTheCopies()
    {
        var (root, rootProbe, child, childProbe, outside) = Template();

        var copy = SceneObject.Clone(root);

        var copyProbe = copy.GetComponent<CloneProbe>()!;
        var copyChild = copy.Transform.GetChild(0).SceneObject;
        var copyChildProbe = copyChild.GetComponent<CloneProbe>()!;
        Assert.NotSame(rootProbe, copyProbe);
        Assert.NotSame(child, copyChild);
        Assert.Equal(("root", "child"), (copy.Name, copyChild.Name));
        Assert.Equal((7, "seven"), (copyProbe.Number, copyProbe.Text));
        Assert.Same(copyChild, copyProbe.Target);
        Assert.Same(copyChild.Transform, copyProbe.TargetTransform);
        Assert.Same(copyChildProbe, copyProbe.Partner);
        Assert.Same(copyProbe, copyChildProbe.Partner);
        // An object outside the cloned hierarchy has no copy, so the reference stays on the one
        // the template uses.
        Assert.Same(outside, copyChildProbe.Target);
        // Elements are remapped one by one: the child becomes its copy, the outside object and the
        // null stay, and the order is kept.
        Assert.Equal([copyChild, outside, null], copyProbe.Targets);
        Assert.Equal([outside, copyChild], copyProbe.TargetArray);
        Assert.Same(journal, copyProbe.Journal);
        // Remapping must write to the copies only, so the template's references still lead to its
        // own objects.
        Assert.Same(child, rootProbe.Target);
        Assert.Same(rootProbe, childProbe.Partner);
    }

    [Fact]
    public void ACloneSharesNoListWithItsTemplate()
    {
        var (root, rootProbe, _, _, _) = Template();

        var copyProbe = SceneObject.Clone(root).GetComponent<CloneProbe>()!;
        // Each change hits a different container of the copy. If one were shared, the template
        // would show a fourth number, an empty list or a null in the array.
        copyProbe.Numbers.Add(4);
        copyProbe.Targets.Clear();
        copyProbe.TargetArray[0] = null;

        Assert.Equal([1, 2, 3], rootProbe.Numbers);
        Assert.Equal(3, rootProbe.Targets.Count);
        Assert.NotNull(rootProbe.TargetArray[0]);
    }

    [Fact]
    public void TheCopiesWakeAtOnceAndStartInTheNextFrame()
    {
        var (root, _, _, _, _) = Template();
        // This frame gets the template's own start out of the way, so after the clear the only
        // entries left to come are those of the copies.
        runtime.Frames(1);
        journal.Clear();

        var copy = SceneObject.Clone(root);

        Assert.Equal(["root.Awake@1", "child.Awake@1"], journal.Entries);
        Assert.Same(copy, copy.GetComponent<CloneProbe>()!.AwokenOn);
        runtime.Frames(1);
        Assert.Equal(["root.Awake@1", "child.Awake@1", "root.Start@2", "child.Start@2"], journal.Entries);
    }

    [Fact]
    public void ACopyWakesWhereItWasPlacedAndUnderItsParent()
    {
        var (root, _, _, _, _) = Template();
        root.Transform.Position = new Vector3(1, 1, 0);
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);

        // The position is a world position: under a parent at (10, 0, 0) the copy still stands at
        // (5, 6, 0).
        var copy = SceneObject.Clone(root, new Vector3(5, 6, 0), parent.Transform);

        var probe = copy.GetComponent<CloneProbe>()!;
        Assert.Equal(new Vector3(5, 6, 0), copy.Transform.Position);
        // The probe took these values inside Awake, so they prove that position and parent were
        // set before waking. Otherwise it would have seen the template's (1, 1, 0) or no parent.
        Assert.Equal(new Vector3(5, 6, 0), probe.PositionAtAwake);
        Assert.Same(parent.Transform, probe.ParentAtAwake);
        Assert.Equal(1, journal.Entries.Count(e => e.StartsWith("root.Awake", StringComparison.Ordinal)));
    }

    [Fact]
    public void ACloneUnderAParentKeepsItsLocalPose()
    {
        var (root, _, _, _, _) = Template();
        root.Transform.LocalPosition = new Vector3(1, 2, 0);
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);

        var copy = SceneObject.Clone(root, parent.Transform);

        // Without a given position the local pose is carried over, and the parent's offset is
        // added to it: (1, 2, 0) under (10, 0, 0) is (11, 2, 0) in the world.
        Assert.Equal(new Vector3(1, 2, 0), copy.Transform.LocalPosition);
        Assert.Equal(new Vector3(11, 2, 0), copy.GetComponent<CloneProbe>()!.PositionAtAwake);
    }

    [Fact]
    public void ACopyOfAnInactiveTemplateSleepsUntilActivated()
    {
        var (root, _, _, _, _) = Template();
        root.SetActive(false);
        journal.Clear();

        var copy = SceneObject.Clone(root);
        runtime.Frames(1);
        // The copy takes over the inactive state, so a whole frame passes without a wake-up or a
        // start.
        Assert.Empty(journal.Entries);
        Assert.False(copy.ActiveSelf);

        copy.SetActive(true);
        runtime.Frames(1);
        // Waking was only put off: it happens within SetActive, still in frame 1, and the start
        // follows in frame 2 as for an active copy.
        Assert.Equal(["root.Awake@1", "child.Awake@1", "root.Start@2", "child.Start@2"], journal.Entries);
    }

    [Fact]
    public void ADisabledBehaviourIsCopiedDisabled()
    {
        var (root, rootProbe, _, _, _) = Template();
        rootProbe.Enabled = false;

        var copy = SceneObject.Clone(root);
        runtime.Frames(1);

        Assert.False(copy.GetComponent<CloneProbe>()!.Enabled);
        // Template and copy write the same names, so the missing root entry covers both disabled
        // probes. The child's entry shows that starts did run in this frame.
        Assert.DoesNotContain("root.Start@1", journal.Entries);
        Assert.Contains("child.Start@1", journal.Entries);
    }
}
