using SkiaSharp;

namespace Brenvale.Engine.Ui;

/// <summary>Draws the whole interface onto a surface: every canvas by sort order, fitted to the surface with bars on the long side.</summary>
public sealed class UiRenderer
{
    readonly UiPainter painter;

    public UiRenderer(SKCanvas canvas) => painter = new UiPainter(canvas);

    /// <summary>The painter the graphics draw with.</summary>
    public UiPainter Painter => painter;

    /// <summary>Keeps the last picture of the interface, so that a frame redraws only where it changed.</summary>
    public KeptInterface? Kept { get; set; }

    /// <summary>
    /// Draws every active canvas of the loaded scenes onto <paramref name="canvas"/>, which is
    /// <paramref name="pixelWidth"/> x <paramref name="pixelHeight"/> pixels. When the canvas is that of
    /// <paramref name="own"/>, a picture of the interface alone over the colour <paramref name="under"/> (transparent
    /// where a world is shown under it), <see cref="Kept"/> redraws only what changed since its last frame on it; with
    /// nothing kept, the picture is cleared to that colour and drawn whole.
    /// </summary>
    public void Render(
        SKCanvas canvas,
        int pixelWidth,
        int pixelHeight,
        SKSurface? own = null,
        SKColorF under = default
    )
    {
        painter.Canvas = canvas;
        painter.Alpha = 1;
        SpriteCache.NextPaint();
        int save = canvas.Save();
        if (own != null && Kept is { } kept)
            kept.Render(painter, own, pixelWidth, pixelHeight, under);
        else
        {
            Kept?.Forget();
            if (own != null)
                canvas.Clear(under);
            UiTree.Paint(canvas, UiPainter.DesignToPixels(pixelWidth, pixelHeight), _ => painter);
        }
        canvas.RestoreToCount(save);
    }

    /// <summary>Draws the interface into a new CPU picture of the given size (a screenshot, a gallery page).</summary>
    public static SKImage Snapshot(int pixelWidth, int pixelHeight, SKColor background)
    {
        var info = new SKImageInfo(
            pixelWidth,
            pixelHeight,
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(background);
        new UiRenderer(surface.Canvas).Render(surface.Canvas, pixelWidth, pixelHeight);
        surface.Canvas.Flush();
        return surface.Snapshot();
    }
}
