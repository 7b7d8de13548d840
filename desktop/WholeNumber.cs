using System.CommandLine.Parsing;
using System.Globalization;

namespace Brimwell.Desktop;

/// <summary>How the command line reads a whole-number option.</summary>
internal static class WholeNumber
{
    /// <summary>
    /// An option's whole number, or a parse error that names the option and what it got. The validators of the
    /// command read values only after this, so a word or an overflow is an error message, never an exception.
    /// </summary>
    public static int? Parse(ArgumentResult result, int least)
    {
        var option = (result.Parent as OptionResult)?.Option.Name ?? "the option";
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= least) return value;
        result.AddError(least == int.MinValue
            ? $"{option} must be a whole number (got '{text}')"
            : $"{option} must be a whole number from {least} to {int.MaxValue} (got '{text}')");
        return null;
    }
}
