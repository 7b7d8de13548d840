using System.Numerics;

namespace Brimwell.Platform.Input;

/// <summary>Input set by code: tests and headless runs move the pointer and press keys through it.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<string> keys = new(StringComparer.OrdinalIgnoreCase);
    private bool back;
    private string typed = "";
    private KeyModifiers pressedWith;

    public bool PointerDown { get; set; }

    public Vector2 PointerPosition { get; set; }

    /// <summary>Modifier keys held down from now until set otherwise.</summary>
    public KeyModifiers Modifiers { get; set; }

    public void PressKey(string name) => keys.Add(name);

    /// <summary>A key pressed with modifiers held for the next frame only, as a quick Ctrl+Z is.</summary>
    public void PressKey(string name, KeyModifiers modifiers)
    {
        keys.Add(name);
        pressedWith |= modifiers;
    }

    public void PressBack() => back = true;

    public void Type(string text) => typed += text;

    public InputFrame Read()
    {
        var frame = new InputFrame(PointerDown, PointerPosition, back, keys.ToArray(), typed, Modifiers | pressedWith);
        keys.Clear();
        back = false;
        typed = "";
        pressedWith = KeyModifiers.None;
        return frame;
    }
}
