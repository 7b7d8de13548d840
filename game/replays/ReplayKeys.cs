using Brimwell.Platform.UI;

namespace Brimwell.Game.Replays;

/// <summary>The names keys have in a replay.</summary>
public static class ReplayKeys
{
    /// <summary>The back key (Esc in the window), which is not one of the named keys of a frame.</summary>
    public const string Back = "Back";

    /// <summary>Tab pressed with Shift held, which moves the focus back: a replay keeps no modifiers but this one.</summary>
    public const string ShiftTab = "Shift+Tab";

    /// <summary>
    /// The back key, a letter, a digit, Enter, Backspace, or one of the keys that move the focus over the
    /// buttons (Tab, Shift+Tab, the arrows): the keys a frame can hold.
    /// </summary>
    public static bool IsKnown(string? key) =>
        key is Back or "Enter" or "Backspace" or ShiftTab or FocusKeys.Next or FocusKeys.Up or FocusKeys.Down or FocusKeys.Left or FocusKeys.Right
        || key is { Length: 1 } && (key[0] is >= 'A' and <= 'Z' or >= '0' and <= '9');
}
