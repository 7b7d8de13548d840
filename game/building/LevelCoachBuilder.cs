using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Level;
using Brimwell.Game.LevelFormat;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Building;

/// <summary>What teaches the player in the level: the tip and its tracing pencil, the glass's count, and why a stroke stopped.</summary>
internal static class LevelCoachBuilder
{
    public static void Build(SceneObject canvas, GameManager game, LevelFile level, ILevelContext context)
    {
        var coach = Ui.Group(canvas, "Coach");
        BuildTip(coach, game, level, context);
        BuildGauge(coach);
        BuildRefusedNotice(coach, game);
    }

    private static void BuildTip(SceneObject coach, GameManager game, LevelFile level, ILevelContext context)
    {
        // At the foot of the screen: the taps are at the top, and the water seldom gets this low.
        // Three lines of the longest tip at each text size, the panel growing up from the foot as the text does.
        var panel = Ui.Panel(coach, "TipPanel", new Vector2(360f, 1204f), new Vector2(660f, 112f), Palette.Night.WithAlpha(0.82f), Ui.TopLeft).SceneObject;
        var label = Ui.Text(panel, "Txt_Tip", level.Tip, 30f, Palette.TextLight, Vector2.Zero, new Vector2(620f, 104f), bold: true);
        Ui.AtTextSize(panel, 1.25f, new Vector2(360f, 1188f), new Vector2(660f, 144f));
        Ui.AtTextSize(panel, 1.5f, new Vector2(360f, 1172f), new Vector2(660f, 176f));
        Ui.AtTextSize(label.SceneObject, 1.25f, Vector2.Zero, new Vector2(620f, 136f));
        Ui.AtTextSize(label.SceneObject, 1.5f, Vector2.Zero, new Vector2(620f, 168f));
        var tip = coach.AddComponent<LevelTip>();
        tip.game = game;
        tip.panel = panel;
        tip.label = label;
        tip.context = context;
        if (!level.TraceHint || level.Hints.Count == 0) return;
        tip.path = level.Hints[0].ToArray();
        tip.ghost = new SceneObject("TracingPencil");
        var sprite = tip.ghost.AddComponent<SpriteRenderer>();
        sprite.Sprite = GameArt.Pencils[0];
        sprite.Color = Color.White.WithAlpha(0.75f);
        sprite.SortingOrder = 10;
        tip.trail = tip.ghost.AddComponent<LineRenderer>();
        tip.trail.UseWorldSpace = true;
        tip.trail.StartWidth = tip.trail.EndWidth = 0.05f;
        tip.trail.StartColor = tip.trail.EndColor = Palette.Ink.WithAlpha(0.35f);
        tip.trail.SortingOrder = 5;
    }

    private static void BuildGauge(SceneObject coach)
    {
        // On a plate of its own: behind it pass sky, glass, water and lava, and the count must read on all of them.
        var plate = Ui.Panel(coach, "GlassCountPlate", Vector2.Zero, new Vector2(170f, 56f), Color.White.WithAlpha(0.9f), Ui.TopLeft);
        plate.RaycastTarget = false;
        var label = Ui.Text(plate.SceneObject, "Txt_GlassCount", "0/70", 30f, Palette.FillLine, Vector2.Zero, new Vector2(160f, 50f), bold: true);
        var gauge = label.SceneObject.AddComponent<FillGauge>();
        gauge.fill = Runtime.Of(coach).FindFirstOfType<GlassFill>();
        gauge.label = label;
        gauge.plate = plate.GetComponent<RectTransform>();
    }

    private static void BuildRefusedNotice(SceneObject coach, GameManager game)
    {
        var markObject = new SceneObject("RefusedMark");
        var mark = markObject.AddComponent<LineRenderer>();
        mark.UseWorldSpace = true;
        mark.StartWidth = mark.EndWidth = 0.05f;
        mark.StartColor = mark.EndColor = Palette.Hot.WithAlpha(0.85f);
        mark.SortingOrder = 6;

        var card = Ui.Panel(coach, "RefusedCard", Vector2.Zero, new Vector2(440f, 54f), Color.White, Ui.TopLeft);
        card.Color = Color.White.WithAlpha(0.9f);
        var label = Ui.Text(card.SceneObject, "Txt_Refused", RefusedStrokeNotice.Message, 28f, Palette.Hot, Vector2.Zero, new Vector2(420f, 44f), bold: true);
        // The card follows the stroke, so only its size changes: two lines from 125 per cent.
        Ui.SizedAtTextSize(card.SceneObject, 1.25f, new Vector2(480f, 100f));
        Ui.SizedAtTextSize(card.SceneObject, 1.5f, new Vector2(500f, 118f));
        Ui.SizedAtTextSize(label.SceneObject, 1.25f, new Vector2(460f, 92f));
        Ui.SizedAtTextSize(label.SceneObject, 1.5f, new Vector2(480f, 110f));
        var notice = coach.AddComponent<RefusedStrokeNotice>();
        notice.game = game;
        notice.mark = mark;
        notice.label = label;
        notice.card = card;
    }
}
