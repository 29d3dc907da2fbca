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
    /// them; a scale animation makes a bitmap per step, and those go first. With a card in use (<see cref="UseCard"/>)
    /// they are kept there alone, and count in Skia's cache as well.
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

    /// <summary>Of <see cref="Bytes"/>, the bitmaps that live on the card alone (counted in Skia's cache there too).</summary>
    public static long CardBytes
    {
        get
        {
            lock (Gate)
                return cardBytes;
        }
    }

    static long cardBytes;
    static Func<SKImage, SKImage?>? card;
    static object? cardOwner;

    /// <summary>
    /// From now on each new bitmap goes to the card the interface is drawn on, and only the card's copy is kept: drawn
    /// from the process's memory, Skia made a copy of its own on the card, so every picture was held twice (under a
    /// software renderer the card is the process's memory too). <paramref name="toCard"/> makes the copy, on the thread
    /// that draws, or gives null to keep the bitmap. The bitmaps made before are freed, to be made again on the card
    /// when next drawn. One card at a time: while one is in use, another is drawn from its pictures there.
    /// </summary>
    public static void UseCard(object owner, Func<SKImage, SKImage?> toCard)
    {
        lock (Gate)
        {
            if (card != null)
                return;
            card = toCard;
            cardOwner = owner;
        }
        DropAll();
    }

    /// <summary>
    /// The card <paramref name="owner"/> gave goes, on the thread that drew with it: every bitmap is freed now, while
    /// its context can still free those on the card, and the sprites are made again when next drawn.
    /// </summary>
    public static void LeaveCard(object owner)
    {
        lock (Gate)
        {
            if (cardOwner != owner)
                return;
            card = null;
            cardOwner = null;
        }
        DropAll();
    }

    static void DropAll()
    {
        List<Raster> gone;
        lock (Gate)
        {
            gone = [.. Order, .. dropped];
            foreach (var r in Order)
                r.Node = null;
            Order.Clear();
            dropped.Clear();
            bytes = 0;
            cardBytes = 0;
        }
        foreach (var r in gone)
        {
            r.Owner.Forget(r);
            r.Image.Dispose();
        }
    }

    /// <summary>A new bitmap's copy on the card, the bitmap itself freed; the bitmap when no card is in use.</summary>
    internal static SKImage OnCard(SKImage image)
    {
        Func<SKImage, SKImage?>? toCard;
        lock (Gate)
            toCard = card;
        if (toCard?.Invoke(image) is not { } copy)
            return image;
        image.Dispose();
        return copy;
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
            if (raster.Image.IsTextureBacked)
                cardBytes += raster.Bytes;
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
                    if (old.Image.IsTextureBacked)
                        cardBytes -= old.Bytes;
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
