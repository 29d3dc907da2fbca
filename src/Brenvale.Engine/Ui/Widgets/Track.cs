namespace Brenvale.Engine.Ui;

/// <summary>Places a slider's or scrollbar's moving parts along their track and reads a pointer's place on it.</summary>
static class Track
{
    public static bool Vertical(SliderDirection d) =>
        d is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    public static bool Reversed(SliderDirection d) =>
        d is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Where a screen point falls along a rectangle, 0 at the low end and 1 at the high end.</summary>
    public static float? Normalized(
        RectTransform area,
        Vector2 screenPoint,
        SliderDirection d,
        float handleShare = 0f
    )
    {
        if (area.ScreenPointToLocal(screenPoint) is not { } local)
            return null;
        var r = area.Rect;
        bool v = Vertical(d);
        float length = v ? r.Height : r.Width;
        float span = length * (1 - handleShare);
        if (span <= 0)
            return 0;
        float from = (v ? local.Y - r.YMin : local.X - r.XMin) - length * handleShare / 2;
        float n = Math.Clamp(from / span, 0f, 1f);
        return Reversed(d) ? 1 - n : n;
    }

    /// <summary>Stretches a fill from the low end to <paramref name="n"/>.</summary>
    public static void PlaceFill(RectTransform fill, float n, SliderDirection d)
    {
        var min = fill.AnchorMin;
        var max = fill.AnchorMax;
        bool v = Vertical(d);
        float lo = Reversed(d) ? 1 - n : 0;
        float hi = Reversed(d) ? 1 : n;
        fill.AnchorMin = v ? new Vector2(min.X, lo) : new Vector2(lo, min.Y);
        fill.AnchorMax = v ? new Vector2(max.X, hi) : new Vector2(hi, max.Y);
    }

    /// <summary>Puts a handle covering <paramref name="share"/> of the track at position <paramref name="n"/>.</summary>
    public static void PlaceHandle(RectTransform handle, float n, float share, SliderDirection d)
    {
        var min = handle.AnchorMin;
        var max = handle.AnchorMax;
        bool v = Vertical(d);
        float p = Reversed(d) ? 1 - n : n;
        float lo = p * (1 - share);
        float hi = lo + share;
        handle.AnchorMin = v ? new Vector2(min.X, lo) : new Vector2(lo, min.Y);
        handle.AnchorMax = v ? new Vector2(max.X, hi) : new Vector2(hi, max.Y);
    }
}
