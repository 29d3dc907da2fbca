/*
 * Checks masks, layouts, image sizing and camera pictures by reading back hit lists, screen
 * rectangles and pixels. The scenes are centred on a 640 by 1136 design space, so (320, 568) is
 * the middle. Layout coordinates grow upwards while bitmap rows grow downwards, so the same offset
 * from the centre has the opposite sense in the two.
 */
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;
using SkiaSharp;
using static Brenvale.Engine.Tests.Ui.UiFixture;

namespace Brenvale.Engine.Tests.Ui;

public class MaskAndLayoutTests
{
    [Fact]
    public void A_mask_hides_and_shields_what_lies_outside_it()
    {
        using var host = new HeadlessHost();
        var c = Canvas();
        var window = Box("imgWindow", c.Transform, 0, 0, 200, 200);
        window.AddComponent<Mask>().ShowMaskGraphic = false;
        var wide = Box("imgWide", window.Transform, 0, 0, 600, 100);
        wide.GetComponent<Image>()!.Color = Color.Red;
        // Hits come front to back. The window still catches the pointer although its own graphic
        // is switched off.
        Assert.Equal(
            ["imgWide", "imgWindow"],
            EventSystem.RaycastAll(At(0, 0)).Select(h => h.SceneObject.Name)
        );
        // The wide image reaches 300 units to each side, so x = 250 is on it but beyond the mask's
        // edge at 100.
        Assert.Empty(EventSystem.RaycastAll(At(250, 0)));
        using var shot = UiRenderer.Snapshot(640, 1136, SKColors.Black);
        using var pixels = SKBitmap.FromImage(shot);
        Assert.Equal(SKColors.Red, pixels.GetPixel(320, 568));
        Assert.Equal(SKColors.Black, pixels.GetPixel(320 + 250, 568));
        // The mask's own image is not drawn.
        Assert.Equal(SKColors.Black, pixels.GetPixel(320, 568 + 80));
    }

    [Fact]
    public void Layouts_place_children_and_leave_them_alone_when_switched_off()
    {
        using var host = new HeadlessHost();
        var c = Canvas();
        var column = Box("lstColumn", c.Transform, 0, 0, 200, 400, image: false);
        var layout = column.AddComponent<VerticalLayout>();
        layout.Padding = new RectOffset(0, 0, 10, 0);
        layout.Spacing = 20;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        var kids = Enumerable
            .Range(0, 3)
            .Select(i => Box($"item{i}", column.Transform, 0, 0, 100, 50))
            .ToList();
        Box("hidden", column.Transform, 0, 0, 100, 50).SetActive(false);
        // The layout places its children as the frame runs, so the rectangles are read after it.
        host.Frame();
        // The column's top is at 568 + 200 = 768. Less 10 of padding and 50 of height, the first
        // item's lower edge is at 708, and each next one is 50 + 20 = 70 lower. Centring a width
        // of 100 on x = 320 gives 270.
        Assert.Equal(
            [
                new Rect(270, 568 + 200 - 10 - 50, 100, 50),
                new Rect(270, 568 + 200 - 130, 100, 50),
                new Rect(270, 568 + 200 - 200, 100, 50),
            ],
            kids.Select(k => k.RectTransform!.ScreenRect)
        );
        layout.Enabled = false;
        // A running layout would put this child back on the next frame.
        kids[0].RectTransform!.AnchoredPosition = new Vector2(-50, 0);
        host.Frame();
        Assert.Equal(-50, kids[0].RectTransform!.AnchoredPosition.X);

        var grid = Box("grdItems", c.Transform, 0, 0, 330, 400, image: false);
        var g = grid.AddComponent<GridLayout>();
        g.CellSize = new Vector2(100, 100);
        g.Spacing = new Vector2(10, 10);
        var cells = Enumerable
            .Range(0, 4)
            .Select(i => Box($"cell{i}", grid.Transform, 0, 0, 10, 10))
            .ToList();
        // Places the cells at once, without waiting for a frame.
        g.Apply();
        // Three fit in a row of 330; the fourth starts the next row.
        Assert.Equal(
            new Vector2(155 + 220 + 50, 568 + 200 - 50),
            cells[2].RectTransform!.ScreenRect.Center
        );
        Assert.Equal(
            new Vector2(155 + 50, 568 + 200 - 160),
            cells[3].RectTransform!.ScreenRect.Center
        );
    }

    [Fact]
    public void An_image_takes_its_sprite_size_and_keeps_its_fill_in_range()
    {
        using var host = new HeadlessHost();
        var c = Canvas();
        var o = Box("imgIcon", c.Transform, 0, 0, 10, 10);
        var image = o.GetComponent<Image>()!;
        image.Sprite = Sprite
            .FromPainter("box", new Vector2(80, 40), (_, _, _) => { })
            .With(bleed: new Vector4(5, 5, 5, 5));
        // The bleed is taken off both sides: 80 - 5 - 5 = 70 wide and 40 - 5 - 5 = 30 high.
        image.SetNativeSize();
        Assert.Equal(new Vector2(70, 30), o.RectTransform!.Size);
        image.FillAmount = 3;
        Assert.Equal(1, image.FillAmount);
        // NaN fails both comparisons of an ordinary clamp and would pass through it, so it is
        // checked apart from the values out of range.
        image.FillAmount = float.NaN;
        Assert.Equal(0, image.FillAmount);
    }

    [Fact]
    public void A_raw_image_shows_the_latest_camera_picture()
    {
        using var host = new HeadlessHost();
        var c = Canvas();
        var view = Box("imgStand", c.Transform, 0, 0, 100, 100, image: false)
            .AddComponent<RawImage>();
        // The target has no picture yet, and the view must then leave the background black.
        view.Target = new Brenvale.Engine.Rendering.RenderTarget(4, 4);
        using (var shot = UiRenderer.Snapshot(640, 1136, SKColors.Black))
        using (var pixels = SKBitmap.FromImage(shot))
            Assert.Equal(SKColors.Black, pixels.GetPixel(320, 568));
        using var frame = SKSurface.Create(new SKImageInfo(4, 4));
        frame.Canvas.Clear(SKColors.Lime);
        // The view is not touched again: it has to pick up the new picture from the target it
        // already holds.
        view.Target.Image = frame.Snapshot();
        using var shot2 = UiRenderer.Snapshot(640, 1136, SKColors.Black);
        using var pixels2 = SKBitmap.FromImage(shot2);
        Assert.Equal(SKColors.Lime, pixels2.GetPixel(320, 568));
    }
}
