using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;

namespace Brimwell.Platform.UI;

/// <summary>
/// Something a canvas draws in the rectangle of its object. The host draws it in <see cref="DrawColor"/>,
/// which folds in the tint of the control it belongs to and the alpha of the canvas groups above it.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>Switched off, it is neither drawn nor hit by the pointer.</summary>
    public bool Enabled { get; set; } = true;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops at this graphic (and reaches the control it belongs to).</summary>
    public bool RaycastTarget { get; set; } = true;

    public Rect ScreenRect => UiLayout.ScreenRect(SceneObject);

    /// <summary>Screen pixels per layout pixel, from the scales of this object and those above it.</summary>
    public Vector2 ScreenScale => UiLayout.Resolve(Transform).Scale;

    /// <summary>On an active object and switched on.</summary>
    public bool IsDrawn => Enabled && IsAlive && SceneObject.ActiveInHierarchy;

    /// <summary>The colour to draw with: own colour, times the control's tint, times the groups' alpha.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color.Multiply(Tint);
            return c.WithAlpha(c.A * CanvasGroup.AlphaFor(SceneObject));
        }
    }

    /// <summary>The control that named this graphic as the one it tints, when it is not on the same object.</summary>
    internal Selectable? TintSource { get; set; }

    private Color Tint
    {
        get
        {
            var source = TintSource ?? SceneObject.GetComponent<Selectable>();
            return source is not null && source.TargetGraphic == this ? source.CurrentTint : Color.White;
        }
    }
}
