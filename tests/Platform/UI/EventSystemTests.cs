/*
 * Checks how the runtime's EventSystem turns a pointer into selection, hovering and clicks, and
 * which of several overlapping graphics receives it. Tests build canvases and controls with the Ui
 * helpers, then press, release or move the scripted pointer and read the resulting state. Most
 * count clicks through listeners on OnClick. Positions are in canvas units, and the boxes are
 * given as left, top, width and height.
 */
using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;
using Xunit;

namespace Brimwell.Tests.Platform.UI;

public sealed class EventSystemTests
{
    /// <summary>
    /// Lies clear of the controls in the tests that use it, so a press here hits nothing.
    /// </summary>
    private static readonly Vector2 emptySpace = new(700f, 1200f);

    [Fact]
    public void Pressing_a_button_selects_it_until_something_else_or_nothing_is_pressed()
    {
        var rt = TestRuntime.Boot();
        var canvas = Ui.NewCanvas();
        var play = Ui.NewButton(canvas, "Btn_Play", 100f, 100f);
        // A picture without a button: it takes the pointer but cannot be selected, so pressing it
        // leaves nothing selected.
        var backdrop = Ui.NewBox(canvas, "Backdrop", 0f, 300f, 720f, 200f).AddComponent<Image>();
        var events = rt.Runtime.EventSystem;

        Ui.Press(rt, Ui.CenterOf(play));
        Assert.Same(play, events.CurrentSelection);
        Ui.Release(rt, Ui.CenterOf(play));
        Assert.Same(play, events.CurrentSelection);

        Ui.Click(rt, Ui.CenterOf(backdrop));
        Assert.Null(events.CurrentSelection);

        // Selects the button again first, so that the null below is the work of the press on empty
        // space.
        Ui.Click(rt, Ui.CenterOf(play));
        Ui.Press(rt, emptySpace);
        Assert.Null(events.CurrentSelection);
    }

    [Fact]
    public void A_resting_pointer_highlights_the_usable_control_under_it_only()
    {
        var rt = TestRuntime.Boot();
        var canvas = Ui.NewCanvas();
        var play = Ui.NewButton(canvas, "Btn_Play", 100f, 100f);
        var off = Ui.NewButton(canvas, "Btn_Off", 300f, 100f);
        off.Interactable = false;
        var events = rt.Runtime.EventSystem;

        // A release without a press before it leaves the pointer resting over the button, which is
        // what hovering means here.
        Ui.Release(rt, Ui.CenterOf(play));
        Assert.Same(play, events.Hovered);
        Assert.Equal(play.HighlightedColor, play.CurrentTint);

        Ui.Press(rt, Ui.CenterOf(play));
        // While the pointer is down nothing counts as hovered, and the pressed colour takes the
        // place of the highlight.
        Assert.Null(events.Hovered);
        Assert.Equal(play.PressedColor, play.CurrentTint);

        Ui.Release(rt, Ui.CenterOf(off));
        // A control that is not interactable is not hovered even with the pointer resting on it,
        // and it keeps its disabled colour.
        Assert.Null(events.Hovered);
        Assert.Equal(play.NormalColor, play.CurrentTint);
        Assert.Equal(off.DisabledColor, off.CurrentTint);

        Ui.Release(rt, emptySpace);
        Assert.Null(events.Hovered);
    }

    [Fact]
    public void A_button_is_clicked_only_when_released_over_the_button_it_went_down_on()
    {
        var rt = TestRuntime.Boot();
        var canvas = Ui.NewCanvas();
        var a = Ui.NewButton(canvas, "A", 100f, 100f);
        var b = Ui.NewButton(canvas, "B", 300f, 100f);
        var clicks = new List<string>();
        a.OnClick.AddListener(() => clicks.Add("A"));
        b.OnClick.AddListener(() => clicks.Add("B"));

        Ui.Press(rt, Ui.CenterOf(a));
        Assert.Empty(clicks);
        // The press began on A and ends on B, so neither gets a click.
        Ui.Release(rt, Ui.CenterOf(b));
        Ui.Press(rt, emptySpace);
        // The reverse case: the press began on nothing, and ending it over A must not count.
        Ui.Release(rt, Ui.CenterOf(a));
        Assert.Empty(clicks);

        Ui.Press(rt, Ui.CenterOf(a));
        // A second press without a release moves the held pointer. Sliding off A and back again
        // before letting go still counts as a click on A.
        Ui.Press(rt, emptySpace);
        Ui.Release(rt, Ui.CenterOf(a));
        Assert.Equal(new[] { "A" }, clicks);
    }

