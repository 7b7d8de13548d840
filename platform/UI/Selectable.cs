using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Input;
using Brimwell.Platform.Rendering;

namespace Brimwell.Platform.UI;

/// <summary>
/// A control the pointer can use. The event system routes the pointer to the control whose graphic (or a
/// graphic below it) was hit, and tints the control's target graphic by its state.
/// </summary>
public abstract class Selectable : Component
{
    private Graphic? targetGraphic;

    public bool Interactable { get; set; } = true;

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Under a mouse pointer that is not pressed: a little brighter, so the control reads as pressable.</summary>
    public Color HighlightedColor { get; set; } = new(1.12f, 1.12f, 1.12f);

    /// <summary>The pointer rests over this control without pressing it.</summary>
    public bool IsHovered { get; internal set; }

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The graphic tinted by the control's state: the one on the control's own object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ?? GetComponent<Graphic>();
        set
        {
            targetGraphic = value;
            if (value is not null) value.TintSource = this;
        }
    }

    /// <summary>The pointer went down on this control and has not been lifted yet.</summary>
    public bool IsPressed { get; internal set; }

    public bool IsSelected => SceneObject.Runtime?.EventSystem.CurrentSelection == this;

    /// <summary>Usable now: switched to interactable, active, and no canvas group above forbids it.</summary>
    public bool IsInteractable() => Interactable && IsAlive && SceneObject.ActiveInHierarchy && CanvasGroup.AllowsInteraction(SceneObject);

    public Color CurrentTint => !IsInteractable() ? DisabledColor : IsPressed ? PressedColor : IsHovered ? HighlightedColor : NormalColor;

    public Rect ScreenRect => UiLayout.ScreenRect(SceneObject);

    internal virtual void OnPointerDown(Vector2 point) { }

    internal virtual void OnPointerDrag(Vector2 point) { }

    /// <summary>The pointer went down and came up on this control while it stayed usable.</summary>
    internal virtual void OnPointerClick() { }

    internal virtual void OnSelected() { }

    internal virtual void OnDeselected() { }

    /// <summary>The frame's keys and typed text, while this control is the current selection.</summary>
    internal virtual void OnKeyboard(InputState input) { }
}
