using System.Text;
using System.Text.RegularExpressions;

namespace Brimwell.Bench.Faults;

/// <summary>
/// Damages a level file's text the ways a hand, a tool or a disk damages files: numbers swapped for extremes,
/// values swapped for other kinds, spans cut out or copied, characters changed, the text cut short, keys given
/// twice, lists grown past any sense, texts grown long, nesting too deep. Driven by a seeded generator, so a
/// run is the same every time and a failure can be replayed.
/// </summary>
public sealed partial class LevelFileMutator
{
    private static readonly string[] extremeNumbers =
    [
        "0", "-0", "-1", "1e-45", "1e-300", "3.4e38", "-3.4e38", "1e39", "1e400", "2147483647", "2147483648",
        "-2147483649", "99999999999999999999", "0.000001", "NaN", "Infinity", "-Infinity", "0x10", "1.", ".5", "+1",
    ];

    private static readonly string[] otherValues = ["null", "true", "false", "\"\"", "\"text\"", "[]", "{}", "[null]", "[[]]", "{\"x\": 1}"];

    private static readonly string[] listItems = ["[0, 0]", "null", "{}", "0", "[0, 0, 0]"];

    private readonly Random random;

    public LevelFileMutator(int seed) => random = new Random(seed);

    /// <summary>The text with one to three damages done to it.</summary>
    public string Mutate(string json)
    {
        var text = json;
        // Mostly one damage, so that a fair share of the inputs still reads and reaches the level scene.
        for (var n = random.Next(4) == 0 ? 2 + random.Next(2) : 1; n > 0; n--) text = MutateOnce(text);
        return text;
    }

    private string MutateOnce(string text) => random.Next(14) switch
    {
        0 => ReplaceMatch(text, NumberPattern(), _ => Pick(extremeNumbers)),
        11 or 12 or 13 => ReplaceMatch(text, NumberPattern(), _ => OrdinaryNumber()),
        1 => ReplaceMatch(text, ValuePattern(), m => m.Groups[1].Value + Pick(otherValues)),
        2 => CutSpan(text),
        3 => CopySpan(text),
        4 => ChangeCharacter(text),
        5 => text[..random.Next(text.Length + 1)],
        6 => ReplaceMatch(text, KeyValuePattern(), m => m.Value + ", " + m.Value),
        7 => GrowList(text),
        8 => ReplaceMatch(text, StringPattern(), m => m.Groups[1].Value + "\"" + new string('x', random.Next(2) == 0 ? 41 : 100_000) + "\""),
        9 => ReplaceMatch(text, ValuePattern(), m => m.Groups[1].Value + new string('[', 200) + new string(']', 200)),
        _ => ReplaceMatch(text, KeyValuePattern(), m => m.Value + ", \"" + Pick(["x", "title", "count", "solution", "obstacles", "unknown"]) + "\": " + Pick(otherValues)),
    };

    /// <summary>A number a level might hold, or one just past what it may: the files it makes mostly read, and play strangely.</summary>
    private string OrdinaryNumber() => random.Next(3) switch
    {
        0 => random.Next(-5, 1100).ToString(System.Globalization.CultureInfo.InvariantCulture),
        1 => ((random.NextDouble() - 0.5) * 12).ToString("0.###", System.Globalization.CultureInfo.InvariantCulture),
        _ => (random.NextDouble() * 0.03).ToString("0.#####", System.Globalization.CultureInfo.InvariantCulture),
    };

    private string Pick(string[] choices) => choices[random.Next(choices.Length)];

    private string ReplaceMatch(string text, Regex pattern, Func<Match, string> replacement)
    {
        var matches = pattern.Matches(text);
        if (matches.Count == 0) return text;
        var m = matches[random.Next(matches.Count)];
        return string.Concat(text.AsSpan(0, m.Index), replacement(m), text.AsSpan(m.Index + m.Length));
    }

    private string CutSpan(string text)
    {
        if (text.Length == 0) return text;
        var start = random.Next(text.Length);
        var length = Math.Min(text.Length - start, 1 + random.Next(40));
        return text.Remove(start, length);
    }

    private string CopySpan(string text)
    {
        if (text.Length == 0) return text;
        var start = random.Next(text.Length);
        var span = text.Substring(start, Math.Min(text.Length - start, 1 + random.Next(80)));
        return text.Insert(random.Next(text.Length + 1), span);
    }

    private string ChangeCharacter(string text)
    {
        if (text.Length == 0) return text;
        var at = random.Next(text.Length);
        var replacement = random.Next(4) switch
        {
            0 => (char)random.Next(0, 32),
            1 => "{}[]:,\"-.eE0"[random.Next(12)],
            2 => (char)random.Next(0xD800, 0xE000),
            _ => (char)random.Next(32, 127),
        };
        var builder = new StringBuilder(text) { [at] = replacement };
        return builder.ToString();
    }

    /// <summary>A list grown by a few, a few hundred or a few thousand items, past every length limit.</summary>
    private string GrowList(string text)
    {
        var opens = Enumerable.Range(0, text.Length).Where(i => text[i] == '[').ToArray();
        if (opens.Length == 0) return text;
        var at = opens[random.Next(opens.Length)];
        var count = random.Next(3) switch { 0 => 1 + random.Next(5), 1 => 190 + random.Next(30), _ => 1990 + random.Next(3000) };
        var item = Pick(listItems);
        var grown = string.Join(", ", Enumerable.Repeat(item, count)) + ", ";
        return text.Insert(at + 1, grown);
    }

    [GeneratedRegex(@"-?\d+(\.\d+)?([eE][-+]?\d+)?")]
    private static partial Regex NumberPattern();

    [GeneratedRegex(@"(""\w+"":\s*)(-?\d[\d.eE+-]*|""[^""]*""|true|false|null|\[[^\[\]]*\])")]
    private static partial Regex ValuePattern();

    [GeneratedRegex(@"""\w+"":\s*(-?\d[\d.eE+-]*|""[^""]*""|true|false|null)")]
    private static partial Regex KeyValuePattern();

    [GeneratedRegex(@"(""\w+"":\s*)""[^""]*""")]
    private static partial Regex StringPattern();
}
