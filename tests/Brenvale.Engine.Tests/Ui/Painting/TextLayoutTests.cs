/*
 * Checks how text is shrunk, wrapped, anchored and matched to font faces. Most tests call
 * TextLayout.Fit with settings and a box, then inspect the layout's runs, which are pieces of text
 * with a position, a baseline and a face. Shrinking is on by default, so tests about line breaks
 * turn it off; otherwise a narrow box could give smaller text instead of more lines. Expected
 * widths are measured with the font at run time or kept as loose bounds, so they do not depend on
 * exact glyph widths.
 */
using System.Numerics;
using Brenvale.Engine.Ui;

namespace Brenvale.Engine.Tests.Ui;

public class TextLayoutTests
{
    static readonly UiFont Font = UiFont.Get(900);

    /// <summary>
    /// Each row must be too big for its box at size 40, or the check that the size went down fails.
    /// Together they cover one line without wrapping, words that wrap, text without spaces and a
    /// single long word.
    /// </summary>
    public static TheoryData<string, bool, float, float> Overlong =>
        new()
        {
            // text, wrap, box width, box height
            { "Congratulations", false, 120, 40 },
            { "Score 24 with 3 arrows to win three stars on this stage", true, 200, 60 },
            { "恭喜你获得了三颗星星和一个宝箱", true, 150, 50 },
            { "Supercalifragilisticexpialidocious", true, 90, 80 },
        };

    [Theory]
    [MemberData(nameof(Overlong))]
    public void Text_too_big_for_its_box_shrinks_until_every_line_fits(
        string text,
        bool wrap,
        float w,
        float h
    )
    {
        var layout = TextLayout.Fit(
            text,
            new TextSettings(Font, 40, Wrap: wrap, Outline: 2),
            new Vector2(w, h)
        );
        Assert.True(layout.FontSize < 40);
        // The outline of 2 takes room on both sides, hence the 4: a box 120 wide leaves 116 for
        // the text. The half unit allows for rounding.
        Assert.True(layout.Size.X <= w - 4 + 0.5f, $"width {layout.Size.X}");
        Assert.True(layout.Size.Y <= h - 4 + 0.5f, $"height {layout.Size.Y}");
        foreach (var run in layout.Runs)
            Assert.InRange(run.X, 2 - 0.01f, w);
        // Nothing is dropped.
        Assert.Equal(
            text.Replace(" ", ""),
            string.Concat(layout.Runs.Select(r => r.Text)).Replace(" ", "")
        );
        // The size is the largest of the shrinking steps that fits, so labels share a few sizes.
        Assert.Equal(0, layout.FontSize % TextLayout.ShrinkStep);
        // Lays the text out one step larger with shrinking off. It has to overflow, or Fit stopped
        // at a smaller size than it needed to.
        var larger = TextLayout.Fit(
            text,
            new TextSettings(
                Font,
                layout.FontSize + TextLayout.ShrinkStep,
                Wrap: wrap,
                Outline: 2,
                ShrinkToFit: false
            ),
            new Vector2(w, h)
        );
        Assert.True(larger.Overflowed, $"{layout.FontSize + TextLayout.ShrinkStep} also fits");
    }

