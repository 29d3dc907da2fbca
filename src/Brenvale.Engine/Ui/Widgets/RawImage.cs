using Brenvale.Engine.Rendering;

namespace Brenvale.Engine.Ui;

/// <summary>A picture of what a camera sees (an item turning on its stand in the shop), or any bitmap, stretched over the rectangle.</summary>
public class RawImage : Graphic
{
    /// <summary>The camera picture shown; its latest frame is drawn.</summary>
    public RenderTarget? Target { get; set; }

    /// <summary>A fixed bitmap shown when there is no camera picture (a downloaded head picture).</summary>
    public SkiaSharp.SKImage? Bitmap { get; set; }

    public override void Paint(UiPainter painter)
    {
        var image = Target?.Image ?? Bitmap;
        if (image != null)
            painter.DrawImage(image, painter.Rect, Color.ToSkColor());
    }
}
