/*
 * Covers the chain that filters a camera's image. CameraImageSteps.Record runs the enabled steps
 * on the camera's object, each step writes commands into a RenderImagePlan, and the plan borrows
 * temporary images from a RenderImagePool. The tests attach ScriptedStep behaviours, record a
 * frame and inspect the commands, the pool's counts and the log; they look at no pixels. Whether a
 * step finishes, throws or keeps an image, the pool must hold nothing once recording ends. The
 * order of the four blur taps is checked separately.
 */
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Xunit;

namespace Brimwell.Tests.Platform.Rendering;

/// <summary>The engine pieces a camera blur runs on: the pool of temporary images, the plan and the camera's hook.</summary>
public sealed class BlurPipelineTests
{
    private readonly TestRuntime runtime = TestRuntime.Boot();
    private readonly RenderImagePool pool = new();
    private readonly RenderImage source = new(720, 1280);
    private readonly RenderImage destination = new(720, 1280);

    [Fact]
    public void AReturnedImageIsHandedOutAgainOnlyForTheSameSizeAndDepth()
    {
        var first = pool.Take(180, 320);
        var second = pool.Take(180, 320);
        Assert.NotSame(first, second);

        pool.Return(first);
        var again = pool.Take(180, 320);
        var deeper = pool.Take(180, 320, 24);
        var wider = pool.Take(181, 320);

        Assert.Same(first, again);
        Assert.NotSame(first, deeper);
        Assert.NotSame(first, wider);
        // Five takes needed only four new images, because one was reused. HeldCount counts images
        // that are lent out: second, again, deeper and wider.
        Assert.Equal((4, 4), (pool.HeldCount, pool.CreatedCount));
    }

    [Fact]
    public void ReturningAnImageThePoolDoesNotHoldIsRefusedAndLogged()
    {
        var image = pool.Take(10, 10);
        Assert.True(pool.Return(image));

        Assert.False(pool.Return(image));
        // This image has the right size but never came from the pool, so what counts is the image
        // itself and not its measurements.
        Assert.False(pool.Return(new RenderImage(10, 10)));

        Assert.Equal(0, pool.HeldCount);
        Assert.Equal(2, runtime.Log.Lines.Count(e => e.Message.Contains("not holding it")));
        // The refused second return must not have put the image on the free list twice. If it had,
        // these two takes would hand the same image to two users.
        Assert.Same(image, pool.Take(10, 10));
        Assert.NotSame(image, pool.Take(10, 10));
    }

    [Fact]
    public void ACameraWithoutActiveStepsIsRenderedStraightToItsOutput()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        Assert.False(CameraImageSteps.HasSteps(camera));

        var step = camera.SceneObject.AddComponent<ScriptedStep>();
        Assert.True(CameraImageSteps.HasSteps(camera));

