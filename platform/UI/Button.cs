namespace Brimwell.Platform.UI;

/// <summary>Runs its click listeners when the pointer is pressed and released on it while it is usable.</summary>
public sealed class Button : Selectable
{
    private UiEvent onClick = new();

    public UiEvent OnClick => onClick;

    internal override void OnPointerClick() => onClick.Invoke();

    protected internal override void OnCloned() => onClick = onClick.Copy();
}
