using SkiaSharp;

namespace Brenvale.Engine.Ui;

/// <summary>
/// The budget of rasterised sprite bitmaps: the least recently drawn go first when it is full, their pixels freed when
/// the next picture of the interface begins (by then no one is drawing them). A bitmap drawn in this picture of the interface or the one before is never dropped, so a screen that needs
/// more than the budget goes over it rather than making its pictures anew every frame; nor is a kept sprite's last
/// drawn bitmap (<see cref="Sprite.Kept"/>).
/// </summary>
static class SpriteCache
{
    static readonly LinkedList<Raster> Order = new();
    static readonly object Gate = new();
    static long bytes;
    static long paints;
    static readonly List<Raster> dropped = [];

    /// <summary>
    /// Bitmap memory kept before the least recently drawn are dropped, in bytes. A menu screen draws 5 to 15 MB of
    /// them; a scale animation makes a bitmap per step, and those go first.
    /// </summary>
    public static long Budget { get; set; } = 20L * 1024 * 1024;

    public static long Bytes
    {
        get
        {
            lock (Gate)
                return bytes;
        }
    }

    /// <summary>Pictures of the interface begun so far.</summary>
    public static long Paints
    {
        get
        {
            lock (Gate)
                return paints;
        }
    }

    /// <summary>A picture of the interface begins: counted, for what was drawn lately; the bitmaps dropped before it are freed.</summary>
    public static void NextPaint()
    {
        lock (Gate)
        {
            paints++;
            foreach (var r in dropped)
                r.Image.Dispose();
            dropped.Clear();
        }
    }

    /// <summary>Rounds a pixel length up: to 4 px below 64 px, then to steps of about 6 %.</summary>
    public static int Quantise(float pixels)
    {
        if (!(pixels > 1))
            return 1;
        if (pixels > 4096)
            pixels = 4096;
        if (pixels <= 64)
            return (int)MathF.Ceiling(pixels / 4) * 4;
        int step = 1 << Math.Max(2, (int)MathF.Log2(pixels) - 4);
        return (int)MathF.Ceiling(pixels / step) * step;
    }

    public static void Add(Raster raster)
    {
        List<Raster>? gone = null;
        lock (Gate)
        {
            raster.Node = Order.AddFirst(raster);
            raster.LastPaint = paints;
            bytes += raster.Bytes;
            // From the least recently drawn, up to those drawn lately, passing over what a kept sprite keeps.
            for (
                var node = Order.Last;
                bytes > Budget && node is { Value: var old } && old.LastPaint < paints - 1;

            )
            {
                var newer = node.Previous;
                if (old != raster && !old.Owner.Keeps(old))
                {
                    Order.Remove(node);
                    old.Node = null;
                    bytes -= old.Bytes;
                    (gone ??= []).Add(old);
                    dropped.Add(old);
                }
                node = newer;
            }
        }
        if (gone != null)
            foreach (var r in gone)
                r.Owner.Forget(r);
    }

    public static void Touch(Raster raster)
    {
        lock (Gate)
        {
            raster.LastPaint = paints;
            if (raster.Node == null || raster.Node == Order.First)
                return;
            Order.Remove(raster.Node);
            Order.AddFirst(raster.Node);
        }
    }
}
