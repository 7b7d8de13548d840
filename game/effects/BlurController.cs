using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Effects;

/// <summary>
/// A full-screen blur for the camera it sits on: every rendered image is shrunk to a quarter of its width and
/// height with a four-tap filter, blurred <see cref="iterations"/> times with a widening four-tap cone and
/// stretched back over the output. The passes are described in the frame's plan; the host runs the filter.
/// </summary>
public class BlurController : Behaviour, IRenderImageStep
{
    /// <summary>Number of cone-filter passes.</summary>
    public int iterations = 3;

    /// <summary>Growth of the tap offset per pass, in texels.</summary>
    public float blurSpread = 0.6f;

    // Shared by every controller: whichever renders first decides the filter for all of them.
    // A material here is a plain object that lives as long as this reference does: until the next boot.
    private static Material? m_Material;

    /// <summary>The four-tap filter, set in the scene.</summary>
    public Shader? blurShader;

    // The plan of the image being rendered; the passes write into it.
    private RenderImagePlan? plan;

    /// <summary>The filter material, made from <see cref="blurShader"/> the first time; absent while no controller has a shader.</summary>
    protected Material? material
    {
        get
        {
            if (m_Material is null && blurShader is not null) m_Material = blurShader.CreateMaterial();
            return m_Material;
        }
    }

    /// <summary>One cone pass from <paramref name="source"/> into <paramref name="dest"/>: the taps spread wider with every iteration.</summary>
    public void FourTapCone(RenderImage source, RenderImage dest, int iteration)
    {
        var offset = 0.5f + iteration * blurSpread;
        FourTap(source, dest, offset);
    }

    public void OnRenderImage(RenderImage source, RenderImage destination, RenderImagePlan plan)
    {
        if (material is null)
        {
            Log.Error($"{this}: no blur shader is set, so the blur is switched off");
            Enabled = false;
            plan.Copy(source, destination);
            return;
        }
        this.plan = plan;
        try
        {
            var w = source.Width / 4;
            var h = source.Height / 4;
            var buffer = plan.TakeTemporary(w, h, 0);
            DownSample4x(source, buffer);
            for (var i = 0; i < iterations; i++)
            {
                var buffer2 = plan.TakeTemporary(w, h, 0);
                FourTapCone(buffer, buffer2, i);
                plan.ReturnTemporary(buffer);
                buffer = buffer2;
            }
            plan.Copy(buffer, destination);
            plan.ReturnTemporary(buffer);
        }
        finally
        {
            this.plan = null;
        }
    }

    internal static void ResetStatics() => m_Material = null;

    private void DownSample4x(RenderImage source, RenderImage dest) => FourTap(source, dest, 1f);

    private void FourTap(RenderImage source, RenderImage dest, float offset)
    {
        if (plan is null)
        {
            Log.Warning($"{this}: a blur pass outside a rendered image has nowhere to go; ignored");
            return;
        }
        plan.FourTap(source, dest, material!, FourTapOffsets.Diagonal(offset));
    }
}
