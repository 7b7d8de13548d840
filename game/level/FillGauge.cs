using System.Globalization;
using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Level;

/// <summary>The glass's count, "drops in/70", kept just above its rim so the player sees how close the win is.</summary>
public sealed class FillGauge : Behaviour
{
    /// <summary>World units above the glass's base the count sits at.</summary>
    public float heightAboveBase = 1.75f;

    public GlassFill? fill;
    public Text? label;

    /// <summary>What the count is written on, moved with it; without one the label itself moves.</summary>
    public RectTransform? plate;

    private int shown = -1;

    // Every count the gauge can show, made once: a drop reaching the glass then costs the frame nothing.
    private static readonly string[] Labels = Enumerable.Range(0, GlassFill.DropsToWin + 1)
        .Select(n => n.ToString(CultureInfo.InvariantCulture) + "/" + GlassFill.DropsToWin.ToString(CultureInfo.InvariantCulture))
        .ToArray();

    protected override void LateUpdate()
    {
        if (fill is null || label is null || Camera.Main is not { } camera) return;
        var count = Math.Min(fill.trigCont, GlassFill.DropsToWin);
        if (count != shown)
        {
            shown = count;
            label.Content = count >= 0 ? Labels[count] : count.ToString(CultureInfo.InvariantCulture) + "/" + GlassFill.DropsToWin.ToString(CultureInfo.InvariantCulture);
        }
        // The glass may be nudged once it is free, so the count follows it.
        var glass = fill.Transform.Parent ?? fill.Transform;
        var at = glass.Position + new Vector3(0f, heightAboveBase, 0f);
        if ((plate ?? label.SceneObject.GetComponent<RectTransform>()) is { } rect) rect.AnchoredPosition = camera.WorldToScreen(at);
    }
}
