using Brenvale.Desktop.Graphics;
using Brenvale.Engine;
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;
using Brenvale.Game;
using SkiaSharp;

namespace Brenvale.Desktop.Tests.Graphics;

/// <summary>
/// The interface redrawn only where it changed: a frame so drawn looks as one drawn afresh, over the screen's colour or
/// a world, whether nothing changed, something moves, a text is changed under a pop-up or an object is moved.
/// </summary>
[Collection("Display")]
public class KeptInterfaceTests
{
    /// <summary>Draws the interface as it stands, without running the game, from kept layers or afresh.</summary>
    static SKBitmap Draw(Offscreen off, bool keep)
    {
        var frame = new WorldFrame();
        SceneGatherer.Gather(frame);
        var ui = off.Device.Interface;
        var keeping = ui?.Kept;
        if (!keep && ui != null)
            ui.Kept = null;
        try
        {
            return off.Render(frame);
        }
        finally
        {
            if (ui != null)
                ui.Kept = keeping;
        }
    }

    /// <summary>
    /// The two pictures are the same: no pixel off by more than a step of rounding, and few off by that. A drawing
    /// cropped to an area redrawn, or drawn in a band of the picture's rows (a picture drawn whole is drawn in bands side
    /// by side, each moved up by the rows above it), may round an edge's pixel otherwise.
    /// </summary>
    static void AssertSame(SKBitmap expected, SKBitmap actual, string what)
    {
        Assert.Equal(expected.Width, actual.Width);
        int rounded = 0,
            differ = 0;
        var sample = new List<string>();
        for (var y = 0; y < expected.Height; y++)
        for (var x = 0; x < expected.Width; x++)
        {
            var (e, a) = (expected.GetPixel(x, y), actual.GetPixel(x, y));
            if (e == a)
                continue;
            var off = Math.Max(
                Math.Max(Math.Abs(e.Red - a.Red), Math.Abs(e.Green - a.Green)),
                Math.Max(Math.Abs(e.Blue - a.Blue), Math.Abs(e.Alpha - a.Alpha))
            );
            if (off <= 1)
            {
                rounded++;
                continue;
            }
            if (differ++ < 12)
                sample.Add($"({x},{y}) {e} {a}");
        }
        Assert.True(differ == 0, $"{what}: {differ} pixels differ: {string.Join(" ", sample)}");
        Assert.True(rounded <= 64, $"{what}: {rounded} pixels rounded otherwise");
    }

    [Theory]
    // A pop-up over the equipment screen (masks, sliced frames, text with outlines); a chest's cards over a model on
    // its stand (a camera's picture, which changes every frame); a plain pop-up; the main menu, whose marks on the
    // bottom bar jump; the gift packs, whose arrow bobs inside their list's clip. Over a world: a training match and
    // its pause panel over the dimmed venue, where the interface's picture is see-through, and the chest's cards with a
    // world put under them. The prize's and the essence's lights turn behind their cards: each is redrawn only within
    // the circle its rays fill, not the whole box of the turned square.
    [InlineData("equip/single-item", false, false)]
    [InlineData("shop/gift-push", false, false)]
    [InlineData("chests/show-cards", false, false)]
    [InlineData("chests/show-cards", true, true)]
    [InlineData("popup/settings", false, false)]
    [InlineData("menu/main", false, false)]
    [InlineData("train/match", false, true)]
    [InlineData("train/match-pause", false, true)]
    [InlineData("progress/spin-prize", false, false)]
    [InlineData("equip/essence", false, false)]
    public void A_screen_redrawn_where_it_changed_is_the_same_picture_as_one_drawn_afresh(
        string name,
        bool addWorld,
        bool overWorld
    )
    {
        Gallery.Collect();
        var entry = Gallery.Entries.Single(e => e.Name == name);
        using var host = new HeadlessHost(throwOnCallbackError: false);
        var off = RendererTests.Window();
        entry.Build("");
        if (addWorld)
            InterfaceTextureTests.World();
        host.Frames((int)MathF.Ceiling(entry.Seconds * 60));
        // A first frame of every picture at its own size, so that the frames after draw the same.
        Draw(off, keep: true).Dispose();
        Draw(off, keep: true).Dispose();
        var kept = off.Device.Interface!.Kept!;
        var layers = UiTree.Layers();
        var live = layers.Any(l =>
            UiTree.Graphics(l).OfType<RawImage>().Any(r => r.Target != null)
        );
        using (var afresh = Draw(off, keep: false))
        using (var again = Draw(off, keep: true))
        {
            AssertSame(afresh, again, "a frame with nothing changed");
            // Nothing is drawn again, but for a camera's picture.
            if (live)
                Assert.InRange(kept.KeptParts, 0, kept.Parts - 1);
            else
                Assert.Equal(kept.Parts, kept.KeptParts);
        }
        // The game runs on: what moves is redrawn where it was and is.
        for (var i = 0; i < 3; i++)
        {
            host.Frames(7);
            // A picture at a size not drawn before is first drawn from a near size: this first frame makes them. The
            // frame after it is sent to the window only where it changed.
            Draw(off, keep: true).Dispose();
            using var again = Draw(off, keep: true);
            using var afresh = Draw(off, keep: false);
            AssertSame(afresh, again, $"{7 * (i + 1)} frames on");
        }
        // The window's texture was last sent a picture drawn afresh: a kept frame sends it the kept picture whole, so
        // that the frames after are sent only where they changed.
        Draw(off, keep: true).Dispose();
        // A text says something else: redrawn round it, and only there.
        var text = layers.SelectMany(UiTree.Graphics).OfType<Text>().First(t => t.Value.Length > 0);
        text.Value = "Brenvale " + text.Value;
        using var changed = Draw(off, keep: true);
        var screen = changed.Width * changed.Height;
        if (!live)
            Assert.InRange(kept.Redrawn, 1, screen / 2);
        using var changedAfresh = Draw(off, keep: false);
        AssertSame(changedAfresh, changed, "the frame after a change");
        Assert.Equal(overWorld, off.Device.Renderer.ShowsWorld);

        // A picture moves across the screen: redrawn where it was and where it is.
        var moved = (RectTransform)
            layers
                .SelectMany(UiTree.Graphics)
                .OfType<Image>()
                .First(i =>
                    i.ActiveSprite != null
                    && i.Transform
                        is RectTransform { Size: { X: > 30 and < 300, Y: > 30 and < 300 } }
                )
                .Transform;
        Draw(off, keep: true).Dispose();
        moved.AnchoredPosition += new System.Numerics.Vector2(120, -90);
        using var afterMove = Draw(off, keep: true);
        if (!live)
            Assert.InRange(kept.Redrawn, 1, screen * 6 / 10);
        using var afterMoveAfresh = Draw(off, keep: false);
        AssertSame(afterMoveAfresh, afterMove, "the frame after a move");
    }
}
