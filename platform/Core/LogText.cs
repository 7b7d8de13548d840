using System.Text;

namespace Brimwell.Platform.Core;

/// <summary>
/// Makes a message safe to be one log line. Messages carry text from outside (message files, level files, paths,
/// the services' errors): a line break there would forge a log line of its own, and a terminal escape would
/// rewrite what the developer sees. Control characters and the Unicode line breaks are written as escapes.
/// </summary>
public static class LogText
{
    public static string Escape(string message)
    {
        if (!message.Any(NeedsEscape)) return message;
        var line = new StringBuilder(message.Length + 16);
        foreach (var c in message)
        {
            switch (c)
            {
                case '\n': line.Append("\\n"); break;
                case '\r': line.Append("\\r"); break;
                case '\t': line.Append("\\t"); break;
                default:
                    if (NeedsEscape(c)) line.Append("\\u").Append(((int)c).ToString("x4"));
                    else line.Append(c);
                    break;
            }
        }
        return line.ToString();
    }

    private static bool NeedsEscape(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';
}
