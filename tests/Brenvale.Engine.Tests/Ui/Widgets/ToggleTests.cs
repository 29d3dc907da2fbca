/*
 * Checks a toggle alone and then three in a group, changing them by taps and by code. A toggle
 * keeps its graphic in step with its state, and a group switches the others off when one comes on.
 */
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;
using static Brenvale.Engine.Tests.Ui.UiFixture;

namespace Brenvale.Engine.Tests.Ui;

public class ToggleTests
{
    [Fact]
    public void A_click_flips_a_toggle_and_code_changes_are_reported_too()
    {
        using var host = new HeadlessHost();
        var c = Canvas();
        var o = Box("tglMusic", c.Transform, 0, 0, 100, 100);
        var tick = Box("imgTick", o.Transform, 0, 0, 50, 50).GetComponent<Image>()!;
        var t = o.AddComponent<Toggle>();
        t.Graphic = tick;
        var seen = new List<bool>();
        t.OnValueChanged += seen.Add;
        host.Tap("tglMusic");
        Assert.True(t.IsOn);
        Assert.True(tick.Enabled);
        t.IsOn = false;
        // Setting the same value again is no change and is not reported.
        t.IsOn = false;
        // The silent setter skips the event but must still show the tick.
        t.SetIsOnWithoutNotify(true);
        Assert.Equal([true, false], seen);
        Assert.True(tick.Enabled);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on_unless_it_may_switch_all_off()
    {
        using var host = new HeadlessHost();
        var c = Canvas();
        var group = c.AddComponent<ToggleGroup>();
        var toggles = new List<Toggle>();
        for (int i = 0; i < 3; i++)
        {
            // The tabs are 150 wide and 200 apart, so they never overlap and a tap meets the one
            // named.
            var t = Box($"tab{i}", c.Transform, -200 + 200 * i, 0, 150, 80).AddComponent<Toggle>();
            t.Group = group;
            toggles.Add(t);
        }
        toggles[0].IsOn = true;
        host.Tap("tab2");
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        // Tapping the tab that is already on would leave none on, so the group refuses it until
        // switching off is allowed.
        host.Tap("tab2");
        Assert.True(toggles[2].IsOn);
        group.AllowSwitchOff = true;
        host.Tap("tab2");
        Assert.False(group.AnyTogglesOn());
        toggles[1].IsOn = true;
        group.SetAllTogglesOff();
        Assert.False(group.AnyTogglesOn());
    }
}
