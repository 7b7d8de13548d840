/*
 * Runs one set of tests over two singleton bases, SharedSingleton and KR_Singleton. The abstract
 * class holds the tests and reads the state through three abstract properties, which the two
 * sealed classes connect to the static members of their base. The tests follow that state from
 * empty to found or made, then to refused after a destroy or a shutdown, and back to empty at the
 * next boot. Because the state is static, the boot before each test is what keeps the tests apart.
 */
using Brimwell.Game.Popups;
using Brimwell.Platform.Core;
using Xunit;

namespace Brimwell.Tests.Game.Popups;

public sealed class SharedProbe : SharedSingleton<SharedProbe>;

/// <summary>
/// A second class on the same base, needed to show that destroying one class's object does not
/// block another's.
/// </summary>
public sealed class OtherSharedProbe : SharedSingleton<OtherSharedProbe>;

public sealed class KrProbe : KR_Singleton<KrProbe>;

/// <summary>The states both singleton bases go through, checked once for each base.</summary>
public abstract class SingletonBaseTests<T> : IDisposable where T : Behaviour, new()
{
    protected readonly GameHarness game = GameHarness.Boot(levelsFolder: Brimwell.Tests.Game.Menus.PlainLevels.Folder(1));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Static members cannot be called through the type parameter T, so each derived class hands on
    /// those of its own base.
    /// </summary>
    protected abstract T? Instance { get; }

    protected abstract bool HasInstance { get; }

    protected abstract bool IsDestroyed { get; }

    private T Placed(bool active = true)
    {
        // The object is switched off only after the component is added, so the component exists in
        // both cases and only its active state differs.
        var o = new SceneObject("Placed");
        var component = o.AddComponent<T>();
        o.SetActive(active);
        return component;
    }

    [Fact]
    public void An_active_object_in_the_scene_is_found_and_nothing_is_made()
    {
        var placed = Placed();
        Assert.False(HasInstance);
        // True before any lookup, although nothing was destroyed: the flag also covers "none known
        // yet". Asking for it or for HasInstance does not search the scene; the first read of
        // Instance does.
        Assert.True(IsDestroyed);
        var objects = game.Runtime.Objects.Count;

        Assert.Same(placed, Instance);
        Assert.True(HasInstance);
        Assert.Equal(objects, game.Runtime.Objects.Count);
    }

    [Fact]
    public void With_none_in_the_scenes_one_object_named_after_the_class_is_made_once()
    {
        var first = Instance;
        var second = Instance;

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Single(game.Runtime.AllComponents<T>());
        Assert.Equal(typeof(T).Name, first!.SceneObject.Name);
    }

    [Fact]
    public void An_inactive_object_is_passed_over_and_a_new_one_made_beside_it()
    {
        var hidden = Placed(active: false);

        var found = Instance;

        Assert.NotSame(hidden, found);
        // The count includes the inactive object, so 2 means the hidden one was left alone and one
        // was made.
        Assert.Equal(2, game.Runtime.AllComponents<T>().Count());
    }

    [Fact]
    public void Once_any_object_of_the_class_is_destroyed_nothing_is_handed_out_again()
    {
        var first = Instance!;
        SceneObject.Destroy(first.SceneObject);
        // The destroy is given a frame to take effect before the state is read.
        game.Frames(1);

        // Even an active object in the scene, which a fresh lookup would find, no longer counts
        // after a destroy.
        Placed();
        Assert.Null(Instance);
        Assert.False(HasInstance);
        Assert.True(IsDestroyed);
    }

    [Fact]
    public void After_the_application_quits_nothing_is_made()
    {
        _ = Instance;
        game.Runtime.ShutDown();
        // Counted after the shutdown, so only an object made by the lookup itself could change the
        // number.
        var objects = game.Runtime.Objects.Count;

        Assert.Null(Instance);
        Assert.Equal(objects, game.Runtime.Objects.Count);
    }

    [Fact]
    public void A_new_boot_starts_every_class_empty_again()
    {
        SceneObject.Destroy(Instance!.SceneObject);
        game.Frames(1);
        Assert.Null(Instance);

        // The class is in its refusing state at this point; the second boot has to clear it
        // although the first game has not been disposed.
        using var next = GameHarness.Boot(levelsFolder: Brimwell.Tests.Game.Menus.PlainLevels.Folder(1));
        Assert.False(HasInstance);
        Assert.NotNull(Instance);
    }
}

public sealed class SharedSingletonTests : SingletonBaseTests<SharedProbe>
{
    protected override SharedProbe? Instance => SharedSingleton<SharedProbe>.Instance;

    protected override bool HasInstance => SharedSingleton<SharedProbe>.HasInstance;

    protected override bool IsDestroyed => SharedSingleton<SharedProbe>.IsDestroyed;

    [Fact]
    public void Each_class_keeps_a_state_of_its_own()
    {
        // Puts only SharedProbe into the refusing state; the other class must still hand out an
        // object.
        SceneObject.Destroy(Instance!.SceneObject);
        game.Frames(1);

        Assert.Null(Instance);
        Assert.NotNull(OtherSharedProbe.Instance);
    }
}

public sealed class KR_SingletonTests : SingletonBaseTests<KrProbe>
{
    protected override KrProbe? Instance => KR_Singleton<KrProbe>.Instance;

    protected override bool HasInstance => KR_Singleton<KrProbe>.HasInstance;

    protected override bool IsDestroyed => KR_Singleton<KrProbe>.IsDestroyed;

    [Fact]
    public void The_lower_case_accessor_is_the_same_lookup()
    {
        Assert.Same(KR_Singleton<KrProbe>.instance, KR_Singleton<KrProbe>.Instance);
    }
}
