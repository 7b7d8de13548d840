/*
 * Checks toggles alone and in a group, where switching one on switches the others off. Listeners
 * are added after the starting state is set, so the recorded lists hold only what the test itself
 * causes. Clicks go through the pointer, while some changes are made directly through IsOn, since
 * the group's rules must hold for both.
 */
using Brimwell.Platform.UI;
using Xunit;

namespace Brimwell.Tests.Platform.UI;

public sealed class ToggleTests
{
    /// <summary>
    /// Returns with Pencils on and Fish off. Both tabs share one group, which sits on the canvas
    /// object.
    /// </summary>
    private static (ToggleGroup Group, Toggle Pencils, Toggle Fish) NewTabs(bool allowSwitchOff = false)
    {
        var canvas = Ui.NewCanvas();
        var group = canvas.SceneObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        Toggle Tab(string name, float x)
        {
            var o = Ui.NewBox(canvas, name, x, 100f, 200f, 80f);
            o.AddComponent<Image>();
            var t = o.AddComponent<Toggle>();
            t.Group = group;
            return t;
        }
        var pencils = Tab("Tab_Pencils", 50f);
        var fish = Tab("Tab_Fish", 300f);
        pencils.IsOn = true;
        return (group, pencils, fish);
    }

    [Fact]
    public void Switching_one_toggle_of_a_group_on_switches_the_others_off()
    {
        var rt = TestRuntime.Boot();
        var (group, pencils, fish) = NewTabs();
        var firstOnWhenPencilsChanged = new List<string>();
        // Records which toggle the group reports as on at the moment Pencils changes. "Tab_Fish"
        // shows that the group has already settled by then, so a listener never sees Pencils as
        // still the first one on.
        pencils.OnValueChanged.AddListener(_ => firstOnWhenPencilsChanged.Add(group.ActiveToggles().First().Name));

        Ui.Click(rt, Ui.CenterOf(fish));

        Assert.True(fish.IsOn);
        Assert.False(pencils.IsOn);
        Assert.Equal(new[] { fish }, group.ActiveToggles());
        Assert.Equal(new[] { "Tab_Fish" }, firstOnWhenPencilsChanged);
    }

    [Fact]
    public void The_toggle_that_is_on_stays_on_when_clicked_unless_the_group_allows_switching_off()
    {
        var rt = TestRuntime.Boot();
        var (_, pencils, _) = NewTabs();
        var heard = new List<bool>();
        pencils.OnValueChanged.AddListener(heard.Add);

        // The click and the assignment are both refused, and silently: a listener must not hear a
        // change that did not last.
        Ui.Click(rt, Ui.CenterOf(pencils));
        pencils.IsOn = false;
        Assert.True(pencils.IsOn);
        Assert.Empty(heard);

        // These tabs lie at the same places as the first ones, on another canvas with the same
        // sorting order. The click has to reach the newer tab for the checks below to hold.
        var (free, freePencils, _) = NewTabs(allowSwitchOff: true);
        Ui.Click(rt, Ui.CenterOf(freePencils));
        Assert.False(freePencils.IsOn);
        Assert.False(free.AnyTogglesOn());
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_checkmark_while_on()
    {
        var rt = TestRuntime.Boot();
        var o = Ui.NewBox(Ui.NewCanvas(), "Btn_SoundToggle", 100f, 100f, 100f, 100f);
        o.AddComponent<Image>();
        var toggle = o.AddComponent<Toggle>();
        var check = Ui.NewBox(toggle, "Checkmark", 0f, 0f, 100f, 100f).AddComponent<Image>();
        toggle.Checkmark = check;
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);
        // Giving an off toggle its checkmark hides the image at once, without a frame.
        Assert.False(check.Enabled);

        Ui.Click(rt, Ui.CenterOf(toggle));
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);

        Ui.Click(rt, Ui.CenterOf(toggle));
        Assert.False(toggle.IsOn);
        Assert.Equal(new[] { true, false }, heard);
    }
}
