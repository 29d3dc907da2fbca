/*
 * Exercises a text field through queued input events: typing, composition, key repeat, focus,
 * paste and the character limit. Make builds the field with its text and placeholder, plus a
 * second box that a test can tap to take the focus away. The tests queue events and then run a
 * frame before reading the result, because the field takes its input as frames run.
 */
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;
using static Brenvale.Engine.Tests.Ui.UiFixture;

namespace Brenvale.Engine.Tests.Ui;

public class InputFieldTests
{
    static (InputField, Text, Image) Make()
    {
        var c = Canvas();
        var o = Box("inpName", c.Transform, 0, 0, 300, 60);
        var hint = Box("Placeholder", o.Transform, 0, 0, 280, 50, image: false)
            .AddComponent<Text>();
        hint.Value = "Enter a name";
        var text = Box("Text", o.Transform, 0, 0, 280, 50, image: false).AddComponent<Text>();
        var field = o.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = hint;
        Box("btnElsewhere", c.Transform, 0, -300, 200, 80);
        return (field, text, o.GetComponent<Image>()!);
    }

    [Fact]
    public void A_tapped_field_takes_typing_and_composition_and_ends_the_edit_on_return()
    {
        using var host = new HeadlessHost();
        var (field, text, _) = Make();
        var changes = new List<string>();
        string? ended = null;
        field.OnValueChanged += changes.Add;
        field.OnEndEdit += s => ended = s;
        // The field has no focus yet, so this text is dropped and never shows up among the
        // changes.
        InputEvents.Text("ignored");
        host.Frame();
        host.Tap("inpName");
        Assert.True(field.IsFocused);
        InputEvents.Text("Ma");
        host.Frame();
        InputEvents.Composition("rt");
        host.Frame();
        // The composed "rt" is shown after the "Ma" already typed but is not part of the value, so
        // no change is reported for it.
        Assert.Equal("Mart", text.Value);
        Assert.False(field.Placeholder!.Enabled);
        // Clearing the composition before the final text arrives leaves "Marta", with no composed
        // letters left on display beside it.
        InputEvents.Composition("");
        InputEvents.Text("rta");
        host.Frame();
        host.Key(Key.Backspace);
        Assert.Equal("Mart", field.Value);
        // Holding a key deletes once on the press and again at each of the system's repeats.
        InputEvents.KeyDown(Key.Backspace);
        // Holding the key for three frames deletes nothing more by itself. The press and the two
        // repeats take "Mart" to "Mar", "Ma" and "M".
        host.Frames(3);
        InputEvents.KeyRepeat(Key.Backspace);
        host.Frame();
        InputEvents.KeyRepeat(Key.Backspace);
        host.Frame();
        InputEvents.KeyUp(Key.Backspace);
        host.Frame();
        Assert.Equal("M", field.Value);
        InputEvents.Text("art");
        host.Frame();
        host.Key(Key.Return);
        Assert.False(field.IsFocused);
        Assert.Equal("Mart", ended);
        // The list holds one entry for each change of the value: two insertions, four deletions
        // and the last insertion.
        Assert.Equal(["M" + "a", "Marta", "Mart", "Mar", "Ma", "M", "Mart"], changes);
    }

    [Fact]
    public void Tapping_elsewhere_ends_the_edit_and_code_changes_are_reported()
    {
        using var host = new HeadlessHost();
        var (field, _, _) = Make();
        var changes = new List<string>();
        field.OnValueChanged += changes.Add;
        int ends = 0;
        field.OnEndEdit += _ => ends++;
        field.CharacterLimit = 4;
        // The limit applies to values set by code too: ten characters are cut to "Robi", and the
        // cut text is what gets reported.
        field.Value = "Robin Hood";
        host.Tap("inpName").Tap("btnElsewhere");
        Assert.False(field.IsFocused);
        Assert.Equal(1, ends);
        Assert.Equal(["Robi"], changes);
        // The placeholder follows the value and not the focus: it stays hidden after the edit ends
        // because the field still holds text.
        Assert.True(field.Placeholder!.Enabled == false);
        field.Value = "";
        Assert.True(field.Placeholder!.Enabled);
    }

    [Fact]
    public void Paste_puts_the_clipboard_in_at_the_caret()
    {
        using var host = new HeadlessHost();
        var (field, _, _) = Make();
        field.Value = "Ro";
        Clipboard.SetText("bin\nHood");
        host.Tap("inpName");
        // Control must still be down when V arrives, so it is released only after that key.
        InputEvents.KeyDown(Key.LeftControl);
        host.Key(Key.V);
        InputEvents.KeyUp(Key.LeftControl);
        host.Frame();
        // The caret stood after "Ro", and the line break in the clipboard became a space.
        Assert.Equal("Robin Hood", field.Value);
    }
}
