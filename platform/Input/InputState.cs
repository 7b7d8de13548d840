using System.Numerics;

namespace Brimwell.Platform.Input;

/// <summary>
/// The input of the current frame, read once at its start: the primary pointer is pressed in the frame
/// it goes down, held in every frame it is down (that one included) and released in the frame it lifts.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<string> keysPressed = new(StringComparer.OrdinalIgnoreCase);

    public bool PointerPressed { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerReleased { get; private set; }

    public Vector2 PointerPosition { get; private set; }

    public bool BackPressed { get; private set; }

    /// <summary>Characters typed this frame, for the focused input field.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>The modifier keys held this frame.</summary>
    public KeyModifiers Modifiers { get; private set; }

    public bool KeyPressed(string name) => keysPressed.Contains(name);

    /// <summary>The key went down this frame with exactly these modifiers held: Ctrl+Z is neither Z nor Ctrl+Shift+Z.</summary>
    public bool KeyPressed(string name, KeyModifiers modifiers) => Modifiers == modifiers && keysPressed.Contains(name);

    public void Apply(InputFrame frame)
    {
        var wasDown = PointerHeld;
        var position = frame.PointerPosition;
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y)) position = PointerPosition;
        PointerPosition = position;
        PointerHeld = frame.PointerDown;
        PointerPressed = frame.PointerDown && !wasDown;
        PointerReleased = !frame.PointerDown && wasDown;
        BackPressed = frame.BackPressed;
        TypedText = frame.TypedText ?? "";
        Modifiers = frame.Modifiers;
        keysPressed.Clear();
        if (frame.KeysPressed.Count > 0) keysPressed.UnionWith(frame.KeysPressed);
    }
}
