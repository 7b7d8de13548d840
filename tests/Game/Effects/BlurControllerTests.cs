/*
 * Checks the camera blur by reading the list of image commands it records, without looking at
 * pixels. BlurredCamera builds a camera with a BlurController, and CameraImageSteps.Record writes
 * that camera's steps into a RenderImagePlan, whose working images come from the pool. The tests
 * then look at the order of commands, the tap offsets, the image sizes and the pool's counters.
 * The game is booted for each test case and shut down after it.
 */
using Brimwell.Game.Effects;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Xunit;

namespace Brimwell.Tests.Game.Effects;

public sealed class BlurControllerTests : IDisposable
{
    private readonly GameHarness game = GameHarness.Boot();
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so the created and held counts start
    /// from zero.
    /// </summary>
    private readonly RenderImagePool pool = new();

    public void Dispose() => game.Dispose();

    private static (Camera Camera, BlurController Blur) BlurredCamera(string shaderName = Shader.FourTapFilterName)
    {
        var o = new SceneObject("camera");
        var camera = o.AddComponent<Camera>();
        var blur = o.AddComponent<BlurController>();
        // Set only after AddComponent, so the controller cannot rely on having its shader at the
        // moment it is added.
        blur.blurShader = new Shader(shaderName);
        return (camera, blur);
    }

    /// <summary>
    /// Source and destination are made here and not taken from the pool, so they don't count in its
    /// totals. Pass a plan to record several frames into the same one.
    /// </summary>
    private RenderImagePlan Render(Camera camera, int width, int height, RenderImagePlan? plan = null)
    {
        plan ??= new RenderImagePlan(pool);
        CameraImageSteps.Record(camera, new RenderImage(width, height), new RenderImage(width, height), plan);
        return plan;
    }

    /// <summary>
    /// Gives one number per four-tap pass, in recorded order: the downsampling first, then the
    /// cones. One coordinate is enough to tell how wide a pass is, as the taps lie on the diagonals
    /// at equal distance.
    /// </summary>
    private static float[] PassOffsets(RenderImagePlan plan) =>
        plan.Commands.Where(c => c.Kind == RenderImageCommandKind.FourTap).Select(c => c.Offsets.Third.X).ToArray();

    /// <summary>
    /// Whole-number division: 1082 / 4 gives 270 and 1923 / 4 gives 480. The last row pins the edge
    /// case where 3 / 4 gives a height of 0, which is not raised to 1.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 180, 320)]
    [InlineData(1080, 1920, 270, 480)]
    [InlineData(1082, 1923, 270, 480)]
    [InlineData(7, 3, 1, 0)]
    public void TheWorkingImagesAreAQuarterOfTheRenderedImageRoundedDown(int width, int height, int w, int h)
    {
        var (camera, _) = BlurredCamera();

        var plan = Render(camera, width, height);

        var taken = plan.Commands.Where(c => c.Kind == RenderImageCommandKind.Take).Select(c => c.Destination!).ToArray();
        // One image for the downsampling and one for each of the three default cone passes.
        Assert.Equal(4, taken.Length);
        Assert.All(taken, image => Assert.Equal((w, h, 0), (image.Width, image.Height, image.DepthBits)));
    }

    [Fact]
    public void TheDefaultsDownsampleThenRunThreeWideningConesAndStretchTheLastBack()
    {
        var (camera, blur) = BlurredCamera();
        Assert.Equal((3, 0.6f), (blur.iterations, blur.blurSpread));
        var source = new RenderImage(720, 1280);
        var destination = new RenderImage(720, 1280);
        var plan = new RenderImagePlan(pool);

        CameraImageSteps.Record(camera, source, destination, plan);

        var c = plan.Commands;
        // Each cone takes its new image before returning the one it reads from, since both are in
        // use during the pass. The last image goes back only after it has been copied out.
        Assert.Equal(
        [
            RenderImageCommandKind.Take, RenderImageCommandKind.FourTap,
            RenderImageCommandKind.Take, RenderImageCommandKind.FourTap, RenderImageCommandKind.Return,
            RenderImageCommandKind.Take, RenderImageCommandKind.FourTap, RenderImageCommandKind.Return,
            RenderImageCommandKind.Take, RenderImageCommandKind.FourTap, RenderImageCommandKind.Return,
            RenderImageCommandKind.Copy, RenderImageCommandKind.Return,
        ], c.Select(x => x.Kind));
        Assert.Equal((source, c[0].Destination), (c[1].Source, c[1].Destination));
        Assert.Equal((c[0].Destination, c[2].Destination, c[0].Destination), (c[3].Source, c[3].Destination, c[4].Source));
        // Index 8 is the image taken by the third cone, the last one written, so this is the one
        // that must reach the destination.
        Assert.Equal((c[8].Destination, destination, c[8].Destination), (c[11].Source, c[11].Destination, c[12].Source));
        Assert.Null(c[11].Material);
        Assert.All(c.Where(x => x.Kind == RenderImageCommandKind.FourTap), x => Assert.Equal(Shader.FourTapFilterName, x.Material!.Name));
        Assert.Equal(FourTapOffsets.Diagonal(1f), c[1].Offsets);
        // The downsampling uses 1, and cone i, counted from 0, uses 0.5 + i × 0.6, which gives
        // 0.5, 1.1 and 1.7.
        Assert.Equal([1f, 0.5f, 1.1f, 1.7f], PassOffsets(plan), new ToleranceComparer(1e-6f));
    }

