using SkiaSharp;

namespace Brenvale.Engine.Ui;

/// <summary>Draws interface elements on a SkiaSharp canvas, in the current element's own coordinates (y down).</summary>
public class UiPainter
{
    public UiPainter(SKCanvas canvas) => Canvas = canvas;

    /// <summary>The surface being drawn on; its matrix maps the current element's space to pixels.</summary>
    public SKCanvas Canvas { get; set; }

    /// <summary>The current element's rectangle in painter coordinates.</summary>
    public SKRect Rect { get; set; }

    /// <summary>The opacity inherited from above, multiplied into every colour.</summary>
    public float Alpha { get; set; } = 1;
}
