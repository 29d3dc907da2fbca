using SkiaSharp;

namespace Brenvale.Engine.Ui;

/// <summary>Draws the whole interface onto a surface: every canvas by sort order, fitted to the surface with bars on the long side.</summary>
public sealed class UiRenderer
{
    readonly UiPainter painter;

    public UiRenderer(SKCanvas canvas) => painter = new UiPainter(canvas);

    /// <summary>The painter the graphics draw with.</summary>
    public UiPainter Painter => painter;

    /// <summary>Keeps the layers that stand still between frames, when the surface can hold such a picture.</summary>
    public StillLayers? Stills { get; set; }

    /// <summary>
    /// Draws every active canvas of the loaded scenes onto <paramref name="canvas"/>, which is
    /// <paramref name="pixelWidth"/> x <paramref name="pixelHeight"/> pixels. When the canvas is that of
    /// <paramref name="plain"/>, a surface that holds the same picture before the interface every frame (no world is
    /// shown on it), the layers that stand still come from <see cref="Stills"/>.
    /// </summary>
    public void Render(SKCanvas canvas, int pixelWidth, int pixelHeight, SKSurface? plain = null)
    {
        painter.Canvas = canvas;
        painter.Alpha = 1;
        SpriteCache.NextPaint();
        int save = canvas.Save();
        if (plain != null && Stills is { } stills)
            stills.Render(painter, plain, pixelWidth, pixelHeight);
        else
            UiTree.Paint(canvas, UiPainter.DesignToPixels(pixelWidth, pixelHeight), _ => painter);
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
