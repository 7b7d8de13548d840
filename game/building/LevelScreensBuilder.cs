using Brimwell.Game.Level;
using Brimwell.Game.LevelFormat;
using Brimwell.Game.Menus;
using Brimwell.Platform.Core;

namespace Brimwell.Game.Building;

/// <summary>The level's user interface: the head-up display with its buttons and the result screens.</summary>
internal static class LevelScreensBuilder
{
    public const int LevelCanvasOrder = 0;

    public static void Build(GameManager game, LevelFile level, int number)
    {
        var canvas = Ui.Canvas("LevelCanvas", LevelCanvasOrder);
        var buttons = canvas.AddComponent<ButtonManager>();
        LevelHudBuilder.Build(canvas, game, buttons, level, number);
        LevelCoachBuilder.Build(canvas, game, level, number);
        LevelResultScreensBuilder.Build(canvas, game, buttons);
        var keys = canvas.AddComponent<LevelShortcutKeys>();
        keys.game = game;
        keys.buttons = buttons;
        keys.nextLevel = game.BtnNextLevelComplete?.GetComponent<Platform.UI.Button>();
        keys.tryAgain = game.LevelFailed?.GetComponentsInChildren<Platform.UI.Button>(includeInactive: true).FirstOrDefault(b => b.SceneObject.Name == "Btn_TryAgain");
    }
}
