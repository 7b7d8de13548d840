/*
 * Drives an input field with simulated typing, key presses and pointer clicks, then checks the
 * text it keeps and the events it raises. Each test boots a runtime before it builds the field,
 * and clicks the field's centre wherever typing is meant to reach it. The key helpers run one
 * frame after handing over the input, so a check that follows sees its effect.
 */
using Brimwell.Platform.UI;
using Xunit;

namespace Brimwell.Tests.Platform.UI;

public sealed class InputFieldTests
{
    /// <summary>
    /// A limit of 0 means no limit: the "linebreak" row keeps nine characters with it.
    /// </summary>
    private static InputField NewField(InputContentType type = InputContentType.Standard, int limit = 0)
    {
        var o = Ui.NewBox(Ui.NewCanvas(), "If_Answer", 100f, 100f, 300f, 60f);
        o.AddComponent<Image>();
        var field = o.AddComponent<InputField>();
        field.ContentType = type;
        field.CharacterLimit = limit;
        field.TextComponent = Ui.NewBox(field, "Text", 0f, 0f, 300f, 60f).AddComponent<Text>();
        field.Placeholder = Ui.NewBox(field, "Placeholder", 0f, 0f, 300f, 60f).AddComponent<Text>();
        return field;
    }

    private static void Type(TestRuntime rt, string text)
    {
        rt.Input.Type(text);
        rt.Frames(1);
    }

    private static void Key(TestRuntime rt, string key)
    {
        rt.Input.PressKey(key);
        rt.Frames(1);
    }

    [Fact]
    public void Only_the_selected_field_takes_typing()
    {
        var rt = TestRuntime.Boot();
        var field = NewField();

        // Nothing is selected yet, so these characters are dropped, not held back: after the click
        // the text is " 7-3 " with no "12" before it.
        Type(rt, "12");
        Assert.Equal("", field.Text);

        Ui.Click(rt, Ui.CenterOf(field));
        Assert.True(field.IsFocused);
        Type(rt, " 7-3 ");
        Assert.Equal(" 7-3 ", field.Text);
        Assert.Equal(" 7-3 ", field.TextComponent!.Content);
        Assert.False(field.Placeholder!.Enabled);
    }

    /// <summary>
    /// In the first row the minus counts only at the start, so "-12a+3-4" loses the letter, the
    /// plus and the second minus. In the third the limit counts the space, giving "+4 a". Line
    /// breaks and tabs are dropped even from standard text.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.IntegerNumber, 0, "-12a+3-4", "-1234")]
    [InlineData(InputContentType.IntegerNumber, 3, "98765", "987")]
    [InlineData(InputContentType.Standard, 4, "+4 and more", "+4 a")]
    [InlineData(InputContentType.Standard, 0, "line\nbreak\t", "linebreak")]
    public void Typing_keeps_to_the_content_type_and_the_character_limit(InputContentType type, int limit, string typed, string expected)
    {
        var rt = TestRuntime.Boot();
        var field = NewField(type, limit);
        Ui.Click(rt, Ui.CenterOf(field));

        // One character per frame, so each is judged against the text already in the field.
        foreach (var c in typed) Type(rt, c.ToString());

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void Backspace_removes_the_last_character_and_enter_ends_the_edit()
    {
        var rt = TestRuntime.Boot();
        var field = NewField(InputContentType.IntegerNumber);
        var changes = new List<string>();
        var ended = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ended.Add);
        Ui.Click(rt, Ui.CenterOf(field));

        // Both characters arrive in one frame and raise one change with the whole text, so "45" is
        // heard but "4" only after Backspace.
        Type(rt, "45");
        Key(rt, "Backspace");
        // Enter also clears the selection, which is why the 9 typed next goes nowhere.
        Key(rt, "Enter");
        Type(rt, "9");

        Assert.Equal("4", field.Text);
        Assert.Equal(new[] { "45", "4" }, changes);
        Assert.Equal(new[] { "4" }, ended);
        Assert.Null(rt.Runtime.EventSystem.CurrentSelection);
    }

    [Fact]
    public void Text_set_by_code_passes_the_same_rules()
    {
        var rt = TestRuntime.Boot();
        var field = NewField(InputContentType.IntegerNumber, limit: 2);

        // The x is dropped before the limit counts. Cutting to two characters first would leave
        // "1x" and end as "1".
        field.Text = "1x234";

        Assert.Equal("12", field.Text);
        field.Text = "";
        Assert.True(field.Placeholder!.Enabled);
    }
}