    /// <summary>
    /// The first two states exist before the press and so also prevent selection. The other two
    /// arise while the button is held, which is why the selection is not checked for them.
    /// </summary>
    [Theory]
    [InlineData("not interactable")]
    [InlineData("group not interactable")]
    [InlineData("made not interactable while held")]
    [InlineData("hidden while held")]
    public void An_unusable_button_is_not_clicked(string how)
    {
        var rt = TestRuntime.Boot();
        var canvas = Ui.NewCanvas();
        // The group sits on the button's parent, so its setting has to reach the button from
        // above.
        var group = Ui.NewBox(canvas, "Screen", 0f, 0f, 720f, 1280f).AddComponent<CanvasGroup>();
        var button = Ui.NewButton(group, "Btn_Skip", 100f, 100f);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        if (how == "not interactable") button.Interactable = false;
        if (how == "group not interactable") group.Interactable = false;
        Ui.Press(rt, Ui.CenterOf(button));
        // Changed between press and release, so the button's state has to be looked at again when
        // the pointer comes up.
        if (how == "made not interactable while held") button.Interactable = false;
        if (how == "hidden while held") button.SceneObject.SetActive(false);
        Ui.Release(rt, Ui.CenterOf(button));

        Assert.Equal(0, clicks);
        if (how is "not interactable" or "group not interactable") Assert.Null(rt.Runtime.EventSystem.CurrentSelection);
    }

