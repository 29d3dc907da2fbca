/*
 * Tests the editing rules behind a text field directly on the buffer, with no host, scene or
 * frames. It covers filtering and limits on input, moves and deletions by whole characters, line
 * breaks in pasted text, composition and password masking. The buffer keeps its text apart from
 * what it displays, and the last two tests compare the two.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Engine.Tests.Ui;

public class TextEditBufferTests
{
    public static TheoryData<ContentType, int, string, string> Typing =>
        new()
        {
            // content type, limit, typed, resulting text
            { ContentType.Standard, 0, "Marta 🎯", "Marta 🎯" },
            { ContentType.Standard, 5, "Archery", "Arche" },
            { ContentType.IntegerNumber, 0, "-12a3-", "-123" },
            { ContentType.DecimalNumber, 0, "1.5.2x", "1.52" },
            { ContentType.Alphanumeric, 0, "ab_1 2!", "ab12" },
            { ContentType.Standard, 3, "中文字符", "中文字" },
        };

    [Theory]
    [MemberData(nameof(Typing))]
    public void A_field_keeps_what_its_content_type_and_limit_allow(
        ContentType type,
        int limit,
        string typed,
        string expected
    )
    {
        var b = new TextEditBuffer { ContentType = type, CharacterLimit = limit };
        // Goes by runes, so that the two UTF-16 units of an emoji are inserted together.
        foreach (var ch in typed.EnumerateRunes())
            b.Insert(ch.ToString());
        Assert.Equal(expected, b.Text);
        // The caret counts UTF-16 units, so "Marta 🎯" ends at 8 although it shows seven
        // characters.
        Assert.Equal(expected.Length, b.Caret);
    }

    [Fact]
    public void Editing_moves_by_whole_characters_and_replaces_the_selection()
    {
        var b = new TextEditBuffer();
        b.SetText("a🎯b");
        // The caret starts at the end, 4. The first move goes to 3, and the second passes both
        // units of the emoji to 1.
        b.MoveLeft();
        b.MoveLeft();
        Assert.Equal(1, b.Caret);
        b.Delete();
        Assert.Equal("ab", b.Text);
        b.SelectAll();
        b.Insert("xy");
        Assert.Equal("xy", b.Text);
        b.Home();
        b.MoveRight(select: true);
        Assert.Equal("x", b.Cut());
        Assert.Equal("y", b.Text);
        // After the cut the caret is at the start, so there is nothing to delete and the result is
        // false.
        Assert.False(b.Backspace());
    }

    [Fact]
    public void A_single_line_field_pastes_line_breaks_as_spaces_and_shows_the_composition_at_the_caret()
    {
        var b = new TextEditBuffer();
        b.Paste("Gold\r\nCup");
        // The two-character line break becomes one space, not two.
        Assert.Equal("Gold Cup", b.Text);
        b.MoveTo(4);
        b.Compose("金");
        Assert.Equal("Gold金 Cup", b.Display);
        Assert.Equal("Gold Cup", b.Text);
        // Inserting the final text also ends the composition, so it is not shown twice.
        b.Insert("金币");
        Assert.Equal("Gold金币 Cup", b.Text);
        Assert.Equal("", b.Composition);
    }

    [Fact]
    public void A_password_is_masked_and_cannot_be_copied()
    {
        var b = new TextEditBuffer { ContentType = ContentType.Password };
        b.SetText("secret");
        b.SelectAll();
        Assert.Equal("******", b.Display);
        // Copying gives an empty string even with the whole text selected.
        Assert.Equal("", b.Copy());
    }
}
