using System.CommandLine;
using System.Globalization;
using Brimwell.Desktop.Checks;
using Brimwell.Game.Progress;

namespace Brimwell.Desktop;

/// <summary>
/// check-screens: walks every screen in a real window at each text size and checks each label a player reads
/// there: drawn as large as the size asks, on the screen, clear of the other labels and pictures, and at a
/// contrast of at least 4.5:1 against what is behind it. Prints a line per label (or only the faulty ones) and
/// a count; exits non-zero when any label fails. Needs a display (xvfb-run on a server).
/// </summary>
public static class CheckScreensCommand
{
    public static Command Create()
    {
        var sizes = new Option<int[]>("--text-size") { Description = "Text sizes to check, in per cent (100, 125, 150); all three unless given", AllowMultipleArgumentsPerToken = true };
        var shots = new Option<string?>("--shots") { Description = "Also save each stop's picture in this folder, as SIZE/STOP.png", HelpName = "DIR" };
        var all = new Option<bool>("--all") { Description = "Print every label, not only the faulty ones" };
        var command = new Command("check-screens", "Check every screen's labels for size, overlap and contrast at each text size") { sizes, shots, all };
        command.SetAction(parsed => Run(parsed.GetValue(sizes) is { Length: > 0 } given ? given : AccessibilitySettings.TextSizes.ToArray(), parsed.GetValue(shots), parsed.GetValue(all), Console.Out));
        return command;
    }

    public static int Run(IReadOnlyList<int> sizes, string? shots, bool all, TextWriter output)
    {
        var unknown = sizes.Where(s => !AccessibilitySettings.TextSizes.Contains(s)).ToArray();
        if (unknown.Length > 0)
        {
            output.WriteLine($"unknown text size {string.Join(", ", unknown)}; the sizes are {string.Join(", ", AccessibilitySettings.TextSizes)}");
            return ExitCodes.BadCommandLine;
        }
        var findings = new List<TextFinding>();
        foreach (var size in sizes)
        {
            var data = Path.Combine(Path.GetTempPath(), "brimwell-check-screens-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(data);
            try
            {
                using var tour = new ScreenTour(data, () => AccessibilitySettings.TextSizePercent = size);
                var inspector = new TextInspector(tour.Painter.Ui);
                tour.Walk((stop, behindText, shown) =>
                {
                    var name = $"{size}% {stop}";
                    findings.AddRange(inspector.Inspect(name, tour.Runtime, behindText));
                    if (shots is null) return;
                    var folder = Path.Combine(shots, size.ToString(CultureInfo.InvariantCulture));
                    Directory.CreateDirectory(folder);
                    shown.SavePng(Path.Combine(folder, stop + ".png"));
                });
            }
            finally
            {
                try
                {
                    Directory.Delete(data, recursive: true);
                }
                catch (IOException)
                {
                    // A leftover temp folder is harmless.
                }
            }
        }
        foreach (var f in findings.Where(f => all || !f.IsFine))
            output.WriteLine(FormattableString.Invariant($"{f.Stop}  {f.Label} \"{f.Content.Replace("\n", "\\n")}\"  size {f.DrawnSize:0.#}/{f.AskedSize:0.#}  contrast {f.Contrast:0.00}{(f.IsFine ? "" : "  " + string.Join("; ", f.Problems))}"));
        var faulty = findings.Count(f => !f.IsFine);
        var least = findings.Count > 0 ? findings.Min(f => f.Contrast) : 0;
        output.WriteLine(FormattableString.Invariant($"{findings.Count} labels checked, {faulty} with problems; least contrast {least:0.00}:1"));
        return faulty == 0 ? 0 : 1;
    }
}
