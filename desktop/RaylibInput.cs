using System.Text;
using Brimwell.Platform.Input;
using Brimwell.Platform.UI;
using Raylib_cs;

namespace Brimwell.Desktop;

/// <summary>
/// The window's mouse and keyboard as the engine's input: the left button is the primary pointer, its
/// position is mapped through the letterbox into game-area pixels, Esc is the back key. Tab (Shift+Tab
/// with either shift key held) and the arrows move the menus' focus, and repeat while held, as Backspace does.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    private static readonly (KeyboardKey Key, string Name, bool Repeats)[] NamedKeys = BuildNamedKeys();

    private readonly StringBuilder typed = new();
    private readonly List<string> pressed = new();

    /// <summary>Where the game area is in the window; the host updates it whenever the window changes.</summary>
    public Letterbox Letterbox { get; set; }

    public InputFrame Read()
    {
        var position = Letterbox.ToArea(Raylib.GetMousePosition());
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        var back = Raylib.IsKeyPressed(KeyboardKey.Escape);
        return new InputFrame(down, position, back, ReadKeys(), ReadTypedText());
    }

    private IReadOnlyCollection<string> ReadKeys()
    {
        foreach (var (key, name, repeats) in NamedKeys)
            if (Raylib.IsKeyPressed(key) || (repeats && Raylib.IsKeyPressedRepeat(key))) pressed.Add(name);
        if (Raylib.IsKeyPressed(KeyboardKey.Tab) || Raylib.IsKeyPressedRepeat(KeyboardKey.Tab))
            pressed.Add(Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift) ? FocusKeys.Previous : FocusKeys.Next);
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

    private static (KeyboardKey, string, bool)[] BuildNamedKeys()
    {
        var keys = new List<(KeyboardKey, string, bool)>();
        for (var k = KeyboardKey.A; k <= KeyboardKey.Z; k++) keys.Add((k, k.ToString(), false));
        for (var k = KeyboardKey.Zero; k <= KeyboardKey.Nine; k++) keys.Add((k, ((char)('0' + (k - KeyboardKey.Zero))).ToString(), false));
        keys.Add((KeyboardKey.Backspace, "Backspace", true));
        keys.Add((KeyboardKey.Enter, "Enter", false));
        keys.Add((KeyboardKey.KpEnter, "Enter", false));
        keys.Add((KeyboardKey.Up, FocusKeys.Up, true));
        keys.Add((KeyboardKey.Down, FocusKeys.Down, true));
        keys.Add((KeyboardKey.Left, FocusKeys.Left, true));
        keys.Add((KeyboardKey.Right, FocusKeys.Right, true));
        return keys.ToArray();
    }
}
