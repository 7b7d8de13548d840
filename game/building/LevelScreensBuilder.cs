/*
 * Puts a level's interface on one canvas: the HUD, coach and result-screen builders fill it in
 * turn, and the shortcut keys come last because they look up buttons that must already exist.
 */
using Brimwell.Game.Level;
using Brimwell.Game.LevelFormat;
using Brimwell.Game.Menus;

namespace Brimwell.Game.Building;

/// <summary>The level's user interface: the head-up display with its buttons and the result screens.</summary>
internal static class LevelScreensBuilder
{
    public const int LevelCanvasOrder = 0;

    public static void Build(GameManager game, LevelFile level, ILevelContext context)
    {
        var canvas = Ui.Canvas("LevelCanvas", LevelCanvasOrder);
        var buttons = canvas.AddComponent<ButtonManager>();
        buttons.context = context;
        LevelHudBuilder.Build(canvas, game, buttons, level, context);
        LevelCoachBuilder.Build(canvas, game, level, context);
        LevelResultScreensBuilder.Build(canvas, game, buttons, context);
        var keys = canvas.AddComponent<LevelShortcutKeys>();
        keys.game = game;
        keys.buttons = buttons;
        keys.context = context;
        keys.nextLevel = game.BtnNextLevelComplete?.GetComponent<Platform.UI.Button>();
        // Searches inactive children too, so the button is found while its screen is hidden. With
        // no failed screen or no such button, the key's target is null.
        keys.tryAgain = game.LevelFailed?.GetComponentsInChildren<Platform.UI.Button>(includeInactive: true).FirstOrDefault(b => b.SceneObject.Name == "Btn_TryAgain");
    }
}
