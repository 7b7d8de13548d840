namespace Brimwell.Game.Editor;

/// <summary>
/// Where a panel over the sheet stands: at the foot of the screen, unless what it must not cover reaches down
/// into it; then just under the toolbar.
/// </summary>
public static class PanelDock
{
    public const float Margin = 6f;

    /// <summary>The panel's centre, in game-area pixels from the top.</summary>
    /// <param name="lowestKept">How far down the screen the thing to keep in view reaches; nothing is float.MinValue.</param>
    public static float CentreY(float screenHeight, float toolbarBottom, float height, float lowestKept, out bool atTop)
    {
        var bottomTop = screenHeight - Margin - height;
        atTop = lowestKept > bottomTop;
        return atTop ? toolbarBottom + Margin + height / 2f : bottomTop + height / 2f;
    }
}
