/*
 * Checks how keys move a focus between controls, press the focused one and respect what covers it.
 * Most tests start from the same grid of five buttons, whose handlers write their names to a
 * shared click list, then send keys one frame at a time and read the focused control's name. The
 * focus is separate from the pointer's selection: a click can select a button while no control
 * shows the focus. Positions matter throughout, because the expected order and neighbours follow
 * from where the buttons lie.
 */
using System.Numerics;
using Brimwell.Platform.Input;
using Brimwell.Platform.UI;
using Xunit;

namespace Brimwell.Tests.Platform.UI;

public sealed class KeyboardFocusTests
{
    /// <summary>Two rows of two buttons and a wide one under them: A B / C D / E.</summary>
    private static (TestRuntime Rt, Dictionary<string, Button> Buttons, List<string> Clicks) Grid()
    {
        var rt = TestRuntime.Boot();
        var canvas = Ui.NewCanvas();
        var clicks = new List<string>();
        var buttons = new Dictionary<string, Button>();
        // B is built before A, and A lies 10 pixels lower than B. Tab must still reach A first, so
        // the order can rest neither on creation nor on a plain sort by y; small height
        // differences count as one row.
        foreach (var (name, x, y, w) in new[] { ("B", 300f, 100f, 100f), ("A", 100f, 110f, 100f), ("C", 100f, 300f, 100f), ("D", 300f, 300f, 100f), ("E", 100f, 500f, 300f) })
        {
            var button = Ui.NewButton(canvas, name, x, y, w);
            button.OnClick.AddListener(() => clicks.Add(name));
            buttons[name] = button;
        }
        return (rt, buttons, clicks);
    }

    /// <summary>A key name, or "Shift+" and one for the key pressed with Shift held.</summary>
    private static void Key(TestRuntime rt, string key)
    {
        // The prefix is cut off, so "Shift+Tab" is sent as the key "Tab" with the Shift modifier.
        if (key.StartsWith("Shift+", StringComparison.Ordinal)) rt.Input.PressKey(key["Shift+".Length..], KeyModifiers.Shift);
        else rt.Input.PressKey(key);
        rt.Frames(1);
    }

    /// <summary>
    /// Null when no control has the focus, even if the pointer has selected one.
    /// </summary>
    private static string? Focused(TestRuntime rt) => rt.Runtime.EventSystem.FocusedControl?.SceneObject.Name;

    /// <summary>
    /// Tab wraps at both ends: the sixth Tab goes from E to A, and Shift+Tab from A goes to E. With
    /// no focus yet, Tab and Down start at A and Shift+Tab at E. Arrows do not wrap, so Up and Left
    /// from A stay there. Right, Down, Down from A passes B and D to reach E.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Tab" }, "A")]
    [InlineData(new[] { "Tab", "Tab", "Tab" }, "C")]
    [InlineData(new[] { "Tab", "Tab", "Tab", "Tab", "Tab", "Tab" }, "A")]
    [InlineData(new[] { "Shift+Tab" }, "E")]
    [InlineData(new[] { "Tab", "Shift+Tab" }, "E")]
    [InlineData(new[] { "Tab", "Right" }, "B")]
    [InlineData(new[] { "Tab", "Down" }, "C")]
    [InlineData(new[] { "Tab", "Right", "Down", "Down" }, "E")]
    [InlineData(new[] { "Tab", "Up" }, "A")]
    [InlineData(new[] { "Tab", "Left" }, "A")]
    [InlineData(new[] { "Down" }, "A")]
    public void Tab_goes_in_reading_order_and_the_arrows_to_the_nearest_control_that_way(string[] keys, string expected)
    {
        var (rt, _, _) = Grid();
        rt.Frames(1);
        Assert.Null(Focused(rt));

        foreach (var key in keys) Key(rt, key);

        Assert.Equal(expected, Focused(rt));
    }

