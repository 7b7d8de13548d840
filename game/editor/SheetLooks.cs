using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.LevelFormat;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Editor;

/// <summary>The editor's own marks on the sheet: the grid, the selection and its handles, and the colours of the strokes shown.</summary>
public static class SheetLooks
{
    public static readonly Color Selection = Palette.ButtonOrange;
    public const float SelectionWidth = 0.04f;

    public static readonly Color Reference = Palette.ButtonBlue.WithAlpha(0.55f);
    public const float ReferenceWidth = 0.035f;
    public static readonly Color Hint = Palette.Gold.WithAlpha(0.8f);
    public const float HintWidth = 0.06f;
    public static readonly Color Attempt = Palette.Ink.WithAlpha(0.3f);
    public static readonly Color Chosen = Palette.GoldDark.WithAlpha(0.95f);
    public const float AttemptWidth = 0.05f;

    /// <summary>A stroke a check of the proof is about, drawn over everything.</summary>
    public static readonly Color Verdict = Palette.Hot.WithAlpha(0.9f);

    public static readonly Sprite ResizeHandle = new("editor-resize", new SpriteShape[]
    {
        new RoundedBoxShape(Vector2.Zero, new Vector2(0.2f), 0.03f, Selection),
        new RoundedBoxShape(Vector2.Zero, new Vector2(0.13f), 0.02f, Color.White),
    });

    public static readonly Sprite TurnHandle = new("editor-turn", new SpriteShape[]
    {
        new CircleShape(Vector2.Zero, 0.11f, Selection),
        new CircleShape(Vector2.Zero, 0.07f, Color.White),
    });

    /// <summary>
    /// What lies around a sheet drawn smaller than the screen: a plain mat to the screen's edges, hiding the
    /// backdrop's overhang, which play never shows, and a line along the level's edges.
    /// </summary>
    public static Sprite Surround(Color mat)
    {
        var w = LevelFileValidator.ViewHalfWidth;
        var h = LevelFileValidator.ViewHalfHeight;
        // Far enough out to reach the screen's edges however small the sheet is drawn.
        const float far = 40f;
        var edge = Palette.FillLine.WithAlpha(0.7f);
        return new Sprite("editor-surround", new SpriteShape[]
        {
            new RoundedBoxShape(new Vector2(-(w + far) / 2f, 0f), new Vector2(far - w, 2f * far), 0f, mat),
            new RoundedBoxShape(new Vector2((w + far) / 2f, 0f), new Vector2(far - w, 2f * far), 0f, mat),
            new RoundedBoxShape(new Vector2(0f, (h + far) / 2f), new Vector2(2f * w, far - h), 0f, mat),
            new RoundedBoxShape(new Vector2(0f, -(h + far) / 2f), new Vector2(2f * w, far - h), 0f, mat),
            new StrokeShape([new Vector2(-w, -h), new Vector2(w, -h), new Vector2(w, h), new Vector2(-w, h), new Vector2(-w, -h)], 0.03f, edge),
        });
    }

    /// <summary>The grid's lines over the whole view, every whole unit drawn stronger.</summary>
    public static readonly Sprite Grid = MakeGrid();

    private static Sprite MakeGrid()
    {
        var minor = Palette.FillLine.WithAlpha(0.13f);
        var major = Palette.FillLine.WithAlpha(0.3f);
        var shapes = new List<SpriteShape>();
        var w = LevelFileValidator.ViewHalfWidth;
        var h = LevelFileValidator.ViewHalfHeight;
        for (var i = -(int)(w / SnapGrid.Step); i <= (int)(w / SnapGrid.Step); i++)
        {
            var x = i * SnapGrid.Step;
            var whole = i % 5 == 0;
            shapes.Add(new StrokeShape([new Vector2(x, -h), new Vector2(x, h)], whole ? 0.016f : 0.01f, whole ? major : minor));
        }
        for (var i = -(int)(h / SnapGrid.Step); i <= (int)(h / SnapGrid.Step); i++)
        {
            var y = i * SnapGrid.Step;
            var whole = i % 5 == 0;
            shapes.Add(new StrokeShape([new Vector2(-w, y), new Vector2(w, y)], whole ? 0.016f : 0.01f, whole ? major : minor));
        }
        return new Sprite("editor-grid", shapes);
    }
}
