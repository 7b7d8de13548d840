namespace Brimwell.Platform.UI;

/// <summary>What an input field accepts.</summary>
public enum InputContentType
{
    /// <summary>Any printable character on one line.</summary>
    Standard,
    /// <summary>Digits, with a minus sign allowed only first.</summary>
    IntegerNumber,
}
