using System.Numerics;

namespace Brimwell.Platform.Input;

/// <summary>
/// What the input device says at the start of one frame: whether the primary pointer is down and where
/// (in game-area pixels, origin top left, y down), whether the back key went down, the keys that went down
/// (by name: "D", "Backspace", "Enter", "Delete", "Left", "F5", "[", ...), the characters typed, and the modifier keys
/// held meanwhile.
/// </summary>
public readonly record struct InputFrame(bool PointerDown, Vector2 PointerPosition, bool BackPressed, IReadOnlyCollection<string> KeysPressed, string TypedText = "",
    KeyModifiers Modifiers = KeyModifiers.None)
{
    public static InputFrame Idle(Vector2 lastPosition) => new(false, lastPosition, false, Array.Empty<string>());
}
