using System.Numerics;

namespace Brimwell.Platform.Input;

/// <summary>Input set by code: tests and headless runs move the pointer and press keys through it.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<string> keys = new(StringComparer.OrdinalIgnoreCase);
    private bool back;
    private string typed = "";

    public bool PointerDown { get; set; }

    public Vector2 PointerPosition { get; set; }

    public void PressKey(string name) => keys.Add(name);

    public void PressBack() => back = true;

    public void Type(string text) => typed += text;

    public InputFrame Read()
    {
        var frame = new InputFrame(PointerDown, PointerPosition, back, keys.ToArray(), typed);
        keys.Clear();
        back = false;
        typed = "";
        return frame;
    }
}
