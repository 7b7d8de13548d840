namespace Brimwell.Platform.Rendering;

/// <summary>
/// A post-processing step of a camera: a component on the camera's object that is handed every image the
/// camera renders, with the image the result must end up in, and describes its passes in the plan.
/// </summary>
public interface IRenderImageStep
{
    void OnRenderImage(RenderImage source, RenderImage destination, RenderImagePlan plan);
}
