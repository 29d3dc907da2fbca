using System.Numerics;
using Brenvale.Desktop.Graphics;

namespace Brenvale.Desktop.Tests.Graphics;

public class LetterboxTests
{
    [Theory]
    [InlineData(640, 1136, 0, 0, 1)] // exact design size
    [InlineData(1000, 1136, 180, 0, 1)] // wide window: bars left and right
    [InlineData(640, 1500, 0, 182, 1)] // tall window: bars above and below
    [InlineData(1280, 2272, 0, 0, 2)] // a dense display: twice the pixels
    public void Window_pixels_map_to_design_units_with_y_up(
        int w,
        int h,
        float ox,
        float oy,
        float scale
    )
    {
        var box = new Letterbox(w, h);
        Assert.Equal(scale, box.Scale, 3);
        Assert.Equal(ox, box.OffsetX, 1);
        Assert.Equal(oy, box.OffsetY, 1);
        Assert.Equal(new Vector2(320, 568), box.ToDesign(new Vector2(w / 2f, h / 2f)));
        // The design area's top-left pixel is the design space's top-left corner (y up).
        var corner = box.ToDesign(new Vector2(ox, oy));
        Assert.Equal(0, corner.X, 3);
        Assert.Equal(1136, corner.Y, 3);
        // And back: a design point lands on the pixel it came from.
        Assert.Equal(new Vector2(ox, oy), box.ToPixel(corner));
        Assert.Equal(new Vector2(w / 2f, h / 2f), box.ToPixel(new Vector2(320, 568)));
        // A point in the bar lies outside the design space, as a drag beyond the window does.
        if (ox > 0)
            Assert.True(box.ToDesign(new Vector2(1, h / 2f)).X < 0);
    }

    [Fact]
    public void A_design_space_on_its_side_fills_a_wide_window()
    {
        var box = new Letterbox(2272, 1500, 1136, 640);
        Assert.Equal(2, box.Scale, 3);
        Assert.Equal((0f, 110f), (box.OffsetX, box.OffsetY));
        Assert.Equal((2272, 1280), (box.AreaWidth, box.AreaHeight));
        Assert.Equal(new Vector2(568, 320), box.ToDesign(new Vector2(1136, 750)));
        Assert.Equal(new Vector2(0, 640), box.ToDesign(new Vector2(0, 110)));
    }
}
