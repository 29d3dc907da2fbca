using System.Collections.Concurrent;
using Brenvale.Engine.Rendering;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Brenvale.Desktop.Graphics;

/// <summary>
/// What a camera's render target has: its framebuffer on the card and the interface's picture of it in the process's
/// memory, read back from the card each frame the camera draws. When the target is collected (its pop-up gone), both
/// are let go of on the GL thread.
/// </summary>
sealed class TargetBuffers
{
    /// <summary>Buffers of collected targets, waiting for the GL thread.</summary>
    static readonly ConcurrentQueue<(
        Framebuffer Framebuffer,
        SKImage? Picture,
        SKBitmap? Pixels
    )> Released = new();

    TargetBuffers(Framebuffer framebuffer) => Framebuffer = framebuffer;

    public Framebuffer Framebuffer { get; }

    /// <summary>The pixels read back, and the picture over them that the interface draws (the same every frame).</summary>
    SKBitmap? pixels;
    SKImage? picture;

    /// <summary>One row, for turning the rows read back the right way up.</summary>
    [ThreadStatic]
    static byte[]? row;

    /// <summary>The texture framebuffer of a camera's render target, made on first use.</summary>
    public static Framebuffer For(GL gl, RenderTarget target)
    {
        if (target.HostData is TargetBuffers buffers)
            return buffers.Framebuffer;
        var fb = Framebuffer.Create(gl, target.Width, target.Height, 1);
        target.HostData = new TargetBuffers(fb);
        return fb;
    }

    /// <summary>Reads what a camera drew into its target back into the target's picture, for the interface.</summary>
    public static unsafe void Show(GL gl, RenderTarget target)
    {
        if (target.HostData is not TargetBuffers buffers)
            return;
        var fb = buffers.Framebuffer;
        if (buffers.pixels == null)
        {
            buffers.pixels = new SKBitmap(SkiaLayer.Info(fb.Width, fb.Height));
            using var pixmap = buffers.pixels.PeekPixels();
            // Over the bitmap's own pixels, not a copy: each frame's pixels are read into them.
            buffers.picture = SKImage.FromPixels(pixmap);
        }
        var bitmap = buffers.pixels;
        var stride = fb.Width * 4;
        var p = (byte*)bitmap.GetPixels();
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, fb.Id);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
        gl.PixelStore(PixelStoreParameter.PackRowLength, bitmap.RowBytes / 4);
        gl.ReadPixels(
            0,
            0,
            (uint)fb.Width,
            (uint)fb.Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            p
        );
        gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        // The card's rows run bottom up.
        if (row == null || row.Length < stride)
            row = new byte[stride];
        fixed (byte* r = row)
            for (int top = 0, bottom = fb.Height - 1; top < bottom; top++, bottom--)
            {
                byte* a = p + top * bitmap.RowBytes,
                    b = p + bottom * bitmap.RowBytes;
                System.Buffer.MemoryCopy(a, r, stride, stride);
                System.Buffer.MemoryCopy(b, a, stride, stride);
                System.Buffer.MemoryCopy(r, b, stride, stride);
            }
        bitmap.NotifyPixelsChanged();
        target.Image = buffers.picture;
    }

    ~TargetBuffers() => Released.Enqueue((Framebuffer, picture, pixels));

    /// <summary>Deletes what collected targets held; on the GL thread, with its context current.</summary>
    public static void DeleteReleased()
    {
        while (Released.TryDequeue(out var r))
        {
            r.Picture?.Dispose();
            r.Pixels?.Dispose();
            r.Framebuffer.Dispose();
        }
    }
}
