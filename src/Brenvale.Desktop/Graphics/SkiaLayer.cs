using Silk.NET.OpenGL;
using SkiaSharp;

namespace Brenvale.Desktop.Graphics;

/// <summary>
/// The interface over the 3D picture: drawn by Skia on the processor into a picture of the window's pixel size, which
/// is kept from one frame to the next, and put on the window as one texture, sent to the card only where the
/// interface changed. Skia never touches the window's GL context, so the card holds none of its programs, atlases or
/// copies of the interface's pictures.
/// </summary>
sealed class SkiaLayer : IDisposable
{
    // A rectangle over the whole window, drawn as two triangles, with the picture's rows turned over (they run top down,
    // the window's bottom up); sampled at each pixel's centre, so each window pixel takes the picture's pixel over it.
    // So plain a program lets a software renderer copy and blend the rectangle row by row.
    const string Vertex = """
        #version 330 core
        out vec2 vUv;
        void main() {
            vec2 p = vec2((gl_VertexID & 1) != 0 ? 1.0 : -1.0, (gl_VertexID & 2) != 0 ? 1.0 : -1.0);
            vUv = vec2(p.x * 0.5 + 0.5, 0.5 - p.y * 0.5);
            gl_Position = vec4(p, 0.0, 1.0);
        }
        """;

    const string Fragment = """
        #version 330 core
        uniform sampler2D uInterface;
        in vec2 vUv;
        out vec4 colour;
        void main() {
            colour = texture(uInterface, vUv);
        }
        """;

    readonly GL gl;
    readonly ShaderProgram program;
    readonly uint vao;
    uint texture;
    SKSurface? surface;

    /// <summary>The picture the texture holds, so that a texture last sent another picture is sent this one whole.</summary>
    SKSurface? shown;
    int width,
        height;

    public SkiaLayer(GL gl)
    {
        this.gl = gl;
        program = new ShaderProgram(gl, "interface", Vertex, Fragment);
        vao = gl.GenVertexArray();
    }

    /// <summary>
    /// The picture of the interface at the window's pixel size, holding what was drawn on it last (transparent or the
    /// colour under the interface when new).
    /// </summary>
    public SKSurface Begin(int pixelWidth, int pixelHeight)
    {
        if (surface == null || pixelWidth != width || pixelHeight != height)
        {
            Release();
            width = pixelWidth;
            height = pixelHeight;
            surface =
                SKSurface.Create(Info(width, height))
                ?? throw new InvalidOperationException("Skia cannot make the interface's picture");
            texture = TextureSetup.EmptyColour(gl, width, height, GLEnum.Nearest);
            gl.BindTexture(TextureTarget.Texture2D, 0);
            GpuObjects.Created(GpuObjects.Kind.Framebuffer, LayerBytes(width, height));
        }
        var canvas = surface.Canvas;
        canvas.RestoreToCount(1);
        canvas.ResetMatrix();
        return surface;
    }

    /// <summary>A picture of the window's size for the interface: premultiplied, in the card's byte order.</summary>
    public static SKImageInfo Info(int w, int h) =>
        new(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>
    /// Sends the <paramref name="changed"/> rectangles of <paramref name="drawn"/> (the window's size; all of it when
    /// null) to the texture and draws the texture over the window: blended over the world, premultiplied, or as it is
    /// when it is <paramref name="opaque"/>.
    /// </summary>
    public unsafe void End(SKSurface drawn, IReadOnlyList<SKRectI>? changed, bool opaque)
    {
        drawn.Canvas.Flush();
        if (!ReferenceEquals(drawn, shown))
            changed = null;
        shown = drawn;
        using var pixels = drawn.PeekPixels();
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, pixels.RowBytes / 4);
        var whole = new SKRectI(0, 0, width, height);
        if (changed == null)
            Upload(pixels, whole);
        else
            foreach (var area in changed)
            {
                var a = SKRectI.Intersect(area, whole);
                if (!a.IsEmpty)
                    Upload(pixels, a);
            }
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.PixelStore(PixelStoreParameter.UnpackSkipPixels, 0);
        gl.PixelStore(PixelStoreParameter.UnpackSkipRows, 0);

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.ColorMask(true, true, true, true);
        if (opaque)
            gl.Disable(EnableCap.Blend);
        else
        {
            gl.Enable(EnableCap.Blend);
            gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
            gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        }
        program.Use();
        program.Set("uInterface", 0);
        gl.BindVertexArray(vao);
        gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
        gl.BindVertexArray(0);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        gl.UseProgram(0);
        gl.Disable(EnableCap.Blend);
    }

    unsafe void Upload(SKPixmap pixels, SKRectI area)
    {
        gl.PixelStore(PixelStoreParameter.UnpackSkipPixels, area.Left);
        gl.PixelStore(PixelStoreParameter.UnpackSkipRows, area.Top);
        gl.TexSubImage2D(
            TextureTarget.Texture2D,
            0,
            area.Left,
            area.Top,
            (uint)area.Width,
            (uint)area.Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            (void*)pixels.GetPixels()
        );
    }

    /// <summary>
    /// The window's own buffers, which the context made at the window's size (a front and a back colour buffer and a
    /// depth and stencil buffer, four bytes a pixel each), with the interface's picture and its texture.
    /// </summary>
    static long LayerBytes(int w, int h) => (long)w * h * 4 * 5;

    /// <summary>Gives each camera target drawn this frame its picture, read back from the card, so UI images can show it.</summary>
    public void ShowTargets(WorldFrame frame)
    {
        foreach (var view in frame.Views)
            if (view.Target is { } target)
                TargetBuffers.Show(gl, target);
    }

    void Release()
    {
        if (surface == null)
            return;
        surface.Dispose();
        surface = shown = null;
        gl.DeleteTexture(texture);
        texture = 0;
        GpuObjects.Deleted(GpuObjects.Kind.Framebuffer, LayerBytes(width, height));
    }

    public void Dispose()
    {
        Release();
        gl.DeleteVertexArray(vao);
        program.Dispose();
    }
}