    /// <summary>
    /// A negative count must behave like zero: no cone runs, but the quarter-size image is still
    /// made, copied out and returned.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void NoConePassesLeaveOnlyTheDownsamplingStretchedBack(int iterations)
    {
        var (camera, blur) = BlurredCamera();
        blur.iterations = iterations;

        var plan = Render(camera, 720, 1280);

        Assert.Equal([RenderImageCommandKind.Take, RenderImageCommandKind.FourTap, RenderImageCommandKind.Copy, RenderImageCommandKind.Return], plan.Commands.Select(c => c.Kind));
        Assert.Equal([1f], PassOffsets(plan));
    }

    /// <summary>
    /// The same rule with other settings: a spread of 0.25 over five cones climbs from 0.5 to 1.5,
    /// and a spread of 0 keeps each cone at 0.5.
    /// </summary>
    [Theory]
    [InlineData(2, 1f, new[] { 1f, 0.5f, 1.5f })]
    [InlineData(5, 0.25f, new[] { 1f, 0.5f, 0.75f, 1f, 1.25f, 1.5f })]
    [InlineData(3, 0f, new[] { 1f, 0.5f, 0.5f, 0.5f })]
    public void EachConeWidensTheTapsByTheSpreadTimesItsNumber(int iterations, float spread, float[] offsets)
    {
        var (camera, blur) = BlurredCamera();
        blur.iterations = iterations;
        blur.blurSpread = spread;

        Assert.Equal(offsets, PassOffsets(Render(camera, 720, 1280)), new ToleranceComparer(1e-6f));
    }

    [Fact]
    public void AtMostTwoWorkingImagesAreHeldAndEveryOneGoesBackWithinTheStep()
    {
        var (camera, blur) = BlurredCamera();
        blur.iterations = 6;

        var plan = Render(camera, 720, 1280);

        var held = 0;
        var most = 0;
        foreach (var command in plan.Commands)
        {
            // The peak can only rise on a take, so it is measured there. Six cones make seven
            // takes, yet no more than the image being read and the one being written are out
            // together.
            if (command.Kind == RenderImageCommandKind.Take) most = Math.Max(most, ++held);
            if (command.Kind == RenderImageCommandKind.Return) held--;
        }
        Assert.Equal((2, 0, 0), (most, held, pool.HeldCount));
    }

    [Fact]
    public void FrameAfterFrameTheSameTwoPooledImagesAreReused()
    {
        var (camera, _) = BlurredCamera();
        var plan = new RenderImagePlan(pool);

        for (var frame = 0; frame < 5; frame++) Render(camera, 720, 1280, plan);

        // Five frames of four takes make 20 requests. Two images can serve them only if returned
        // images of the same size are handed out again, within a frame and from one frame to the
        // next.
        Assert.Equal(2, pool.CreatedCount);
        Assert.Equal(0, pool.HeldCount);
    }

    [Fact]
    public void EveryControllerUsesTheMaterialOfTheShaderThatRenderedFirst()
    {
        var (first, _) = BlurredCamera("Filters/First");
        var (second, _) = BlurredCamera("Filters/Second");

        // The camera created second renders first on purpose, so that the result shows render
        // order deciding, not creation order. The material is shared between controllers, and the
        // first camera's own shader goes unused.
        var secondPlan = Render(second, 720, 1280);
        var firstPlan = Render(first, 720, 1280, new RenderImagePlan(pool));

        // Plain copies carry no material, so they are left out before counting the distinct ones.
        var materials = secondPlan.Commands.Concat(firstPlan.Commands).Where(c => c.Material is not null).Select(c => c.Material!).Distinct().ToArray();
        Assert.Equal("Filters/Second", Assert.Single(materials).Name);
    }

    [Fact]
    public void WithoutAnyShaderTheBlurSwitchesItselfOffAndThePictureIsCopiedUnblurred()
    {
        var (camera, blur) = BlurredCamera();
        blur.blurShader = null;
        var source = new RenderImage(720, 1280);
        var destination = new RenderImage(720, 1280);
        var plan = new RenderImagePlan(pool);

        CameraImageSteps.Record(camera, source, destination, plan);

        // The picture must still reach the destination, so one plain copy stands in for the blur,
        // and no working image is taken.
        Assert.Equal([new RenderImageCommand(RenderImageCommandKind.Copy, source, destination)], plan.Commands);
        Assert.False(blur.Enabled);
        // Once the controller is disabled the camera has no image steps left, so later frames
        // don't try the blur again.
        Assert.False(CameraImageSteps.HasSteps(camera));
        Assert.Contains(game.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("no blur shader"));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
