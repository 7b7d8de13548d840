namespace Brimwell.Platform.UI;

/// <summary>
/// An on/off switch that flips when clicked. In a group, switching one on switches the others off, and the
/// last one on cannot be switched off unless the group allows it.
/// </summary>
public sealed class Toggle : Selectable
{
    private ValueEvent<bool> onValueChanged = new();
    private ToggleGroup? group;
    private Graphic? checkmark;
    private bool isOn;

    public ValueEvent<bool> OnValueChanged => onValueChanged;

    /// <summary>Listeners hear of every change, by click or by code.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Unregister(this);
            group = value;
            if (group is null) return;
            group.Register(this);
            if (isOn) group.NotifyToggleOn(this);
        }
    }

    /// <summary>Shown while the toggle is on, hidden while it is off.</summary>
    public Graphic? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            if (checkmark is not null) checkmark.Enabled = isOn;
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    internal override void OnPointerClick() => IsOn = !isOn;

    internal override bool OnKeyPress()
    {
        OnPointerClick();
        return true;
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        if (!value && group is { AllowSwitchOff: false } && !group.AnyOtherOn(this)) return;
        isOn = value;
        // The others are switched off first, so their listeners already see this one on.
        if (isOn) group?.NotifyToggleOn(this);
        if (checkmark is not null) checkmark.Enabled = isOn;
        if (notify) onValueChanged.Invoke(isOn);
    }

    internal override void OnDetached() => group?.Unregister(this);

    protected internal override void OnCloned()
    {
        onValueChanged = onValueChanged.Copy();
        group?.Register(this);
    }
}
