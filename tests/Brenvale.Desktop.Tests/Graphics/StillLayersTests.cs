using Brenvale.Desktop.Graphics;
using Brenvale.Engine;
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;
using Brenvale.Game;
using SkiaSharp;

namespace Brenvale.Desktop.Tests.Graphics;

/// <summary>
/// The interface's layers kept between frames while they stand still: a kept screen looks exactly as one drawn
/// afresh, and a change under a kept layer shows in the very next frame.
/// </summary>
[Collection("Display")]
public class StillLayersTests
{
    /// <summary>Draws the interface as it stands, without running the game, from kept layers or afresh.</summary>
    static SKBitmap Draw(Offscreen off, bool keep)
    {
        var frame = new WorldFrame();
        SceneGatherer.Gather(frame);
        var ui = off.Device.Interface;
        var stills = ui?.Stills;
        if (!keep && ui != null)
            ui.Stills = null;
        try
        {
            return off.Render(frame);
        }
        finally
        {
            if (ui != null)
                ui.Stills = stills;
        }
    }

    static void AssertSame(SKBitmap expected, SKBitmap actual, string what)
    {
        Assert.Equal(expected.Width, actual.Width);
        var differ = 0;
        var sample = new List<string>();
        for (var y = 0; y < expected.Height; y++)
        for (var x = 0; x < expected.Width; x++)
            if (expected.GetPixel(x, y) != actual.GetPixel(x, y))
            {
                if (differ++ < 12)
                    sample.Add($"({x},{y}) {expected.GetPixel(x, y)} {actual.GetPixel(x, y)}");
            }
        Assert.True(differ == 0, $"{what}: {differ} pixels differ: {string.Join(" ", sample)}");
    }

    [Theory]
    // A pop-up over the equipment screen (masks, sliced frames, text with outlines); a chest's cards over a model on
    // its stand (a camera's picture, which changes every frame); a plain pop-up; the main menu.
    [InlineData("equip/single-item")]
    [InlineData("chests/show-cards")]
    [InlineData("popup/settings")]
    [InlineData("menu/main")]
    public void A_kept_screen_is_the_same_picture_and_a_change_under_it_shows_at_once(string name)
    {
        Gallery.Collect();
        var entry = Gallery.Entries.Single(e => e.Name == name);
        using var host = new HeadlessHost(throwOnCallbackError: false);
        var off = RendererTests.Window();
        entry.Build("");
        host.Frames((int)MathF.Ceiling(entry.Seconds * 60));
        // A first frame of every picture at its own size, so that the frames after draw the same.
        Draw(off, keep: true).Dispose();
        Draw(off, keep: true).Dispose();
        using var afresh = Draw(off, keep: false);
        for (var i = 0; i < 2; i++)
        {
            using var kept = Draw(off, keep: true);
            AssertSame(afresh, kept, $"kept frame {i + 1}");
        }
        var stills = off.Device.Interface!.Stills!;
        // Every part of the screen is kept, up to one that shows a camera's picture.
        var layers = UiTree.Layers();
        var live = layers.Any(l =>
            UiTree.Graphics(l).OfType<RawImage>().Any(r => r.Target != null)
        );
        if (live)
            Assert.InRange(stills.KeptParts, 0, stills.Parts - 1);
        else
            Assert.Equal(stills.Parts, stills.KeptParts);
        // A text low on the screen says something else: drawn with it in the next frame.
        var text = layers.SelectMany(UiTree.Graphics).OfType<Text>().First(t => t.Value.Length > 0);
        text.Value = "Brenvale " + text.Value;
        using var changed = Draw(off, keep: true);
        Assert.True(stills.KeptParts < stills.Parts);
        using var changedAfresh = Draw(off, keep: false);
        AssertSame(changedAfresh, changed, "the frame after a change");
    }
}
