/*
 * Checks scene changes: when a requested load takes effect, which objects outlive it and what a
 * refused load leaves alone. The constructor registers two scenes, whose builders make one
 * recording object each, and loads the first at once. Load only files a request and returns
 * whether the scene is known; the change comes at the end of the next frame that runs. The
 * journal, written as "label.Step@frame", shows which steps ran on either side of that change.
 */
using Brimwell.Platform.Core;
using Xunit;

namespace Brimwell.Tests.Platform.Core;

public sealed class SceneLoadTests
{
    private readonly TestRuntime runtime = TestRuntime.Boot();
    private readonly StepJournal journal = new();

    public SceneLoadTests()
    {
        // The order of adding gives the build index: "0.MainScene" becomes 0 and "1" becomes 1, as
        // the active scene checks expect.
        runtime.Runtime.Scenes.Add(new SceneDefinition("0.MainScene", () => Recorded("menu")));
        runtime.Runtime.Scenes.Add(new SceneDefinition("1", () => Recorded("level")));
        runtime.Runtime.Scenes.LoadNow("0.MainScene");
    }

    private SceneObject Recorded(string label)
    {
        var o = new SceneObject(label);
        o.AddComponent(new RecordingBehaviour(journal, label));
        return o;
    }

    [Fact]
    public void ASceneLoadAskedForDuringAFrameHappensAtItsEndKeepingSurvivors()
    {
        var survivor = Recorded("survivor");
        var survivorChild = Recorded("survivorChild");
        // The child is not marked itself; it has to survive through its parent.
        survivorChild.Transform.SetParent(survivor.Transform);
        SceneObject.SurviveSceneLoads(survivor);
        var menu = SceneObject.Find("menu")!;
        var menuChild = new SceneObject("menuChild");
        menuChild.Transform.SetParent(menu.Transform);
        // Uses up frame 1, so the load asked for in the callback below falls in frame 2.
        runtime.Frames(1);
        survivor.GetComponent<RecordingBehaviour>()!.DuringUpdate = () =>
        {
            if (Time.FrameCount == 2) Assert.True(runtime.Runtime.Scenes.Load("1"));
        };

        runtime.Frames(1);

        // The load was asked for in Update, so a LateUpdate in the same frame shows that the old
        // scene finishes its frame before it is destroyed.
        Assert.Contains("LateUpdate@2", journal.Of("menu"));
        Assert.Contains("OnDestroyed@2", journal.Of("menu"));
        Assert.True(menu.IsDestroyed);
        Assert.True(menuChild.IsDestroyed);
        // The new scene wakes at the end of frame 2 but must not start until frame 3, which the
        // second run below confirms.
        Assert.Equal(["Awake@2", "OnEnable@2"], journal.Of("level"));
        Assert.Equal(["survivor", "survivorChild", "level"], runtime.Runtime.Objects.Select(o => o.Name));
        Assert.Equal(new ActiveScene("1", 1), runtime.Runtime.Scenes.ActiveScene);
        Assert.False(runtime.Runtime.Scenes.IsLoadPending);

        runtime.Frames(1);
        Assert.Equal(["Awake@2", "OnEnable@2", "Start@3", "Update@3", "LateUpdate@3"], journal.Of("level"));
        Assert.Contains("Update@3", journal.Of("survivorChild"));
        Assert.DoesNotContain(journal.Of("survivor"), e => e.StartsWith("OnDestroyed", StringComparison.Ordinal));
    }

    [Fact]
    public void AChildGivenToASurvivorLaterSurvivesToo()
    {
        var survivor = new SceneObject("survivor");
        SceneObject.SurviveSceneLoads(survivor);
        var lateChild = new SceneObject("lateChild");
        // Attached after the parent was marked, so survival has to be decided by the hierarchy at
        // load time, not by a mark copied to the children earlier.
        lateChild.Transform.SetParent(survivor.Transform);

        runtime.Runtime.Scenes.Load(1);
        runtime.Frames(1);

        Assert.False(lateChild.IsDestroyed);
        Assert.Same(survivor.Transform, lateChild.Transform.Parent);
    }

    [Theory]
    [InlineData("2")]
    [InlineData("LevelMenu")]
    [InlineData("")]
    public void LoadingAnUnknownSceneLogsAndChangesNothing(string name)
    {
        // An array is taken because the runtime's object list is live; comparing that list with
        // itself would prove nothing.
        var before = runtime.Runtime.Objects.ToArray();

        Assert.False(runtime.Runtime.Scenes.Load(name));
        runtime.Frames(2);

        Assert.Equal(before, runtime.Runtime.Objects);
        Assert.Equal(new ActiveScene("0.MainScene", 0), runtime.Runtime.Scenes.ActiveScene);
        Assert.Contains(runtime.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains($"'{name}'"));
    }

    /// <summary>
    /// The two scenes have indexes 0 and 1, so these are the nearest values outside on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void LoadingAnIndexOutsideTheBuildListLogsAndChangesNothing(int index)
    {
        Assert.False(runtime.Runtime.Scenes.Load(index));
        runtime.Frames(1);

        Assert.Equal(new ActiveScene("0.MainScene", 0), runtime.Runtime.Scenes.ActiveScene);
        Assert.Single(runtime.Runtime.Objects);
        Assert.Contains(runtime.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(index.ToString()));
    }

    [Fact]
    public void TimeSinceTheSceneLoadedCountsFromTheEndOfTheLoadingFrame()
    {
        runtime.Frames(5, 0.1f);
        Assert.Equal(0.5f, Time.TimeSinceSceneLoad, 5);

        runtime.Runtime.Scenes.Load("1");
        // The loading frame's own 0.1 s does not count towards the new scene: the clock reads 0
        // after it and 0.3 three frames later, while game time runs on through all nine frames to
        // 0.9.
        runtime.Frames(1, 0.1f);
        Assert.Equal(0f, Time.TimeSinceSceneLoad, 5);
        runtime.Frames(3, 0.1f);

        Assert.Equal(0.3f, Time.TimeSinceSceneLoad, 5);
        Assert.Equal(0.9f, Time.GameTime, 5);
    }
}