        // Switching the step off is enough to bring back the direct path, although the step stays
        // on the camera's object.
        step.Enabled = false;
        Assert.False(CameraImageSteps.HasSteps(camera));
    }

    [Fact]
    public void OneStepReadsTheRenderedImageAndWritesTheOutput()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        var step = camera.SceneObject.AddComponent<ScriptedStep>();
        var plan = new RenderImagePlan(pool);

        CameraImageSteps.Record(camera, source, destination, plan);

        Assert.Equal([(source, destination)], step.Calls);
        // A single step gets the real source and destination, so the plan holds no take or return.
        Assert.Equal([new RenderImageCommand(RenderImageCommandKind.Copy, source, destination)], plan.Commands);
    }

    [Fact]
    public void TwoStepsPassTheImageOnThroughATemporaryImageOfTheSourceSize()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        var first = camera.SceneObject.AddComponent<ScriptedStep>();
        var second = camera.SceneObject.AddComponent<ScriptedStep>();
        var plan = new RenderImagePlan(pool);

        CameraImageSteps.Record(camera, source, destination, plan);

        // The image between the steps is created during recording, so the test learns of it from
        // what the first step was given as its destination.
        var between = first.Calls.Single().Destination;
        Assert.Equal((720, 1280), (between.Width, between.Height));
        Assert.Equal([(source, between)], first.Calls);
        Assert.Equal([(between, destination)], second.Calls);
        // The order matters: the image is taken before the first copy writes to it and returned
        // only after the second copy has read it.
        Assert.Equal(
            [RenderImageCommandKind.Take, RenderImageCommandKind.Copy, RenderImageCommandKind.Copy, RenderImageCommandKind.Return],
            plan.Commands.Select(c => c.Kind));
        // The pool's count changes while the plan is being recorded, so nothing is lent out once
        // Record has finished.
        Assert.Equal(0, pool.HeldCount);
    }

    [Fact]
    public void AStepThatThrowsIsLoggedAndTheFrameFallsBackToAPlainCopy()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        var step = camera.SceneObject.AddComponent<ScriptedStep>();
        step.Body = (s, d, plan) =>
        {
            // Borrows an image before failing, so there is both a command to discard and an image
            // to give back.
            plan.TakeTemporary(s.Width / 4, s.Height / 4);
            throw new InvalidOperationException("broken filter");
        };
        var plan = new RenderImagePlan(pool);

        CameraImageSteps.Record(camera, source, destination, plan);

        // Nothing the failed step recorded survives, not even its take. The lone copy still fills
        // the output.
        Assert.Equal([new RenderImageCommand(RenderImageCommandKind.Copy, source, destination)], plan.Commands);
        Assert.Equal(0, pool.HeldCount);
        Assert.Contains(runtime.Log.Lines, e => e.Level == LogLevel.Error && e.Message.Contains("broken filter"));
    }

    [Fact]
    public void ImagesAStepKeepsAreReturnedAtTheEndOfTheStep()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        var step = camera.SceneObject.AddComponent<ScriptedStep>();
        RenderImage? kept = null;
        step.Body = (s, d, plan) =>
        {
            // The step never returns this image, which leaves that to the code that runs the step.
            kept = plan.TakeTemporary(8, 8);
            plan.Copy(s, d);
        };
        var plan = new RenderImagePlan(pool);

        CameraImageSteps.Record(camera, source, destination, plan);

        // The missing return is added after the step's own commands, so the image stays borrowed
        // for as long as they may use it. A return has no destination, hence the null.
        Assert.Equal(new RenderImageCommand(RenderImageCommandKind.Return, kept, null), plan.Commands[^1]);
        Assert.Equal(0, pool.HeldCount);
        Assert.Contains(runtime.Log.Lines, e => e.Level == LogLevel.Warning && e.Message.Contains("kept 1 temporary image"));
    }

    [Fact]
    public void ThePlanIsStartedAfreshForEveryFrameAndReusesThePooledImages()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.SceneObject.AddComponent<ScriptedStep>();
        camera.SceneObject.AddComponent<ScriptedStep>();
        var plan = new RenderImagePlan(pool);

        CameraImageSteps.Record(camera, source, destination, plan);
        // Copied because the same plan is recorded into again below; a live list would end up
        // being compared with itself.
        var firstFrame = plan.Commands.ToArray();
        CameraImageSteps.Record(camera, source, destination, plan);

        // Equal commands mean that the plan was emptied first and that the same temporary image
        // came back, since a command names its images.
        Assert.Equal(firstFrame, plan.Commands);
        Assert.Equal(1, pool.CreatedCount);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(1.7f)]
    public void DiagonalTapsRunCornerToCornerInTheFilterOrder(float o)
    {
        // The taps go round the square without crossing it. For 0.5 they are (-0.5, -0.5), (-0.5,
        // 0.5), (0.5, 0.5) and (0.5, -0.5), and each must keep its index.
        var taps = FourTapOffsets.Diagonal(o);

        Assert.Equal(new System.Numerics.Vector2(-o, -o), taps[0]);
        Assert.Equal(new System.Numerics.Vector2(-o, o), taps[1]);
        Assert.Equal(new System.Numerics.Vector2(o, o), taps[2]);
        Assert.Equal(new System.Numerics.Vector2(o, -o), taps[3]);
    }

    /// <summary>A render-image step whose passes a test chooses; by default a plain copy.</summary>
    internal sealed class ScriptedStep : Behaviour, IRenderImageStep
    {
        public List<(RenderImage Source, RenderImage Destination)> Calls { get; } = new();

        /// <summary>
        /// Replaced by tests that need a step to borrow images or to fail. A replacement has to
        /// record its own copy if the output is to be written.
        /// </summary>
        public Action<RenderImage, RenderImage, RenderImagePlan> Body { get; set; } = static (s, d, plan) => plan.Copy(s, d);

        public void OnRenderImage(RenderImage source, RenderImage destination, RenderImagePlan plan)
        {
            // Noted before the body runs, so a call whose body throws is still on record.
            Calls.Add((source, destination));
            Body(source, destination, plan);
        }
    }
}
