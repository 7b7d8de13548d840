using Brimwell.Game.Level;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Services.Ads;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Menus;

/// <summary>
/// A desktop player's keys in a level: R starts it again, as the restart button does; Enter presses the
/// main button of the result card that is up (Next Level, or Try Again), unless the keyboard's focus rests on
/// another button, which Enter then presses instead; W on a result card shows the attempt again in a window
/// of its own.
/// </summary>
public sealed class LevelShortcutKeys : Behaviour
{
    public const string RestartKey = "R";
    public const string ConfirmKey = "Enter";
    public const string WatchKey = "W";

    public GameManager? game;
    public ButtonManager? buttons;
    public Button? nextLevel;
    public Button? tryAgain;

    /// <summary>Whom the level is played for: for some the back key leaves the level, and only pack levels have replays to watch.</summary>
    public ILevelContext? context;

    protected override void Update()
    {
        var runtime = Runtime.Of(this);
        var input = runtime.Input;
        if (input.BackPressed && context is { BackKeyLeaves: true } && !runtime.Scenes.IsLoadPending)
        {
            context.Leave();
            return;
        }
        var confirm = input.KeyPressed(ConfirmKey) && !runtime.EventSystem.FocusPressedThisFrame;
        var watch = input.KeyPressed(WatchKey) && context is not { KeepsReplays: false };
        // Most frames no key is down: nothing below, the search for a video above all, is done then.
        if (!confirm && !watch && !input.KeyPressed(RestartKey)) return;
        if (game is null || buttons is null || UIController.CurrentScreen != GameScreens.PLAYSCREEN) return;
        // A card above the result (the chest, a video) has the keys' say, not the level beneath it.
        if (game.ChestRewardsScreen is { ActiveSelf: true } || runtime.FindFirstOfType<SponsoredVideoOverlay>() is { IsClosed: false }) return;
        if (watch)
        {
            if (game.LevCompleteScreen is { ActiveSelf: true } || game.LevelFailed is { ActiveSelf: true }) Replays.ReplayWatching.WatchLast(runtime);
        }
        else if (confirm)
        {
            if (game.LevCompleteScreen is { ActiveSelf: true }) nextLevel?.Press();
            else if (game.LevelFailed is { ActiveSelf: true }) tryAgain?.Press();
        }
        else if (!runtime.Scenes.IsLoadPending)
        {
            buttons.Reload();
        }
    }
}