    [Fact]
    public void Enter_presses_the_focused_button_once_and_a_press_of_the_pointer_hides_the_focus()
    {
        var (rt, buttons, clicks) = Grid();
        Key(rt, "Tab");
        Key(rt, "Tab");
        Key(rt, "Enter");
        Assert.Equal(new[] { "B" }, clicks);
        // The flag holds only for the frame in which Enter pressed the button; the next frame
        // clears it.
        Assert.True(rt.Runtime.EventSystem.FocusPressedThisFrame);
        rt.Frames(1);
        Assert.False(rt.Runtime.EventSystem.FocusPressedThisFrame);

        // This point lies outside all five buttons, which end at x 400 and y 550, so the click
        // hides the focus without adding to the list.
        Ui.Click(rt, new Vector2(700f, 1200f));
        Assert.Null(Focused(rt));
        Key(rt, "Enter");
        Assert.Equal(new[] { "B" }, clicks);

        // The pointer's own selection gets no ring and no Enter either, until a key moves the focus.
        Ui.Click(rt, Ui.CenterOf(buttons["D"]));
        Assert.Equal(new[] { "B", "D" }, clicks);
        Key(rt, "Enter");
        Assert.Equal(new[] { "B", "D" }, clicks);
        // The first arrow starts from D, which the pointer selected, and nothing lies to its
        // right, so the focus appears on D. With nothing selected, a first arrow lands on A, as
        // the Down row above shows.
        Key(rt, "Right");
        Assert.Equal("D", Focused(rt));
    }

    [Fact]
    public void Enter_switches_a_focused_toggle()
    {
        var rt = TestRuntime.Boot();
        var canvas = Ui.NewCanvas();
        var box = Ui.NewBox(canvas, "Switch", 100f, 100f, 80f, 80f);
        box.AddComponent<Image>();
        var toggle = box.AddComponent<Toggle>();

        // The toggle is the only control, so one Tab reaches it, and it keeps the focus for the
        // second Enter.
        Key(rt, "Tab");
        Key(rt, "Enter");
        Assert.True(toggle.IsOn);
        Key(rt, "Enter");
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void Only_controls_the_pointer_could_press_take_the_focus()
    {
        var (rt, buttons, _) = Grid();
        buttons["A"].Interactable = false;
        buttons["B"].SceneObject.SetActive(false);
        // A second canvas's picture lies over C, so C cannot be pressed.
        var over = Ui.NewCanvas("Over", sortingOrder: 1);
        // The cover spans 90 to 210 across and 290 to 360 down, which hides all of C (100 to 200,
        // 300 to 350).
        Ui.NewBox(over, "Cover", 90f, 290f, 120f, 70f).AddComponent<Image>();

        var seen = new List<string?>();
        // Four Tabs go round the two remaining buttons twice, so the wrap is shown to skip A, B
        // and C as well.
        for (var i = 0; i < 4; i++)
        {
            Key(rt, "Tab");
            seen.Add(Focused(rt));
        }

        Assert.Equal(new[] { "D", "E", "D", "E" }, seen);
    }

    [Fact]
    public void A_popup_keeps_the_focus_and_hands_it_back_to_the_button_that_opened_it_when_it_closes()
    {
        var (rt, buttons, _) = Grid();
        var popupCanvas = Ui.NewCanvas("Popup", sortingOrder: 5);
        // The shade fills the 720 x 1280 game area on a higher canvas, so while it is active the
        // grid's buttons cannot be pressed and Close is the only control left.
        var popup = Ui.NewBox(popupCanvas, "Shade", 0f, 0f, 720f, 1280f);
        popup.AddComponent<Image>();
        var close = Ui.NewButton(popup.GetComponent<RectTransform>()!, "Close", 300f, 600f);
        close.OnClick.AddListener(() => popup.SetActive(false));
        popup.SetActive(false);
        buttons["D"].OnClick.AddListener(() => popup.SetActive(true));

        // A, then C below it, then D to its right.
        Key(rt, "Tab");
        Key(rt, "Down");
        Key(rt, "Right");
        Assert.Equal("D", Focused(rt));
        Key(rt, "Enter");
        // The popup opens during the frame of the Enter key; one more frame lets the focus move to
        // Close.
        rt.Frames(1);
        Assert.Equal("Close", Focused(rt));
        Key(rt, "Tab");
        Assert.Equal("Close", Focused(rt));
        Key(rt, "Down");
        Assert.Equal("Close", Focused(rt));

        // Closing must return to D, the opener, and not to A, where a fresh start would land.
        Key(rt, "Enter");
        rt.Frames(1);
        Assert.Equal("D", Focused(rt));
    }
}