    [Fact]
    public void Text_that_fits_keeps_its_size_and_is_placed_by_its_anchor()
    {
        var box = new Vector2(300, 100);
        var left = TextLayout.Fit("Play", new TextSettings(Font, 30, TextAnchor.UpperLeft), box);
        var right = TextLayout.Fit("Play", new TextSettings(Font, 30, TextAnchor.LowerRight), box);
        Assert.Equal(30, left.FontSize);
        Assert.False(left.Overflowed);
        Assert.Equal(0, left.Runs[0].X, 0.01f);
        // Without an outline, text anchored right ends exactly at the box edge, so it starts at
        // 300 less its own width.
        Assert.Equal(300 - right.Size.X, right.Runs[0].X, 0.01f);
        // Baselines grow downwards, so the lower anchor has the greater one.
        Assert.True(right.Runs[0].Baseline > left.Runs[0].Baseline + 40);
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_respects_line_breaks()
    {
        var s = new TextSettings(Font, 20, ShrinkToFit: false);
        var one = TextLayout.Fit("Hit the bull's eye twice", s, new Vector2(1000, 200));
        var narrow = TextLayout.Fit("Hit the bull's eye twice", s, new Vector2(90, 200));
        var broken = TextLayout.Fit("Ready\nOPEN", s, new Vector2(1000, 200));
        Assert.Equal(1, one.LineCount);
        Assert.True(narrow.LineCount >= 3);
        // The space at which a line breaks does not move to the start of the next line.
        Assert.All(narrow.Runs, r => Assert.False(r.Text.StartsWith(' ')));
        Assert.Equal(2, broken.LineCount);
    }

    [Fact]
    public void Text_squeezed_below_the_minimum_size_reports_an_overflow()
    {
        var layout = TextLayout.Fit(
            "A very long caption for a tiny box",
            new TextSettings(Font, 30),
            new Vector2(40, 12)
        );
        // Shrinking has a lower limit. When the text is still too big there, the layout is
        // returned with the flag set, not refused.
        Assert.True(layout.Overflowed);
        Assert.True(layout.FontSize < 10);
    }

    [Fact]
    public void Characters_missing_from_the_main_face_come_from_a_face_that_has_them()
    {
        foreach (var ch in new[] { "中", "か", "한", "ب" })
        {
            // Reads a whole code point, which matters for characters stored as two chars, such as
            // the last one in the next test.
            int cp = char.ConvertToUtf32(ch, 0);
            var face = Font.FaceFor(cp);
            using var probe = new SkiaSharp.SKFont(face);
            Assert.True(probe.ContainsGlyph(cp), $"{ch} drawn with {face.FamilyName}");
        }
        var mixed = TextLayout.Fit("Gold 金币", new TextSettings(Font, 20), new Vector2(400, 40));
        // One string is split into runs by face, so Latin and Chinese text in the same label can
        // each use a face that has the glyphs.
        Assert.True(mixed.Runs.Select(r => r.Face).Distinct().Count() >= 2);
    }

    [Fact]
    public void Each_missing_character_gets_the_face_the_system_picks_for_it()
    {
        // A face of its own, so that the characters are looked up in this order: later characters of a script try
        // the face found for its first, and must still end with the system's own pick, or the primary's.
        var font = UiFont.Get(["Lato"], 500, italic: true);
        var manager = SkiaSharp.SKFontManager.Default;
        foreach (
            var ch in new[] { "中", "國", "か", "ー", "：", "한", "ㄱ", "ب", "ש", "ő", "€", "𠀋" }
        )
        {
            int cp = char.ConvertToUtf32(ch, 0);
            var face = font.FaceFor(cp);
            using var probe = new SkiaSharp.SKFont(font.Primary);
            // The order of preference: the primary face if it has the glyph, then the system's
            // match near the primary's family, then a match from any family, and last the primary
            // again even without the glyph.
            var expected = probe.ContainsGlyph(cp)
                ? font.Primary
                : manager.MatchCharacter(
                    font.Primary.FamilyName,
                    font.Style,
                    UiFont.FallbackLanguages,
                    cp
                )
                    ?? manager.MatchCharacter(null, font.Style, UiFont.FallbackLanguages, cp)
                    ?? font.Primary;
            // Compared by family, weight and slant, because two lookups may return different
            // objects for the same face.
            Assert.True(
                face.FamilyName == expected.FamilyName
                    && face.FontWeight == expected.FontWeight
                    && face.FontSlant == expected.FontSlant,
                $"{ch}: {face.FamilyName}, the system picks {expected.FamilyName}"
            );
        }
    }

    /// <summary>The text of each line, top to bottom.</summary>
    static string[] Lines(TextLayout layout) =>
        [
            .. layout
                .Runs.GroupBy(r => r.Baseline)
                .OrderBy(g => g.Key)
                .Select(g => string.Concat(g.OrderBy(r => r.X).Select(r => r.Text))),
        ];

    /// <summary>
    /// Widths are in characters. Ten characters at width 8 would fill as 8 and 2 but are evened to
    /// 5 and 5. The 20 characters at width 19 split 9 and 11, not 10 and 10, to end at the full
    /// stop. In the last row a break after the comma would leave 10 and 1, so 6 and 5 is chosen.
    /// </summary>
    public static TheoryData<string, int, string[]> Ideographic =>
        new()
        {
            // text, box width in characters, the lines
            // A full first line would leave the closing mark, or the last word and its mark, alone below.
            { "一二三四五。六七", 5, ["一二三四", "五。六七"] },
            { "一二三四五六七八九吧！", 10, ["一二三四五六", "七八九吧！"] },
            // An opening mark goes down with what it opens.
            { "一二三四「五六」", 5, ["一二三四", "「五六」"] },
            // Lines are evened out, not filled one by one.
            { "一二三四五六七八九十", 8, ["一二三四五", "六七八九十"] },
            { "一二三", 8, ["一二三"] },
            // Given the choice, a line ends where a clause does.
            {
                "還沒有開放的房間。建立一個，邀請好友吧！",
                19,
                ["還沒有開放的房間。", "建立一個，邀請好友吧！"]
            },
            // Not at the price of an orphan.
            { "一二三四五六七八九，十", 10, ["一二三四五六", "七八九，十"] },
        };

    [Theory]
    [MemberData(nameof(Ideographic))]
    public void Ideographic_text_starts_no_line_with_a_closing_mark_and_evens_out_its_lines(
        string text,
        int chars,
        string[] lines
    )
    {
        var s = new TextSettings(Font, 20, TextAnchor.UpperLeft, ShrinkToFit: false);
        float ch = TextLayout.Measure("一", Font, 20).X;
        // The extra unit keeps a line of exactly that many characters from being broken by
        // rounding. The height is ample, so only the width decides the lines.
        var layout = TextLayout.Fit(text, s, new Vector2(ch * chars + 1, 400));
        Assert.Equal(lines, Lines(layout));
    }

    [Fact]
    public void The_custom_rooms_notice_keeps_its_last_words_with_the_line_before()
    {
        var s = new TextSettings(Font, 26, ShrinkToFit: false);
        foreach (var w in new[] { 300f, 400f, 500f })
        {
            var lines = Lines(
                TextLayout.Fit("還沒有開放的房間。建立一個，邀請好友吧！", s, new Vector2(w, 400))
            );
            // Makes sure the text really wraps at this width; with a single line the checks below
            // would prove nothing.
            Assert.True(lines.Length > 1, $"{w}: {string.Join("|", lines)}");
            Assert.All(lines, l => Assert.DoesNotContain(l[0], "，。！"));
            // No line holds fewer than half the characters of the longest.
            Assert.True(
                lines.Min(l => l.Length) * 2 >= lines.Max(l => l.Length),
                $"{w}: {string.Join("|", lines)}"
            );
        }
    }

    [Fact]
    public void Latin_text_still_fills_each_line_before_the_next()
    {
        var s = new TextSettings(Font, 20, TextAnchor.UpperLeft, ShrinkToFit: false);
        // The box is just wide enough for the first three words. Evening out, as for ideographs,
        // would move a word down beside "eye"; Latin text must leave it alone on the last line.
        float w = TextLayout.Measure("Hit the bull's", Font, 20).X + 1;
        Assert.Equal(
            ["Hit the bull's", "eye"],
            Lines(TextLayout.Fit("Hit the bull's eye", s, new Vector2(w, 200)))
        );
    }
}
