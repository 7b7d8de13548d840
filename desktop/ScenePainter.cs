using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;

namespace Brimwell.Desktop;

/// <summary>Draws one frame of the running scene into the game-area surface: background, world, then UI.</summary>
internal sealed class ScenePainter
{
    // Shown when a scene has no main camera, so an empty scene is not mistaken for a hung window.
    private static readonly Color NoCameraBackground = new(0.08f, 0.09f, 0.12f);

    private readonly ShapeBatch batch = new();
    private readonly WorldPainter world;

    public ScenePainter()
    {
        world = new WorldPainter(batch);
    }

    public void Paint(Runtime runtime, GameAreaSurface surface)
    {
        batch.PixelScale = surface.PixelScale;
        var camera = Camera.Main;
        surface.Begin((camera?.BackgroundColor ?? NoCameraBackground).ToRaylib());
        if (camera is not null) world.Paint(runtime, camera);
        surface.End();
    }
}
