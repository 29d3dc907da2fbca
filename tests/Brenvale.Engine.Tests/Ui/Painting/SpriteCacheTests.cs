using Brenvale.Engine.Ui;
using SkiaSharp;

namespace Brenvale.Engine.Tests.Ui;

[CollectionDefinition("Sprite cache", DisableParallelization = true)]
public class SpriteCacheCollection;

/// <summary>The budget of sprite bitmaps, shared by the whole process: these tests shrink it, so they run alone.</summary>
[Collection("Sprite cache")]
public class SpriteCacheTests
{
    const string Disc =
        "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><circle cx='5' cy='5' r='5' fill='#00FF00'/></svg>";

    static void WithBudget(long bytes, Action test)
    {
        var old = SpriteCache.Budget;
        SpriteCache.Budget = bytes;
        try
        {
            test();
        }
        finally
        {
            SpriteCache.Budget = old;
        }
    }

    static bool Freed(SKImage image) => image.Handle == IntPtr.Zero;

    [Fact]
    public void A_growing_animation_makes_few_bitmaps_keeps_to_the_budget_and_frees_what_it_drops() =>
        WithBudget(
            2 * 1024 * 1024,
            () =>
            {
                var sprite = Sprites.FromSvg("growing", Disc)!;
                var drawn = new List<SKImage>();
                // A new size every picture of the interface, as a pop-up scaling up draws its body.
                for (var size = 100; size <= 400; size += 10)
                {
                    SpriteCache.NextPaint();
                    var image = sprite.Rasterise(size, size);
                    Assert.InRange(image.Width, size * 0.5f, size * 2f);
                    if (!drawn.Contains(image))
                        drawn.Add(image);
                }
                // Thirty-one sizes: a bitmap each time it doubles, and for sizes asked for twice running.
                Assert.InRange(drawn.Count, 2, 10);
                SpriteCache.NextPaint();
                Assert.True(
                    SpriteCache.Bytes <= SpriteCache.Budget,
                    $"{SpriteCache.Bytes} bytes kept"
                );
                Assert.True(Freed(drawn[0]), "the first bitmaps are freed");
                // Held at one size, it gets a bitmap of its own.
                Assert.Equal(400, sprite.Rasterise(400, 400).Width);
                using var pixels = SKBitmap.FromImage(sprite.Rasterise(400, 400));
                Assert.Equal(SKColors.Lime, pixels.GetPixel(200, 200));
                // A dropped size is made again.
                SpriteCache.NextPaint();
                Assert.Equal(100, sprite.Rasterise(100, 100).Width);
            }
        );

    [Fact]
    public void What_one_picture_of_the_interface_draws_stays_even_over_the_budget() =>
        WithBudget(
            64 * 1024,
            () =>
            {
                var sprites = Enumerable
                    .Range(0, 6)
                    .Select(i => Sprites.FromSvg($"icon {i}", Disc)!)
                    .ToList();
                SpriteCache.NextPaint();
                var drawn = sprites.Select(s => s.Rasterise(120, 120)).ToList();
                SpriteCache.NextPaint();
                // The same screen again: every bitmap is still there, none made anew.
                Assert.Equal(drawn, sprites.Select(s => s.Rasterise(120, 120)));
                Assert.DoesNotContain(drawn, Freed);
                // Once the screen is left, the next pictures drop them.
                SpriteCache.NextPaint();
                SpriteCache.NextPaint();
                Sprites.FromSvg("next screen", Disc)!.Rasterise(120, 120);
                SpriteCache.NextPaint();
                Assert.All(drawn, image => Assert.True(Freed(image)));
            }
        );

    [Fact]
    public void A_kept_sprite_keeps_the_bitmaps_it_was_last_drawn_at_when_the_budget_is_full() =>
        WithBudget(
            1024 * 1024,
            () =>
            {
                var kept = Sprites.FromSvg("kept", Disc)!.With(kept: true);
                var plain = Sprites.FromSvg("plain", Disc)!;
                SpriteCache.NextPaint();
                var keptImage = kept.Rasterise(256, 256);
                var plainImage = plain.Rasterise(256, 256);
                SpriteCache.NextPaint();
                SpriteCache.NextPaint();
                // A screen later, a picture that fills the budget: the older bitmaps are over it.
                Sprites.FromSvg("filler", Disc)!.Rasterise(512, 512);
                SpriteCache.NextPaint();
                Assert.True(Freed(plainImage), "an ordinary sprite's bitmap goes");
                Assert.False(Freed(keptImage), "the kept sprite's bitmap stays");
                Assert.Same(keptImage, kept.Rasterise(256, 256));
                // Drawn at two other sizes, it keeps those: the size before goes like any other.
                var tall = kept.Rasterise(8, 32);
                var wide = kept.Rasterise(32, 8);
                SpriteCache.NextPaint();
                SpriteCache.NextPaint();
                Sprites.FromSvg("second filler", Disc)!.Rasterise(512, 512);
                SpriteCache.NextPaint();
                Assert.True(Freed(keptImage), "the size it is no longer drawn at goes");
                Assert.False(Freed(tall) || Freed(wide), "the last two sizes stay");
            }
        );
}
