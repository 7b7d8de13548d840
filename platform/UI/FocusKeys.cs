namespace Brimwell.Platform.UI;

/// <summary>
/// The names of the keys that move the keyboard's focus over the controls, and the one that presses. Next
/// pressed with Shift held goes back.
/// </summary>
public static class FocusKeys
{
    public const string Next = "Tab";
    public const string Up = "Up";
    public const string Down = "Down";
    public const string Left = "Left";
    public const string Right = "Right";
    public const string Press = "Enter";
}
