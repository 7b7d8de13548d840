using Brimwell.Platform.Core;

namespace Brimwell.Platform.UI;

/// <summary>Fades, locks or lets the pointer through everything below its object at once.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>0 to 1; multiplies the alpha of every graphic below, nested groups multiplying too.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Controls below can be used only while every group above them allows it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Graphics below stop the pointer only while every group above them allows it.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    internal static float AlphaFor(SceneObject target)
    {
        var a = 1f;
        for (var t = target.Transform; t is not null; t = t.Parent)
            foreach (var c in t.SceneObject.Components)
                if (c is CanvasGroup g) a *= g.alpha;
        return a;
    }

    internal static bool AllowsInteraction(SceneObject target) => All(target, static g => g.Interactable);

    internal static bool AllowsRaycasts(SceneObject target) => All(target, static g => g.BlocksRaycasts);

    private static bool All(SceneObject target, Func<CanvasGroup, bool> allows)
    {
        for (var t = target.Transform; t is not null; t = t.Parent)
            foreach (var c in t.SceneObject.Components)
                if (c is CanvasGroup g && !allows(g)) return false;
        return true;
    }
}
