namespace Brimwell.Platform.UI;

/// <summary>Runs its click listeners when the pointer is pressed and released on it while it is usable.</summary>
public sealed class Button : Selectable
{
    private UiEvent onClick = new();

    public UiEvent OnClick => onClick;

    internal override void OnPointerClick() => onClick.Invoke();

    internal override bool OnKeyPress()
    {
        OnPointerClick();
        return true;
    }

    /// <summary>Presses the button as a click would, from a key say; a button that cannot be pressed now is left alone.</summary>
    public bool Press()
    {
        if (!IsInteractable()) return false;
        OnPointerClick();
        return true;
    }

    protected internal override void OnCloned() => onClick = onClick.Copy();
}
