using Brenvale.Desktop.Graphics;
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;
using Brenvale.Game;
using SkiaSharp;

namespace Brenvale.Desktop.Tests.Graphics;

/// <summary>The interface's pictures kept on the card alone draw as they did from bitmaps, and leave with the card.</summary>
[Collection("Display")]
public class SpriteCardTests
{
    static SKBitmap Draw(Offscreen off)
    {
        var frame = new WorldFrame();
        SceneGatherer.Gather(frame);
        // A first frame makes every picture at its own size; the second draws from them.
        off.Render(frame).Dispose();
        return off.Render(frame);
    }

    [Fact]
    public void A_screen_drawn_from_pictures_on_the_card_is_the_one_drawn_from_bitmaps()
    {
        Gallery.Collect();
        // Masks, nine slices, stretched and tinted pictures, text with outlines.
        var entry = Gallery.Entries.Single(e => e.Name == "equip/single-item");
        using var host = new HeadlessHost(throwOnCallbackError: false);
        var off = RendererTests.Window();
        var device = off.Device;
        entry.Build("");
        host.Frames((int)MathF.Ceiling(entry.Seconds * 60));
        try
        {
            Sprite.LeaveCard(device);
            using var fromBitmaps = Draw(off);
            Assert.True(SpriteCache.Bytes > 0);
            Assert.Equal(0, SpriteCache.CardBytes);

            Sprite.UseCard(device, device.Skia.ToCard);
            using var fromCard = Draw(off);
            Assert.True(SpriteCache.Bytes > 0);
            Assert.Equal(SpriteCache.Bytes, SpriteCache.CardBytes);
            var differ = new List<string>();
            for (var y = 0; y < fromBitmaps.Height; y++)
            for (var x = 0; x < fromBitmaps.Width; x++)
                if (fromBitmaps.GetPixel(x, y) != fromCard.GetPixel(x, y))
                    differ.Add(
                        $"({x},{y}) {fromBitmaps.GetPixel(x, y)} against {fromCard.GetPixel(x, y)}"
                    );
            Assert.True(
                differ.Count == 0,
                $"{differ.Count} pixels differ: {string.Join(" ", differ.Take(12))}"
            );

            // The card goes: nothing is left on it, and the next drawing makes its pictures again.
            Sprite.LeaveCard(device);
            Assert.Equal(0, SpriteCache.Bytes);
        }
        finally
        {
            Sprite.UseCard(device, device.Skia.ToCard);
        }
    }
}
