/*
 * Checks how sprites are found by path, made from SVG text, registered in code and rasterised at
 * different sizes. The lookup state in Sprites is static, so tests that need a picture on disk go
 * through WithPictureFile, which points Sprites.Root at a temporary folder for the length of one
 * action.
 */
using Brenvale.Engine.Ui;
using SkiaSharp;

namespace Brenvale.Engine.Tests.Ui;

public class SpritesTests
{
    /// <summary>
    /// Twice as wide as high, so a swapped width and height would show in the NativeSize check.
    /// </summary>
    const string Square =
        "<svg xmlns='http://www.w3.org/2000/svg' width='32' height='16' viewBox='0 0 32 16'><title>t</title><rect width='32' height='16' fill='#FF0000'/></svg>";

    [Fact]
    public void Sprites_load_by_path_ignoring_case_and_a_missing_path_gives_none() =>
        WithPictureFile(
            "Icons",
            "Gold",
            () =>
            {
                var sprite = Sprites.Load("sprites/icons/GOLD");
                Assert.NotNull(sprite);
                // The same instance comes back with other casing and with the extension added, so
                // the different spellings lead to one cached sprite.
                Assert.Same(sprite, Sprites.Load("Sprites/Icons/Gold.svg"));
                Assert.Equal(new System.Numerics.Vector2(32, 16), sprite!.NativeSize);
                Assert.Null(Sprites.Load("Sprites/Icons/none"));
                Assert.Same(Sprite.Blank, Sprites.LoadOrBlank("Sprites/Icons/none"));
                Assert.Null(Sprites.Load(""));
                Assert.Contains("Sprites/Icons/Gold", Sprites.Paths);
            }
        );

    /// <summary>Runs <paramref name="test"/> with one picture file, Sprites/FOLDER/NAME.svg, under a content folder of its own.</summary>
    static void WithPictureFile(string folder, string name, Action test)
    {
        var dir = Directory.CreateTempSubdirectory();
        try
        {
            Directory.CreateDirectory(Path.Combine(dir.FullName, "Sprites", folder));
            File.WriteAllText(Path.Combine(dir.FullName, "Sprites", folder, name + ".svg"), Square);
            // Set only once the file exists, so a lookup made through this root can find it.
            Sprites.Root = dir.FullName;
            test();
        }
        finally
        {
            // Runs even when an assertion throws, so later tests do not look in a deleted folder.
            // The root returns to null, not to the value it had before.
            Sprites.Root = null;
            dir.Delete(true);
        }
    }

    [Fact]
    public void A_vector_sprite_is_rasterised_once_per_size_step()
    {
        var sprite = Sprites.FromSvg("square", Square)!;
        var a = sprite.Rasterise(100, 50);
        // A size slightly under 100 x 50 reuses that bitmap, and the count of cached sizes stays
        // at one. 400 x 200 is too far off and adds a second.
        var b = sprite.Rasterise(99.2f, 49.5f);
        Assert.Same(a, b);
        Assert.Equal(1, sprite.CachedSizes);
        var big = sprite.Rasterise(400, 200);
        Assert.Equal(400, big.Width);
        Assert.Equal(2, sprite.CachedSizes);
        using var pixels = SKBitmap.FromImage(big);
        Assert.Equal(SKColors.Red, pixels.GetPixel(200, 100));
    }

    [Fact]
    public void Unreadable_svg_text_gives_no_sprite()
    {
        // The tag is cut off, and the result is null, not an exception.
        Assert.Null(Sprites.FromSvg("bad", "<svg"));
    }

    [Fact]
    public void A_sprite_registered_for_later_is_made_once_when_first_asked_for_and_a_fallback_only_fills_a_gap() =>
        WithPictureFile(
            "Later",
            "file",
            () =>
            {
                // Counts calls to the factory: none on registering, one after two loads.
                var made = 0;
                Sprites.RegisterSvg(
                    "Sprites/Later/drawn",
                    () =>
                    {
                        made++;
                        return Square;
                    }
                );
                Assert.Equal(0, made);
                var drawn = Sprites.Load("sprites/later/DRAWN");
                Assert.Same(drawn, Sprites.Load("Sprites/Later/drawn"));
                Assert.Equal(1, made);

                // A sprite registered at once replaces one registered for later, and the other way round.
                var now = Sprites.FromSvg("now", Square)!;
                Sprites.Register("Sprites/Later/drawn", now);
                Assert.Same(now, Sprites.Load("Sprites/Later/drawn"));
                Sprites.Register("Sprites/Later/drawn", () => null);
                // A factory that returns null gives no sprite, and the one registered before it
                // does not show through.
                Assert.Null(Sprites.Load("Sprites/Later/drawn"));

                // "file" exists on disk and "gap" does not, so the same fallback must lose in the
                // first case and be used in the second.
                Sprites.RegisterFallback("Sprites/Later/file", () => now);
                Sprites.RegisterFallback("Sprites/Later/gap", () => now);
                Assert.NotSame(now, Sprites.Load("Sprites/Later/file"));
                Assert.Same(now, Sprites.Load("Sprites/Later/gap"));
            }
        );
}
