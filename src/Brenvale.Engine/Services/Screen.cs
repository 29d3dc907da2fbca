namespace Brenvale.Engine;

/// <summary>
/// The screen as the game sees it: the design space of 640 x 1136 units, y up, fitted into the window. A scene
/// registered as landscape turns it to 1136 x 640 while it is shown.
/// </summary>
public static class Screen
{
    /// <summary>The width of the upright design space, a phone held upright.</summary>
    public const float DesignWidth = 640;

    /// <summary>The height of the upright design space.</summary>
    public const float DesignHeight = 1136;

    static bool landscape;

    /// <summary>Whether the design space lies on its side (1136 x 640); each scene switch sets it from the scene's registration.</summary>
    public static bool Landscape
    {
        get => landscape;
        set
        {
            if (landscape == value)
                return;
            landscape = value;
            Ui.RectTransform.InvalidateLayout();
        }
    }

    /// <summary>The width in design units (pointer positions use the same units).</summary>
    public static float Width => landscape ? DesignHeight : DesignWidth;

    public static float Height => landscape ? DesignWidth : DesignHeight;

    /// <summary>The window's drawable size in pixels, set by the host.</summary>
    public static int PixelWidth { get; set; } = 640;

    public static int PixelHeight { get; set; } = 1136;

    /// <summary>Pixels per design unit, set by the host.</summary>
    public static float Scale { get; set; } = 1;

    public static float Dpi { get; set; } = 96;
}
