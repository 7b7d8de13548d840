using System.Text;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Input;

namespace Brimwell.Platform.UI;

/// <summary>
/// One line of text the player types while the field is the current selection: typed characters are
/// appended (those its content type refuses are dropped, and none past the character limit), "Backspace"
/// removes the last one and "Enter" ends the edit. Leaving the field ends the edit too. Text set by code
/// passes through the same rules.
/// </summary>
public sealed class InputField : Selectable
{
    private ValueEvent<string> onValueChanged = new();
    private ValueEvent<string> onEndEdit = new();
    private string text = "";
    private Text? textComponent;
    private Graphic? placeholder;

    public ValueEvent<string> OnValueChanged => onValueChanged;

    /// <summary>Heard with the text when the edit ends: on "Enter" or when the selection moves away.</summary>
    public ValueEvent<string> OnEndEdit => onEndEdit;

    public string Text
    {
        get => text;
        set => Set(value, true);
    }

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public InputContentType ContentType { get; set; }

    /// <summary>The label that shows the text.</summary>
    public Text? TextComponent
    {
        get => textComponent;
        set
        {
            textComponent = value;
            ShowText();
        }
    }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            ShowText();
        }
    }

    /// <summary>The field is taking keys now (the host draws a caret then).</summary>
    public bool IsFocused => IsSelected;

    public void SetTextWithoutNotify(string value) => Set(value, false);

    internal override void OnKeyboard(InputState input)
    {
        if (input.TypedText.Length == 0 && !input.KeyPressed("Backspace") && !input.KeyPressed("Enter")) return;
        var typed = new StringBuilder(text);
        foreach (var c in input.TypedText) Append(typed, c);
        if (input.KeyPressed("Backspace") && typed.Length > 0) typed.Length--;
        Set(typed.ToString(), true);
        if (input.KeyPressed("Enter")) SceneObject.Runtime!.EventSystem.CurrentSelection = null;
    }

    internal override void OnDeselected() => onEndEdit.Invoke(text);

    protected internal override void OnCloned()
    {
        onValueChanged = onValueChanged.Copy();
        onEndEdit = onEndEdit.Copy();
    }

    private void Set(string value, bool notify)
    {
        var accepted = new StringBuilder();
        foreach (var c in value ?? "") Append(accepted, c);
        var result = accepted.ToString();
        if (result == text) return;
        text = result;
        ShowText();
        if (notify) onValueChanged.Invoke(text);
    }

    private void Append(StringBuilder into, char c)
    {
        if (char.IsControl(c)) return;
        if (CharacterLimit > 0 && into.Length >= CharacterLimit) return;
        if (ContentType == InputContentType.IntegerNumber && !char.IsAsciiDigit(c) && !(c == '-' && into.Length == 0)) return;
        into.Append(c);
    }

    private void ShowText()
    {
        if (textComponent is not null) textComponent.Content = text;
        if (placeholder is not null) placeholder.Enabled = text.Length == 0;
    }
}
