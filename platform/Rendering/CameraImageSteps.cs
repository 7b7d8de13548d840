using Brimwell.Platform.Core;

namespace Brimwell.Platform.Rendering;

/// <summary>
/// The camera's render-image hook. A camera whose object carries active <see cref="IRenderImageStep"/>s is
/// rendered into an image first; the steps, in the order they were added, then turn that image into the
/// output. With several steps each one writes a temporary image of the source's size that the next reads.
/// </summary>
public static class CameraImageSteps
{
    /// <summary>Whether the camera has a step to run: the host renders it straight to its output when it has none.</summary>
    public static bool HasSteps(Camera camera) => CountSteps(camera) > 0;

    /// <summary>
    /// Clears the plan and records the camera's steps for one rendered image. A step that throws is logged and
    /// the plan falls back to a plain copy, so the frame still shows the camera's picture.
    /// </summary>
    public static void Record(Camera camera, RenderImage source, RenderImage destination, RenderImagePlan plan)
    {
        plan.Clear();
        var remaining = CountSteps(camera);
        var current = source;
        var components = camera.SceneObject.Components;
        for (var i = 0; i < components.Count && remaining > 0; i++)
        {
            var component = components[i];
            if (!IsActiveStep(component)) continue;
            remaining--;
            var output = remaining == 0 ? destination : plan.TakeTemporary(source.Width, source.Height);
            try
            {
                ((IRenderImageStep)component).OnRenderImage(current, output, plan);
            }
            catch (Exception e)
            {
                Log.Error($"{component} failed while rendering an image: {e}");
                plan.Abandon();
                plan.Copy(source, destination);
                return;
            }
            if (!ReferenceEquals(current, source)) plan.ReturnTemporary(current);
            current = output;
        }
        plan.ReturnLeftovers();
    }

    private static int CountSteps(Camera camera)
    {
        var count = 0;
        var components = camera.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (IsActiveStep(components[i])) count++;
        return count;
    }

    private static bool IsActiveStep(Component component) => component is IRenderImageStep && component switch
    {
        Behaviour behaviour => behaviour.IsActiveAndEnabled,
        _ => component.IsAlive && component.SceneObject.ActiveInHierarchy,
    };
}
