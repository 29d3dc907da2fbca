/*
 * Builds a dropdown by hand from a caption, a template and one item row, then opens it, chooses
 * from it and sets its value by code. Taps go through the headless host and find their target by
 * object name, so the names given to the generated rows matter to the test.
 */
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;
using static Brenvale.Engine.Tests.Ui.UiFixture;

namespace Brenvale.Engine.Tests.Ui;

public class DropdownTests
{
    [Fact]
    public void Opening_a_dropdown_lists_its_options_and_a_tap_chooses_one_and_closes_it()
    {
        using var host = new HeadlessHost();
        var c = Canvas();
        var o = Box("drpLanguage", c.Transform, 0, 200, 300, 60);
        var caption = Box("Label", o.Transform, 0, 0, 280, 50, image: false).AddComponent<Text>();
        var template = Box("Template", o.Transform, 0, -200, 300, 300);
        var item = Box("Item", template.Transform, 0, 100, 300, 60);
        var label = Box("Item Label", item.Transform, 0, 0, 280, 50, image: false)
            .AddComponent<Text>();
        var toggle = item.AddComponent<Toggle>();
        // The template stays a hidden pattern; opening makes the visible rows under a child named
        // "Dropdown List".
        template.SetActive(false);
        var d = o.AddComponent<Dropdown>();
        d.CaptionText = caption;
        d.Template = template.RectTransform;
        d.ItemTemplate = toggle;
        d.ItemText = label;
        d.AddOptions(["English", "简体中文", "繁體中文"]);
        var seen = new List<int>();
        d.OnValueChanged += seen.Add;
        // Adding options is enough to fill the caption with the first one, with no value set.
        Assert.Equal("English", caption.Value);

        host.Tap("drpLanguage");
        Assert.True(d.IsExpanded);
        var items = o
            .Transform.Find("Dropdown List")!
            .GetComponentsInChildren<Toggle>()
            .Select(t => t.Name)
            .ToList();
        // A row's name joins its zero-based index and its option text.
        Assert.Equal(["Item 0: English", "Item 1: 简体中文", "Item 2: 繁體中文"], items);
        // Choosing the option already chosen closes the list and changes nothing.
        host.Tap("Item 0: English");
        Assert.False(d.IsExpanded);
        Assert.Empty(seen);
        host.Frame();
        host.Tap("drpLanguage").Tap("Item 1: 简体中文");
        Assert.Equal([1], seen);
        Assert.Equal("简体中文", caption.Value);

        d.Value = 2;
        // A value set by code is reported just as a tapped one is.
        Assert.Equal([1, 2], seen);
        Assert.Equal("繁體中文", caption.Value);
        // With three options the last index is 2, so 7 is brought down to 2.
        d.Value = 7;
        Assert.Equal(2, d.Value);
    }
}
