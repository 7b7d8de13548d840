using Brimwell.Platform.Core;

namespace Brimwell.Platform.UI;

/// <summary>Toggles of which at most one is on; unless switch-off is allowed, the one on stays on when clicked.</summary>
public sealed class ToggleGroup : Component
{
    private List<Toggle> toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    /// <summary>The toggles that are on, in the order they joined the group.</summary>
    public IEnumerable<Toggle> ActiveToggles() => toggles.Where(t => t.IsOn);

    public bool AnyTogglesOn() => toggles.Exists(t => t.IsOn);

    /// <summary>Switches every toggle off, even when switch-off is not allowed.</summary>
    public void SetAllTogglesOff()
    {
        var allowed = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var t in toggles.ToArray()) t.IsOn = false;
        AllowSwitchOff = allowed;
    }

    internal bool AnyOtherOn(Toggle toggle) => toggles.Exists(t => t != toggle && t.IsOn);

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal void NotifyToggleOn(Toggle toggle)
    {
        foreach (var t in toggles.ToArray())
            if (t != toggle) t.IsOn = false;
    }

    protected internal override void OnCloned()
    {
        // The copied list names the originals of toggles outside the copied hierarchy; they stay with this group's original.
        toggles = toggles.Where(t => t.Group == this).ToList();
    }
}
