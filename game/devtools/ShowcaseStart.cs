namespace Brimwell.Game.DevTools;

/// <summary>What the showcase opens by itself when it starts, so each facility can be seen (or photographed) without a click.</summary>
public enum ShowcaseStart
{
    Nothing,
    Hud,
    CustomPopup,
    ExitPopup,
    PaternalGate,
    Blur,
}