    [Fact]
    public void Removed_listeners_are_not_called()
    {
        var rt = TestRuntime.Boot();
        var button = Ui.NewButton(Ui.NewCanvas(), "Btn_Submit", 100f, 100f);
        var calls = new List<string>();
        // Named functions, because RemoveListener needs a delegate equal to the one added; writing
        // the same lambda out again would give a different one.
        void Kept() => calls.Add("kept");
        void Removed() => calls.Add("removed");
        button.OnClick.AddListener(Kept);
        button.OnClick.AddListener(Removed);
        button.OnClick.RemoveListener(Removed);

        Ui.Click(rt, Ui.CenterOf(button));
        button.OnClick.RemoveAllListeners();
        Ui.Click(rt, Ui.CenterOf(button));

        // One entry for two clicks: the first reached Kept alone, and the second found no
        // listeners left.
        Assert.Equal(new[] { "kept" }, calls);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_others_still_run()
    {
        var rt = TestRuntime.Boot();
        var button = Ui.NewButton(Ui.NewCanvas(), "Btn_Rate", 100f, 100f);
        var ran = false;
        button.OnClick.AddListener(() => throw new InvalidOperationException("broken handler"));
        // Added after the failing listener, so it runs only if the exception does not end the
        // round of calls.
        button.OnClick.AddListener(() => ran = true);

        Ui.Click(rt, Ui.CenterOf(button));

        Assert.True(ran);
        Assert.Contains(rt.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("broken handler"));
    }

    [Fact]
    public void The_pointer_reaches_what_is_drawn_on_top()
    {
        var rt = TestRuntime.Boot();
        var menu = Ui.NewCanvas("Menu", sortingOrder: 0);
        var popup = Ui.NewCanvas("Popup", sortingOrder: 5);
        var under = Ui.NewButton(menu, "Under", 100f, 100f);
        // Same place and same canvas as the button before it; being added later, it is drawn on
        // top and takes the click.
        var over = Ui.NewButton(menu, "Over", 100f, 100f);
        var clicks = new List<string>();
        under.OnClick.AddListener(() => clicks.Add("under"));
        over.OnClick.AddListener(() => clicks.Add("over"));

        Ui.Click(rt, Ui.CenterOf(over));
        Assert.Equal(new[] { "over" }, clicks);

        var blocker = Ui.NewBox(popup, "Blocker", 0f, 0f, 720f, 1280f);
        // The picture covers the whole screen on the canvas with the higher sorting order, 5
        // against 0. It has no button, so it swallows the click and the list stays as it was.
        blocker.AddComponent<Image>();
        Ui.Click(rt, Ui.CenterOf(over));
        Assert.Equal(new[] { "over" }, clicks);

        blocker.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        // Two ways of letting the pointer through are used together: the group frees the blocker,
        // and the picture of the upper button gives up its own claim. The click then falls to the
        // lower button.
        over.GetComponent<Image>()!.RaycastTarget = false;
        Ui.Click(rt, Ui.CenterOf(over));
        Assert.Equal(new[] { "over", "under" }, clicks);
    }

    [Fact]
    public void A_press_on_a_caption_or_picture_inside_a_button_reaches_the_button()
    {
        var rt = TestRuntime.Boot();
        var button = Ui.NewButton(Ui.NewCanvas(), "Btn_Shop", 100f, 100f, 200f, 100f);
        // The caption fills the button completely, so a click at its centre must be passed up to
        // the parent.
        var caption = Ui.NewBox(button, "Text", 0f, 0f, 200f, 100f).AddComponent<Text>();
        caption.Content = "SHOP";
        Ui.NewBox(button, "Icon", 10f, 10f, 40f, 40f).AddComponent<Image>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Ui.Click(rt, Ui.CenterOf(caption));
        // The icon starts 10 units inside a button placed at (100, 100) and is 40 wide and high.
        // It therefore spans 110 to 150 both ways, with its centre at (130, 130).
        Ui.Click(rt, new Vector2(130f, 130f));

        Assert.Equal(2, clicks);
    }

    [Fact]
    public void The_pointer_is_over_the_UI_only_above_a_graphic_that_takes_it()
    {
        var rt = TestRuntime.Boot();
        var canvas = Ui.NewCanvas();
        var button = Ui.NewButton(canvas, "Btn_Hint", 100f, 100f);
        var label = Ui.NewBox(canvas, "Txt_Level", 300f, 100f, 200f, 50f).AddComponent<Text>();
        var events = rt.Runtime.EventSystem;

        rt.Input.PointerPosition = Ui.CenterOf(button);
        // The pointer is merely moved, without a press; the new position takes effect when a frame
        // is stepped.
        rt.Frames(1);
        Assert.True(events.PointerOverUI);

        rt.Input.PointerPosition = Ui.CenterOf(label);
        rt.Frames(1);
        // A text standing alone does not take the pointer, so what lies behind it can still be
        // reached.
        Assert.False(events.PointerOverUI);

        button.SceneObject.SetActive(false);
        // Goes back to the button's place, 50 and 25 units past its corner at (100, 100); now that
        // it is hidden it must not count.
        rt.Input.PointerPosition = new Vector2(150f, 125f);
        rt.Frames(1);
        Assert.False(events.PointerOverUI);
    }

    [Fact]
    public void A_control_is_found_by_name_and_pressed_at_its_centre()
    {
        var rt = TestRuntime.Boot();
        var canvas = Ui.NewCanvas();
        var panel = Ui.NewBox(canvas, "LevelPanel", 0f, 200f, 720f, 600f);
        // Placed inside the panel, so that its position adds to the panel's and hiding the panel
        // hides it too.
        var button = Ui.NewButton(panel.Transform, "Btn_Level3", 300f, 100f, 120f, 120f);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Assert.Same(button.SceneObject, UiQuery.FindControl("Btn_Level3"));
        // Across: 0 for the panel, 300 for the button and half of 120 make 360. Down: 200, 100 and
        // 60 make 360 as well.
        Assert.Equal(new Vector2(360f, 360f), UiQuery.CenterOf("Btn_Level3"));
        Ui.Click(rt, UiQuery.CenterOf("Btn_Level3"));
        Assert.Equal(1, clicks);

        panel.SetActive(false);
        Assert.Null(UiQuery.FindControl("Btn_Level3"));
        // A control that is hidden has no centre to press, so the query throws instead of
        // returning a point that would hit something else.
        Assert.Throws<InvalidOperationException>(() => UiQuery.CenterOf("Btn_Level3"));
    }

    [Fact]
    public void A_cloned_button_has_its_own_listeners()
    {
        var rt = TestRuntime.Boot();
        var canvas = Ui.NewCanvas();
        var template = Ui.NewButton(canvas, "Template", 100f, 100f);
        var clicks = new List<string>();
        template.OnClick.AddListener(() => clicks.Add("template"));
        var copy = SceneObject.Clone(template.SceneObject, canvas.Transform).GetComponent<Button>()!;
        // The clone starts out exactly over the template and would take its clicks, so it is moved
        // aside.
        copy.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(300f, 100f);

        copy.OnClick.AddListener(() => clicks.Add("copy"));
        Ui.Click(rt, Ui.CenterOf(template));

        // The copy's listener was added after cloning; if the two buttons shared one list, this
        // click would have recorded "copy" as well.
        Assert.Equal(new[] { "template" }, clicks);
    }
}
