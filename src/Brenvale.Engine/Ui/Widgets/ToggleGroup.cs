namespace Brenvale.Engine.Ui;

/// <summary>A set of toggles of which at most one is on (tabs, choices); it may require one to stay on.</summary>
public class ToggleGroup : Component
{
    readonly List<Toggle> toggles = [];

    /// <summary>Whether every toggle of the group may be off at once.</summary>
    public bool AllowSwitchOff { get; set; }

    internal override bool WantsUpdate => false;

    public IReadOnlyList<Toggle> Toggles => toggles;

    internal void Register(Toggle t)
    {
        if (!toggles.Contains(t))
            toggles.Add(t);
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    /// <summary>Turns the others off because <paramref name="on"/> was turned on.</summary>
    internal void NotifyOn(Toggle on)
    {
        foreach (var t in toggles.ToArray())
            if (t != on && t.IsOn)
                t.IsOn = false;
    }

    internal bool IsOnlyOn(Toggle t) =>
        toggles.All(o => o == t || !o.IsOn || !o.IsActiveAndEnabled);

    public bool AnyTogglesOn() => toggles.Any(t => t.IsOn);

    public IEnumerable<Toggle> ActiveToggles() => toggles.Where(t => t.IsOn);

    /// <summary>Turns every toggle off, even when the group normally keeps one on.</summary>
    public void SetAllTogglesOff()
    {
        bool allow = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            foreach (var t in toggles.ToArray())
                t.IsOn = false;
        }
        finally
        {
            AllowSwitchOff = allow;
        }
    }
}
