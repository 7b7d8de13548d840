using System.Text;
using Brimwell.Platform.Input;
using Raylib_cs;

namespace Brimwell.Desktop;

/// <summary>
/// The window's mouse and keyboard as the engine's input: the left button is the primary pointer, its
/// position is mapped through the letterbox into game-area pixels, Esc is the back key. Keys that are held to
/// repeat (Backspace, Delete, the arrows) report a press at the system's repeat rate too.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    private static readonly (KeyboardKey Key, string Name)[] NamedKeys = BuildNamedKeys();

    private readonly StringBuilder typed = new();
    private readonly List<string> pressed = new();

    /// <summary>Where the game area is in the window; the host updates it whenever the window changes.</summary>
    public Letterbox Letterbox { get; set; }

    public InputFrame Read()
    {
        var position = Letterbox.ToArea(Raylib.GetMousePosition());
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        var back = Raylib.IsKeyPressed(KeyboardKey.Escape);
        return new InputFrame(down, position, back, ReadKeys(), ReadTypedText(), ReadModifiers());
    }

    private static KeyModifiers ReadModifiers()
    {
        var held = KeyModifiers.None;
        // The command key is the Ctrl of a Mac.
        if (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
            || Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper)) held |= KeyModifiers.Control;
        if (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift)) held |= KeyModifiers.Shift;
        if (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)) held |= KeyModifiers.Alt;
        return held;
    }

    private IReadOnlyCollection<string> ReadKeys()
    {
        foreach (var (key, name) in NamedKeys)
            if (Raylib.IsKeyPressed(key) || (Repeats(key) && Raylib.IsKeyPressedRepeat(key))) pressed.Add(name);
        if (pressed.Count == 0) return Array.Empty<string>();
        var keys = pressed.ToArray();
        pressed.Clear();
        return keys;
    }

    private string ReadTypedText()
    {
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= ' ') typed.Append(char.ConvertFromUtf32(c));
        if (typed.Length == 0) return "";
        var text = typed.ToString();
        typed.Clear();
        return text;
    }

    private static bool Repeats(KeyboardKey key) =>
        key is KeyboardKey.Backspace or KeyboardKey.Delete or KeyboardKey.Left or KeyboardKey.Right or KeyboardKey.Up or KeyboardKey.Down;

    private static (KeyboardKey, string)[] BuildNamedKeys()
    {
        var keys = new List<(KeyboardKey, string)>();
        for (var k = KeyboardKey.A; k <= KeyboardKey.Z; k++) keys.Add((k, k.ToString()));
        for (var k = KeyboardKey.Zero; k <= KeyboardKey.Nine; k++) keys.Add((k, ((char)('0' + (k - KeyboardKey.Zero))).ToString()));
        keys.Add((KeyboardKey.Backspace, "Backspace"));
        keys.Add((KeyboardKey.Enter, "Enter"));
        keys.Add((KeyboardKey.KpEnter, "Enter"));
        keys.Add((KeyboardKey.Delete, "Delete"));
        keys.Add((KeyboardKey.Tab, "Tab"));
        keys.Add((KeyboardKey.Left, "Left"));
        keys.Add((KeyboardKey.Right, "Right"));
        keys.Add((KeyboardKey.Up, "Up"));
        keys.Add((KeyboardKey.Down, "Down"));
        keys.Add((KeyboardKey.LeftBracket, "["));
        keys.Add((KeyboardKey.RightBracket, "]"));
        for (var k = KeyboardKey.F1; k <= KeyboardKey.F10; k++) keys.Add((k, "F" + (k - KeyboardKey.F1 + 1)));
        return keys.ToArray();
    }
}
