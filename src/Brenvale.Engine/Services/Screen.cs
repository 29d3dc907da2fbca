namespace Brenvale.Engine;

/// <summary>The screen as the game sees it: the design space of 640 x 1136 units, y up, fitted into the window.</summary>
public static class Screen
{
    public const float DesignWidth = 640;
    public const float DesignHeight = 1136;

    /// <summary>The width in design units (pointer positions use the same units).</summary>
    public static float Width => DesignWidth;

    public static float Height => DesignHeight;

    /// <summary>The window's drawable size in pixels, set by the host.</summary>
    public static int PixelWidth { get; set; } = 640;

    public static int PixelHeight { get; set; } = 1136;

    /// <summary>Pixels per design unit, set by the host.</summary>
    public static float Scale { get; set; } = 1;

    public static float Dpi { get; set; } = 96;
}
