namespace Brimwell.Platform.Input;

/// <summary>The keys held with a key press that change what it means (Ctrl+Z is not Z).</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,

    /// <summary>Ctrl, or the command key where that is the platform's own.</summary>
    Control = 1,

    Shift = 2,

    Alt = 4,
}
