/*
 * Builds the whole kit gallery page, checks it for overflowing text and missing pictures, and
 * saves a picture of it. The snapshot is encoded to PNG, written to disk and decoded again, so the
 * final colour checks look at the same data as the saved file.
 */
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;
using SkiaSharp;

namespace Brenvale.Game.Tests;

public class KitGalleryTests
{
    [Fact]
    public void The_gallery_page_draws_every_icon_and_no_text_overflows()
    {
        using var host = new HeadlessHost();
        var page = KitGallery.Build();
        host.Frame();
        var overflowing = page.GetComponentsInChildren<Text>()
            .Where(t => t.Overflows)
            .Select(t => t.Path)
            .ToList();
        Assert.Empty(overflowing);
        // The name prefix and PreserveAspect pick out the pictures to check; other images may have
        // no sprite without failing here.
        var blank = page.GetComponentsInChildren<Image>()
            .Where(i =>
                i.Name.StartsWith("img")
                && i.PreserveAspect
                && (i.Sprite == null || i.Sprite == Sprite.Blank)
            );
        Assert.Empty(blank.Select(i => i.Path));
        Assert.True(Icons.All.Count() >= 36);

        using var image = UiRenderer.Snapshot(640, 1136, SKColors.Black);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // The file lands in an out folder two levels above the sprite root: a root of a/b/sprites
        // gives a/out. An earlier picture is overwritten.
        var file = Path.Combine(
            Path.GetDirectoryName(Sprites.Root)!,
            "..",
            "out",
            "kit-gallery.png"
        );
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, data.ToArray());
        using var pixels = SKBitmap.Decode(data);
        // The sky shows in the bottom corner, the gold normal button's face near the top left.
        Assert.Equal(Palette.Sky, pixels.GetPixel(2, 1134));
        var gold = pixels.GetPixel(40, 126);
        Assert.True(
            gold.Red > 200 && gold.Green > 150 && gold.Blue < 120,
            $"gold button face is {gold}"
        );
    }
}
