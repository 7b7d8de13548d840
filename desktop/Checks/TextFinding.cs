using Brimwell.Platform.UI;

namespace Brimwell.Desktop.Checks;

/// <summary>One label as a stop of the screen tour showed it, with what is wrong with it (nothing, ideally).</summary>
/// <param name="AskedSize">The height the label should be drawn at, the text size included.</param>
/// <param name="DrawnSize">The height it is drawn at; smaller when it had to shrink to fit its box.</param>
/// <param name="Bounds">Where its lines are drawn.</param>
/// <param name="Contrast">Its least contrast against the pixels behind its lines.</param>
internal sealed record TextFinding(string Stop, string Label, string Content, float AskedSize, float DrawnSize, Rect Bounds, double Contrast, IReadOnlyList<string> Problems)
{
    public bool IsFine => Problems.Count == 0;
}
