using System.Numerics;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Input;

namespace Brimwell.Platform.UI;

/// <summary>
/// Routes the pointer to UI controls once a frame, right after the input is read. A press goes to the
/// top-most graphic under the pointer that takes the pointer (higher canvases first, then what is drawn
/// later) and from there to the nearest control at or above it; that control becomes the current selection,
/// and a press anywhere else clears it. A control is clicked when the pointer is released over the same
/// control it went down on while the control is still usable; a held slider follows the pointer; the keys
/// move the selection as a keyboard's focus (<see cref="KeyboardFocus"/>); the selected control gets the
/// frame's keys.
/// </summary>
public sealed class EventSystem
{
    private readonly Runtime runtime;
    private readonly List<Canvas> canvasBuffer = new();
    private readonly List<Graphic> graphicBuffer = new();
    private Selectable? selection;
    private Selectable? pressed;
    private readonly KeyboardFocus focus;

    internal EventSystem(Runtime runtime)
    {
        this.runtime = runtime;
        focus = new KeyboardFocus(this);
    }

    internal CanvasRegistry Canvases { get; } = new();

    /// <summary>The control last pressed (or set here), while it is alive and active.</summary>
    public Selectable? CurrentSelection
    {
        get => selection is { IsAlive: true, SceneObject.ActiveInHierarchy: true } ? selection : null;
        set
        {
            if (selection == value) return;
            var previous = selection;
            selection = value;
            if (previous is { IsAlive: true }) previous.OnDeselected();
            value?.OnSelected();
        }
    }

    /// <summary>The selection while the keys are moving it: the control to ring, so the player sees where Enter goes.</summary>
    public Selectable? FocusedControl => focus.Visible && CurrentSelection is { } control && control.IsInteractable() ? control : null;

    /// <summary>
    /// Whether Tab, the arrows and Enter work the controls. A scene that gives those keys a meaning of its own
    /// switches it off, and the focus is hidden meanwhile.
    /// </summary>
    public bool KeysMoveFocus { get; set; } = true;

    /// <summary>Enter pressed the focused control in this frame; a shortcut on Enter leaves that press alone.</summary>
    public bool FocusPressedThisFrame => focus.PressedThisFrame;

    /// <summary>The pointer is over a graphic that takes the pointer.</summary>
    public bool PointerOverUI => GraphicAt(runtime.Input.PointerPosition) is not null;

    /// <summary>The top-most graphic at a screen point that takes the pointer, or null.</summary>
    public Graphic? GraphicAt(Vector2 screenPoint)
    {
        Canvases.CollectInDrawOrder(canvasBuffer);
        for (var c = canvasBuffer.Count - 1; c >= 0; c--)
        {
            canvasBuffer[c].CollectGraphics(graphicBuffer);
            for (var g = graphicBuffer.Count - 1; g >= 0; g--)
            {
                var graphic = graphicBuffer[g];
                if (graphic.RaycastTarget && CanvasGroup.AllowsRaycasts(graphic.SceneObject) && graphic.ScreenRect.Contains(screenPoint))
                    return graphic;
            }
        }
        return null;
    }

    /// <summary>The control the pointer would reach at a screen point, usable or not.</summary>
    public Selectable? ControlAt(Vector2 screenPoint)
    {
        var hit = GraphicAt(screenPoint);
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Selectable>() is { } control) return control;
        return null;
    }

    /// <summary>The usable control the pointer rests over while it is not pressed; none while it is down.</summary>
    public Selectable? Hovered { get; private set; }

    internal void Process(InputState input)
    {
        var point = input.PointerPosition;
        Hover(input.PointerHeld ? null : ControlAt(point));
        if (input.PointerPressed) Press(point);
        else if (input.PointerHeld && pressed is not null && pressed.IsInteractable()) pressed.OnPointerDrag(point);
        if (input.PointerReleased) Release(point);
        if (KeysMoveFocus) focus.Process(input);
        else focus.Hide();
        if (CurrentSelection is { } selected && selected.IsInteractable()) selected.OnKeyboard(input);
    }

    private void Hover(Selectable? over)
    {
        if (over is not null && !over.IsInteractable()) over = null;
        if (over == Hovered) return;
        if (Hovered is not null) Hovered.IsHovered = false;
        Hovered = over;
        if (over is not null) over.IsHovered = true;
    }

    private void Press(Vector2 point)
    {
        focus.Hide();
        if (pressed is not null) pressed.IsPressed = false;
        var target = ControlAt(point);
        if (target is not null && !target.IsInteractable()) target = null;
        pressed = target;
        CurrentSelection = target;
        if (target is null) return;
        target.IsPressed = true;
        target.OnPointerDown(point);
    }

    private void Release(Vector2 point)
    {
        if (pressed is null) return;
        var target = pressed;
        pressed = null;
        target.IsPressed = false;
        if (target.IsInteractable() && ControlAt(point) == target) target.OnPointerClick();
    }
}
