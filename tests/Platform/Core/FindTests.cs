/*
 * Checks which objects and components the searches of SceneObject return, and in what order. The
 * tests build small scenes that mix active, inactive, nested, disabled and destroyed objects. Each
 * test boots its own runtime, so the searches see only the objects which that test made.
 */
using Brimwell.Platform.Core;
using Xunit;

namespace Brimwell.Tests.Platform.Core;

public sealed class FindTests
{
    private readonly TestRuntime runtime = TestRuntime.Boot();

    private static SceneObject Tagged(string name, string tag, SceneObject? parent = null)
    {
        var o = new SceneObject(name) { Tag = tag };
        if (parent is not null) o.Transform.SetParent(parent.Transform);
        return o;
    }

    [Fact]
    public void FindingByTagReturnsOnlyActiveObjectsInCreationOrder()
    {
        var first = Tagged("first", "Obstacle");
        var hidden = Tagged("hidden", "Obstacle");
        hidden.SetActive(false);
        var inactiveParent = Tagged("inactiveParent", "Untagged");
        Tagged("underInactive", "Obstacle", inactiveParent);
        // The child below stays active itself, but an inactive parent is enough to hide it from
        // the search.
        inactiveParent.SetActive(false);
        var activeParent = Tagged("activeParent", "Hint");
        var child = Tagged("child", "Obstacle", activeParent);
        Tagged("otherTag", "Hint");
        var last = Tagged("last", "Obstacle");

        // The order is that of creation, so the nested child comes between the two top-level
        // objects.
        Assert.Equal([first, child, last], SceneObject.FindAllWithTag("Obstacle"));
        Assert.Same(first, SceneObject.FindWithTag("Obstacle"));
        // Tags are compared with case. Without a match the search for all gives an empty result,
        // and the search for one gives null.
        Assert.Empty(SceneObject.FindAllWithTag("obstacle"));
        Assert.Null(SceneObject.FindWithTag("GlassParent"));
    }

    [Fact]
    public void FindingByTagAfterADestroyLeavesTheDestroyedOut()
    {
        var doomed = Tagged("doomed", "Hint");
        var kept = Tagged("kept", "Hint");

        SceneObject.Destroy(doomed);
        // A destroyed object is still found until a frame has run, because its removal is put off
        // until then.
        Assert.Equal([doomed, kept], SceneObject.FindAllWithTag("Hint"));
        runtime.Frames(1);

        Assert.Equal([kept], SceneObject.FindAllWithTag("Hint"));
    }

    [Fact]
    public void FindingTheFirstOfATypeSkipsInactiveObjectsButNotDisabledBehaviours()
    {
        var inactive = new SceneObject("inactive").AddComponent<InvocationTarget>();
        inactive.SceneObject.SetActive(false);
        var disabled = new SceneObject("disabled").AddComponent<DerivedInvocationTarget>();
        disabled.Enabled = false;
        new SceneObject("later").AddComponent<InvocationTarget>();

        // A search for a base class also accepts derived classes. The disabled object wins over
        // the later one because it was created first, and a disabled behaviour doesn't hide it.
        Assert.Same(disabled, SceneObject.FindFirstOfType<InvocationTarget>());
        Assert.Same(disabled, SceneObject.FindFirstOfType<DerivedInvocationTarget>());
        Assert.Null(SceneObject.FindFirstOfType<CloneProbe>());

        // Deactivating the object, unlike disabling its behaviour, takes it out of the search, so
        // the next match is the object created last.
        disabled.SceneObject.SetActive(false);
        Assert.Equal("later", SceneObject.FindFirstOfType<InvocationTarget>()!.Name);
    }

    [Fact]
    public void FindingTheFirstOfATypeLooksInsideHierarchies()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        var probe = child.AddComponent<CloneProbe>();

        Assert.Same(probe, SceneObject.FindFirstOfType<CloneProbe>());
        Assert.Same(probe, parent.GetComponentInChildren<CloneProbe>());
        parent.SetActive(false);
        Assert.Null(SceneObject.FindFirstOfType<CloneProbe>());
        // The search within a hierarchy can be told to include inactive objects, which the
        // scene-wide search above leaves out.
        Assert.Same(probe, parent.GetComponentInChildren<CloneProbe>(includeInactive: true));
    }
}
