/*
 * Checks the problems TextReport.Check finds in a page's labels and pictures. The same page is
 * shown twice, first as English and then as Chinese, each in its own headless host. TextReport
 * keeps what the English pass showed, and the Chinese pass is judged against it, so the order
 * matters.
 */
using Brenvale.Dev;
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;
using Brenvale.Game;

namespace Brenvale.Desktop.Tests;

public class TextReportTests
{
    /// <summary>A page of the given labels and one image, as "name: text" pairs.</summary>
    static void Page(HeadlessHost host, string picture, params (string Name, string Text)[] labels)
    {
        // Both passes use the same canvas name and page name, which lets a label be matched with
        // its English text by path.
        var canvas = Kit.Canvas("cvsText");
        var y = 300f;
        foreach (var (name, text) in labels)
        {
            Kit.Label(name, text, Fonts.Label, Tone.Navy, 400, 40)
                .Anchor(0.5f, 0.5f, 0, y)
                .Transform.SetParent(canvas.Transform, false);
            // Steps of 60 under labels 40 high leave 20 units between them.
            y -= 60;
        }
        var image = Kit.Picture("imgShown", null, 40);
        image.Transform.SetParent(canvas.Transform, false);
        // The picture is asked for by path while the report is recording, which is how a missing
        // one comes to be named.
        image.GetComponent<Image>()!.Sprite = Sprites.LoadOrBlank(picture);
        host.Frames(2);
    }

    [Fact]
    public void A_chinese_page_names_raw_keys_english_the_game_translates_emptied_labels_and_blank_pictures()
    {
        using (var english = new HeadlessHost())
        {
            TextReport.Begin();
            Page(
                english,
                "Sprites/Icons/gold",
                ("txtOk", "OK"),
                ("txtName", "Marta"),
                ("txtGift", "3 gifts")
            );
            // The language is only this argument; the labels' texts are given literally. A clean
            // English page reports nothing.
            Assert.Empty(TextReport.Check("test/page", "English"));
        }
        using var chinese = new HeadlessHost();
        // Begins a new recording, yet the English texts survive it: the emptied txtGift is later
        // reported with "3 gifts".
        TextReport.Begin();
        Page(
            chinese,
            "Sprites/no-such-picture",
            ("txtOk", "OK"),
            ("txtName", "Marta"),
            ("txtGift", ""),
            ("txtKey", "txtFoo"),
            ("txtHole", "{0} gifts")
        );

        var problems = TextReport.Check("test/page", "ChineseSimplified");
        Assert.Contains(problems, p => p.StartsWith("untranslated: cvsText/txtOk \"OK\""));
        Assert.Contains(
            problems,
            p => p == "empty where English shows \"3 gifts\": cvsText/txtGift"
        );
        Assert.Contains(problems, p => p == "raw text: cvsText/txtKey \"txtFoo\"");
        Assert.Contains(problems, p => p == "raw text: cvsText/txtHole \"{0} gifts\"");
        Assert.Contains(problems, p => p == "picture missing: Sprites/no-such-picture");
        // A name reads the same in every language.
        Assert.DoesNotContain(problems, p => p.Contains("Marta"));
        // One each for txtOk, txtGift, txtKey, txtHole and the picture, so any further report
        // fails the test.
        Assert.Equal(5, problems.Count);
    }
}
