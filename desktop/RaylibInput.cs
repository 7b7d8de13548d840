using System.Text;
using Brimwell.Platform.Input;
using Raylib_cs;

namespace Brimwell.Desktop;

/// <summary>
/// The window's mouse and keyboard as the engine's input: the left button is the primary pointer, its
/// position is mapped through the letterbox into game-area pixels, Esc is the back key.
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
        return new InputFrame(down, position, back, ReadKeys(), ReadTypedText());
    }

    private IReadOnlyCollection<string> ReadKeys()
    {
        foreach (var (key, name) in NamedKeys)
            if (Raylib.IsKeyPressed(key) || (key == KeyboardKey.Backspace && Raylib.IsKeyPressedRepeat(key))) pressed.Add(name);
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

    private static (KeyboardKey, string)[] BuildNamedKeys()
    {
        var keys = new List<(KeyboardKey, string)>();
        for (var k = KeyboardKey.A; k <= KeyboardKey.Z; k++) keys.Add((k, k.ToString()));
        for (var k = KeyboardKey.Zero; k <= KeyboardKey.Nine; k++) keys.Add((k, ((char)('0' + (k - KeyboardKey.Zero))).ToString()));
        keys.Add((KeyboardKey.Backspace, "Backspace"));
        keys.Add((KeyboardKey.Enter, "Enter"));
        keys.Add((KeyboardKey.KpEnter, "Enter"));
        return keys.ToArray();
    }
}
