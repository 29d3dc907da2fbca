using Silk.NET.OpenGL;
using SkiaSharp;

namespace Brenvale.Desktop.Graphics;

/// <summary>Reads the drawn frame back from the graphics card as a bitmap, for screenshots and the gallery.</summary>
static class GlCapture
{
    /// <summary>The picture a camera drew into its render target.</summary>
    public static SKBitmap ReadTarget(GL gl, Engine.Rendering.RenderTarget target) =>
        target.HostData is TargetBuffers buffers
            ? Read(gl, target.Width, target.Height, buffers.Framebuffer.Id)
            : throw new InvalidOperationException("nothing has been drawn into this target");

    public static unsafe SKBitmap Read(GL gl, int width, int height, uint framebuffer = 0)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
        var rows = new byte[width * height * 4];
        fixed (byte* p = rows)
            gl.ReadPixels(
                0,
                0,
                (uint)width,
                (uint)height,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                p
            );
        var bitmap = new SKBitmap(
            new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        var dst = (byte*)bitmap.GetPixels();
        // GL rows run bottom up.
        for (var y = 0; y < height; y++)
        {
            fixed (byte* src = &rows[(height - 1 - y) * width * 4])
                System.Buffer.MemoryCopy(src, dst + y * bitmap.RowBytes, width * 4, width * 4);
        }
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        // The window has no meaning for alpha: keep the picture opaque.
        for (var i = 3; i < width * height * 4; i += 4)
            dst[i] = 255;
        return bitmap;
    }
}
