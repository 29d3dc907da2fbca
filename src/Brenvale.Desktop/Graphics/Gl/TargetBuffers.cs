using System.Collections.Concurrent;
using Brenvale.Engine.Rendering;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Brenvale.Desktop.Graphics;

/// <summary>
/// What a camera's render target has on the card: its framebuffer and the interface's picture of it. When the target
/// is collected (its pop-up gone), both are let go of on the GL thread, the picture before the texture it shows.
/// </summary>
sealed class TargetBuffers
{
    /// <summary>Buffers of collected targets, waiting for the GL thread.</summary>
    static readonly ConcurrentQueue<(Framebuffer Framebuffer, SKImage? Picture)> Released = new();

    /// <summary>
    /// The pictures of live targets. Held here so that the collector never finalises one by itself: Skia's pictures of
    /// the card's textures may only be let go of on the GL thread.
    /// </summary>
    static readonly ConcurrentDictionary<SKImage, byte> Pictures = new();

    TargetBuffers(Framebuffer framebuffer) => Framebuffer = framebuffer;

    public Framebuffer Framebuffer { get; }

    SKImage? picture;

    /// <summary>The texture framebuffer of a camera's render target, made on first use.</summary>
    public static Framebuffer For(GL gl, RenderTarget target)
    {
        if (target.HostData is TargetBuffers buffers)
            return buffers.Framebuffer;
        var fb = Framebuffer.Create(gl, target.Width, target.Height, 1);
        target.HostData = new TargetBuffers(fb);
        return fb;
    }

    /// <summary>Gives a target drawn into its picture for the interface, made once by <paramref name="wrap"/>.</summary>
    public static void Show(RenderTarget target, Func<Framebuffer, SKImage?> wrap)
    {
        if (target.HostData is not TargetBuffers buffers || target.Image != null)
            return;
        var image = wrap(buffers.Framebuffer);
        if (image != null)
            Pictures[image] = 0;
        target.Image = buffers.picture = image;
    }

    ~TargetBuffers() => Released.Enqueue((Framebuffer, picture));

    /// <summary>Deletes what collected targets held; on the GL thread, with its context current.</summary>
    public static void DeleteReleased()
    {
        while (Released.TryDequeue(out var r))
        {
            if (r.Picture != null)
            {
                Pictures.TryRemove(r.Picture, out _);
                r.Picture.Dispose();
            }
            r.Framebuffer.Dispose();
        }
    }
}
