using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Level;
using Brimwell.Game.LevelFormat;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Building;

/// <summary>What teaches the player in the level: the tip and its tracing pencil, the glass's count, and why a stroke stopped.</summary>
internal static class LevelCoachBuilder
{
    public static void Build(SceneObject canvas, GameManager game, LevelFile level, int number)
    {
        var coach = Ui.Group(canvas, "Coach");
        BuildTip(coach, game, level, number);
        BuildGauge(coach);
        BuildRefusedNotice(coach, game);
    }

    private static void BuildTip(SceneObject coach, GameManager game, LevelFile level, int number)
    {
        // At the foot of the screen: the taps are at the top, and the water seldom gets this low.
        var panel = Ui.Panel(coach, "TipPanel", new Vector2(360f, 1212f), new Vector2(660f, 96f), Palette.Night.WithAlpha(0.82f), Ui.TopLeft).SceneObject;
        var label = Ui.Text(panel, "Txt_Tip", level.Tip, 30f, Palette.TextLight, Vector2.Zero, new Vector2(600f, 86f), bold: true);
        var tip = coach.AddComponent<LevelTip>();
        tip.game = game;
        tip.panel = panel;
        tip.label = label;
        tip.level = number;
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
        var label = Ui.Text(coach, "Txt_GlassCount", "0/70", 30f, Palette.FillLine, Vector2.Zero, new Vector2(140f, 40f), bold: true, anchor: Ui.TopLeft);
        var gauge = label.SceneObject.AddComponent<FillGauge>();
        gauge.fill = Runtime.Current.FindFirstOfType<GlassFill>();
        gauge.label = label;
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
        var notice = coach.AddComponent<RefusedStrokeNotice>();
        notice.game = game;
        notice.mark = mark;
        notice.label = label;
        notice.card = card;
    }
}
