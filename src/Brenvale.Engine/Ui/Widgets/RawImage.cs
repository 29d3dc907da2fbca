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
        if (Target?.Image is { } live)
            painter.DrawLiveImage(live, painter.Rect, Color.ToSkColor());
        else if (Bitmap != null)
            painter.DrawImage(Bitmap, painter.Rect, Color.ToSkColor());
    }
}
