/*
 * Owns one GL framebuffer together with its attachments, and reports their storage to GpuObjects
 * when they are made and deleted. The sample count decides the form: above one, colour goes to a
 * multisampled renderbuffer; otherwise it goes to a texture that can be sampled later. Ensure
 * suits a buffer that follows a changing size, while Create always makes a new one. Every call
 * needs the GL context current on the calling thread.
 */
using Brenvale.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Brenvale.Desktop.Graphics;

/// <summary>
/// An offscreen colour and depth buffer: multisampled for the screen's 3D pass, or a texture for a camera's picture; or a
/// colour buffer alone, for pixels put aside.
/// </summary>
sealed class Framebuffer : IDisposable
{
    readonly GL gl;

    /// <summary>
    /// Leaves framebuffer 0 bound, so a caller must bind Id before drawing into the new buffer.
    /// </summary>
    Framebuffer(GL gl, int width, int height, int samples, bool depth = true)
    {
        this.gl = gl;
        Width = width;
        Height = height;
        Samples = samples;
        Id = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Id);
        // A renderbuffer cannot be read as a texture, so multisampled pixels have to be blitted to
        // another framebuffer before a shader can use them.
        if (samples > 1)
        {
            ColorBuffer = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, ColorBuffer);
            gl.RenderbufferStorageMultisample(
                RenderbufferTarget.Renderbuffer,
                (uint)samples,
                InternalFormat.Rgba8,
                (uint)width,
                (uint)height
            );
            gl.FramebufferRenderbuffer(
                FramebufferTarget.Framebuffer,
                FramebufferAttachment.ColorAttachment0,
                RenderbufferTarget.Renderbuffer,
                ColorBuffer
            );
        }
        else
        {
            Texture = TextureSetup.EmptyColour(gl, width, height, GLEnum.Linear);
            gl.FramebufferTexture2D(
                FramebufferTarget.Framebuffer,
                FramebufferAttachment.ColorAttachment0,
                TextureTarget.Texture2D,
                Texture,
                0
            );
        }
        if (depth)
            AttachDepth(width, height, samples);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        // Reported only after the depth buffer is attached, because Bytes looks at DepthBuffer. At
        // 1280 by 720 with 4 samples that is 921,600 * 8 * 4 = 29,491,200 bytes, against half as
        // much without depth.
        GpuObjects.Created(GpuObjects.Kind.Framebuffer, Bytes);
    }

    /// <summary>
    /// The sample count must equal the colour buffer's, or GL treats the framebuffer as incomplete.
    /// Depth and stencil share one packed buffer, attached to both points at once.
    /// </summary>
    void AttachDepth(int width, int height, int samples)
    {
        DepthBuffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, DepthBuffer);
        if (samples > 1)
            gl.RenderbufferStorageMultisample(
                RenderbufferTarget.Renderbuffer,
                (uint)samples,
                InternalFormat.Depth24Stencil8,
                (uint)width,
                (uint)height
            );
        else
            gl.RenderbufferStorage(
                RenderbufferTarget.Renderbuffer,
                InternalFormat.Depth24Stencil8,
                (uint)width,
                (uint)height
            );
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthStencilAttachment,
            RenderbufferTarget.Renderbuffer,
            DepthBuffer
        );
    }

    /// <summary>The colour and depth buffers' storage, every sample counted.</summary>
    long Bytes => (long)Width * Height * (DepthBuffer != 0 ? 8 : 4) * Samples;

    public uint Id { get; }
    /// <summary>
    /// Zero when multisampled, just as ColorBuffer is zero when not; Dispose relies on this to
    /// delete only what was made.
    /// </summary>
    public uint Texture { get; }
    public uint ColorBuffer { get; }
    public uint DepthBuffer { get; private set; }
    public int Width { get; }
    public int Height { get; }
    public int Samples { get; }

    /// <summary>
    /// Returns the current buffer only if size, samples and the presence of depth all match.
    /// Otherwise it disposes that one and builds another, so the caller must store the result and
    /// drop any ids taken from the old one. The old pixels are not carried over.
    /// </summary>
    public static Framebuffer Ensure(
        GL gl,
        Framebuffer? current,
        int width,
        int height,
        int samples,
        bool depth = true
    )
    {
        if (
            current != null
            && current.Width == width
            && current.Height == height
            && current.Samples == samples
            && current.DepthBuffer != 0 == depth
        )
            return current;
        current?.Dispose();
        return new Framebuffer(gl, width, height, samples, depth);
    }

    /// <summary>A framebuffer of its own (a camera target's: see <see cref="TargetBuffers"/>).</summary>
    public static Framebuffer Create(GL gl, int width, int height, int samples) =>
        new(gl, width, height, samples);

    /// <summary>
    /// Call it once: the ids are not cleared, so a second call would report the deletion again.
    /// Keeping DepthBuffer set also lets Bytes give the same figure here as at creation.
    /// </summary>
    public void Dispose()
    {
        gl.DeleteFramebuffer(Id);
        if (Texture != 0)
            gl.DeleteTexture(Texture);
        if (ColorBuffer != 0)
            gl.DeleteRenderbuffer(ColorBuffer);
        if (DepthBuffer != 0)
            gl.DeleteRenderbuffer(DepthBuffer);
        GpuObjects.Deleted(GpuObjects.Kind.Framebuffer, Bytes);
    }
}
