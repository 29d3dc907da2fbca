namespace Brenvale.Engine.Ui;

/// <summary>The budget of rasterised sprite bitmaps: the least recently drawn go first when it is full.</summary>
static class SpriteCache
{
    static readonly LinkedList<Raster> Order = new();
    static readonly object Gate = new();
    static long bytes;

    /// <summary>Bitmap memory kept before the least recently drawn are dropped, in bytes.</summary>
    public static long Budget { get; set; } = 96L * 1024 * 1024;

    public static long Bytes
    {
        get
        {
            lock (Gate)
                return bytes;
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
        List<Raster>? dropped = null;
        lock (Gate)
        {
            raster.Node = Order.AddFirst(raster);
            bytes += raster.Bytes;
            while (bytes > Budget && Order.Last != null && Order.Last.Value != raster)
            {
                var old = Order.Last.Value;
                Order.RemoveLast();
                old.Node = null;
                bytes -= old.Bytes;
                (dropped ??= []).Add(old);
            }
        }
        if (dropped != null)
            foreach (var r in dropped)
                r.Owner.Forget(r);
    }

    public static void Touch(Raster raster)
    {
        lock (Gate)
        {
            if (raster.Node == null || raster.Node == Order.First)
                return;
            Order.Remove(raster.Node);
            Order.AddFirst(raster.Node);
        }
    }
}
