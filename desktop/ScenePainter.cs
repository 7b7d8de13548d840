using Brimwell.Desktop.Typesetting;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Rendering;

namespace Brimwell.Desktop;

/// <summary>Draws one frame of the running scene into the game-area surface: background, world, then UI.</summary>
internal sealed class ScenePainter : IDisposable
{
    // Shown when a scene has no main camera, so an empty scene is not mistaken for a hung window.
    private static readonly Color NoCameraBackground = new(0.08f, 0.09f, 0.12f);

    private readonly ShapeBatch batch = new();
    private readonly FontLibrary fonts = new();
    private readonly WorldPainter world;
    private readonly UiPainter ui;
    private readonly RenderImageRunner imageSteps;
    private readonly Action<Camera, GameAreaSurface> drawWorld;

    public ScenePainter(int areaWidth, int areaHeight)
    {
        world = new WorldPainter(batch);
        ui = new UiPainter(batch, fonts);
        imageSteps = new RenderImageRunner(areaWidth, areaHeight);
        drawWorld = world.Paint;
    }

    /// <summary>The UI's painter, for measuring where and how large its labels are drawn.</summary>
    public UiPainter Ui => ui;

    public void Paint(Runtime runtime, GameAreaSurface surface)
    {
        batch.PixelScale = surface.PixelScale;
        var camera = Camera.Main;
        if (camera is not null && CameraImageSteps.HasSteps(camera))
        {
            imageSteps.Paint(camera, surface, drawWorld);
            surface.Begin(null);
        }
        else
        {
            surface.Begin((camera?.BackgroundColor ?? NoCameraBackground).ToRaylib());
            if (camera is not null) world.Paint(camera, surface);
        }
        ui.Paint(runtime);
        surface.End();
    }

    public void Dispose()
    {
        imageSteps.Dispose();
        world.Dispose();
        fonts.Dispose();
    }
}
