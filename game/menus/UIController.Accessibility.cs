using System.Globalization;
using Brimwell.Game.Progress;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Menus;

public sealed partial class UIController
{
    public const string SwitchOnLabel = "ON";
    public const string SwitchOffLabel = "OFF";

    /// <summary>Goes through the text sizes, the largest going round to the normal one.</summary>
    public Button? Btn_TextSize;
    public Text? txt_TextSizeState;
    public Toggle? Btn_ReducedMotionToggle;
    public Text? txt_ReducedMotionState;
    public Toggle? Btn_SteadyDrawingToggle;
    public Text? txt_SteadyDrawingState;

    /// <summary>Shows the stored choices on their switches; the choices themselves were applied at boot.</summary>
    public void SynkAccessibilityState()
    {
        Btn_ReducedMotionToggle?.SetIsOnWithoutNotify(AccessibilitySettings.ReducedMotion);
        Btn_SteadyDrawingToggle?.SetIsOnWithoutNotify(AccessibilitySettings.SteadyDrawing);
        ShowAccessibilityState();
    }

    public void Btn_NextTextSize()
    {
        Click();
        AccessibilitySettings.TextSizePercent = AccessibilitySettings.NextTextSize(AccessibilitySettings.TextSizePercent);
        ShowAccessibilityState();
    }

    public void Btn_ToggleReducedMotion(bool on)
    {
        Click();
        AccessibilitySettings.ReducedMotion = on;
        ShowAccessibilityState();
    }

    public void Btn_ToggleSteadyDrawing(bool on)
    {
        Click();
        AccessibilitySettings.SteadyDrawing = on;
        ShowAccessibilityState();
    }

    /// <summary>The size as a number, the switches in words and colour beside their tick, so none is told by colour alone.</summary>
    private void ShowAccessibilityState()
    {
        if (txt_TextSizeState is not null) txt_TextSizeState.Content = AccessibilitySettings.TextSizePercent.ToString(CultureInfo.InvariantCulture) + "%";
        ShowSwitch(txt_ReducedMotionState, AccessibilitySettings.ReducedMotion);
        ShowSwitch(txt_SteadyDrawingState, AccessibilitySettings.SteadyDrawing);
    }

    private static void ShowSwitch(Text? label, bool on)
    {
        if (label is null) return;
        label.Content = on ? SwitchOnLabel : SwitchOffLabel;
        label.Color = on ? SoundOnColour : SoundOffColour;
    }
}
