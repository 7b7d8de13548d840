using System.Globalization;

namespace Brimwell.Game.Popups;

/// <summary>
/// Reads what was typed into the parental gate: an optional sign and decimal digits, nothing else. The
/// reading never depends on the machine's culture and never throws, whatever was typed.
/// </summary>
internal static class GateAnswer
{
    public static bool TryRead(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
