using Brimwell.Platform.Hosting;
using Brimwell.Platform.UI;
using Color = Brimwell.Platform.Rendering.Color;
using Image = Brimwell.Platform.UI.Image;
using UiText = Brimwell.Platform.UI.Text;

namespace Brimwell.Desktop.Checks;

/// <summary>
/// Looks at every label the player can read on the screen as drawn: whether it is drawn as large as the text
/// size asks (not shrunk to fit its box), whether its lines stay on the screen and clear of the other labels
/// and pictures (a picture it lies wholly on is its background, and a picture under that background is
/// hidden by it), and its contrast against the pixels behind it. Only what can be read is looked at: the top
/// layer (whatever a popup's shade covers is not meant to be read meanwhile), without labels a picture drawn
/// later covers (a lock over a level's number) and without a label's shadow (the same words a little offset,
/// under them).
/// </summary>
internal sealed class TextInspector
{
    // A shade is a picture over (nearly) the whole screen that dims what lies below.
    private const float ShadeCover = 0.9f;
    private const float ShadeAlpha = 0.25f;
    private const float SeenAlpha = 0.05f;
    // Half a pixel of rounding either way is not an overlap.
    private const float Slack = 1f;
    // A picture at least this opaque hides what it covers.
    private const float Opaque = 0.5f;
    // A label under the same words covering this much of it is their shadow.
    private const float ShadowCover = 0.6f;

    private readonly UiPainter ui;
    private readonly List<Canvas> canvases = new();
    private readonly List<Graphic> graphics = new();

    public TextInspector(UiPainter ui) => this.ui = ui;

    /// <param name="behindText">The same frame drawn without its labels.</param>
    public IReadOnlyList<TextFinding> Inspect(string stop, Runtime runtime, SurfacePicture behindText)
    {
        var screen = new Rect(0f, 0f, runtime.Screen.Width, runtime.Screen.Height);
        var top = TopLayer(screen);
        var order = new Dictionary<Graphic, int>();
        for (var i = 0; i < top.Count; i++) order[top[i]] = i;
        var pictures = top.OfType<Image>().ToList();
        var labels = top.OfType<UiText>().Where(t => t.Content.Trim().Length > 0 && t.ScreenFontSize >= 1f).ToList();
        var bounds = labels.ToDictionary(l => l, ui.DrawnBounds);
        // Covered by a picture drawn later, or under its own words: not there to be read.
        labels.RemoveAll(l => pictures.Any(p => order[p] > order[l] && p.DrawColor.A >= Opaque && Contains(p.FillRect, bounds[l]))
            || labels.Any(o => order[o] > order[l] && o.Content == l.Content && Overlap(bounds[o], bounds[l]) >= ShadowCover * Area(bounds[l])));
        var findings = new List<TextFinding>();
        foreach (var label in labels)
        {
            var problems = new List<string>();
            var asked = label.ScreenFontSize;
            var drawn = ui.DrawnSize(label);
            var box = bounds[label];
            if (drawn < asked * 0.995f) problems.Add($"shrunk to {drawn / asked:P0} to fit its box");
            if (box.X < -Slack || box.Y < -Slack || box.X + box.Width > screen.Width + Slack || box.Y + box.Height > screen.Height + Slack)
                problems.Add("runs off the screen");
            foreach (var other in labels)
                if (other != label && Overlap(box, bounds[other]) > Slack * Slack) problems.Add($"overlaps the text of {NameOf(other)}");
            foreach (var picture in pictures)
            {
                var area = picture.FillRect;
                if (Contains(area, box) || Overlap(area, box) <= Slack * Slack) continue;
                // A background drawn over the picture and under the label hides the picture's edge.
                if (order[picture] < order[label] && pictures.Any(b => order[b] > order[picture] && order[b] < order[label] && b.DrawColor.A >= Opaque && Contains(b.FillRect, box)))
                    continue;
                problems.Add($"crosses the edge of the picture {NameOf(picture)}");
            }
            var contrast = LeastContrast(label.DrawColor, box, behindText);
            if (contrast < ContrastRatio.ForText) problems.Add($"contrast {contrast:0.00}:1, under {ContrastRatio.ForText}:1");
            findings.Add(new TextFinding(stop, NameOf(label), label.Content, asked, drawn, box, contrast, problems));
        }
        return findings;
    }

    /// <summary>The graphics drawn over the last shade, in draw order, that can be seen at all.</summary>
    private List<Graphic> TopLayer(Rect screen)
    {
        var drawn = new List<Graphic>();
        Canvas.CollectInDrawOrder(canvases);
        foreach (var canvas in canvases)
        {
            canvas.CollectGraphics(graphics);
            foreach (var g in graphics)
            {
                if (g.DrawColor.A < SeenAlpha) continue;
                if (IsShade(g, screen)) drawn.Clear();
                else drawn.Add(g);
            }
        }
        graphics.Clear();
        canvases.Clear();
        return drawn;
    }

    private static bool IsShade(Graphic g, Rect screen) =>
        g is Image image && image.DrawColor.A >= ShadeAlpha && Overlap(image.FillRect, screen) >= ShadeCover * screen.Width * screen.Height;

    /// <summary>The least contrast between the text's colour, laid over each pixel behind its lines, and that pixel.</summary>
    private static double LeastContrast(Color text, Rect box, SurfacePicture behind)
    {
        var least = double.MaxValue;
        var x0 = Math.Max(0, (int)MathF.Floor(box.X));
        var y0 = Math.Max(0, (int)MathF.Floor(box.Y));
        var x1 = Math.Min(behind.Width, (int)MathF.Ceiling(box.X + box.Width));
        var y1 = Math.Min(behind.Height, (int)MathF.Ceiling(box.Y + box.Height));
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var back = behind[x, y];
                var front = Color.Lerp(back, text with { A = 1f }, text.A);
                least = Math.Min(least, ContrastRatio.Between(front, back));
            }
        return least == double.MaxValue ? 1.0 : least;
    }

    private static float Overlap(Rect a, Rect b)
    {
        var w = MathF.Min(a.X + a.Width, b.X + b.Width) - MathF.Max(a.X, b.X);
        var h = MathF.Min(a.Y + a.Height, b.Y + b.Height) - MathF.Max(a.Y, b.Y);
        return w > 0f && h > 0f ? w * h : 0f;
    }

    private static float Area(Rect r) => r.Width * r.Height;

    private static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack
        && inner.X + inner.Width <= outer.X + outer.Width + Slack && inner.Y + inner.Height <= outer.Y + outer.Height + Slack;

    /// <summary>The object's name with its parent's, enough to find it in the builders.</summary>
    private static string NameOf(Graphic g)
    {
        var parent = g.Transform.Parent?.SceneObject.Name;
        return parent is null ? g.SceneObject.Name : parent + "/" + g.SceneObject.Name;
    }
}
