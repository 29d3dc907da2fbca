using System.Collections.Concurrent;
using Brenvale.Engine.Rendering;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Brenvale.Desktop.Graphics;

/// <summary>A material's picture on the graphics card, mip-mapped and filtered so it stays crisp at any distance.</summary>
sealed class GpuTexture
{
    /// <summary>Textures of collected materials with what they took, waiting to be deleted on the GL thread.</summary>
    public static readonly ConcurrentQueue<(uint Id, long Bytes)> Released = new();

    /// <summary>Strongest anisotropic filtering the card offers (1 where it has none).</summary>
    public static float MaxAnisotropy = 1;

    public uint Id { get; private set; }
    int version = -1;

    /// <summary>What the picture takes on the card, mipmaps included, as told to the collector.</summary>
    long bytes;

    public static GpuTexture? For(GL gl, Material material)
    {
        if (material.Texture == null)
            return null;
        if (material.HostData is not GpuTexture tex)
            material.HostData = tex = new GpuTexture();
        if (tex.version != material.TextureVersion)
            tex.Upload(gl, material.Texture, material.TextureVersion);
        return tex;
    }

    unsafe void Upload(GL gl, SKImage image, int newVersion)
    {
        if (Id == 0)
        {
            Id = gl.GenTexture();
            GpuObjects.Created(GpuObjects.Kind.Texture, 0);
        }
        // Unpremultiplied, as the shader blends by straight alpha; rows top first, so v = 0 is the picture's top.
        var info = new SKImageInfo(
            image.Width,
            image.Height,
            SKColorType.Rgba8888,
            SKAlphaType.Unpremul
        );
        using var bitmap = new SKBitmap(info);
        image.ReadPixels(info, bitmap.GetPixels(), info.RowBytes, 0, 0);
        gl.BindTexture(TextureTarget.Texture2D, Id);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            (uint)info.Width,
            (uint)info.Height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            (void*)bitmap.GetPixels()
        );
        gl.GenerateMipmap(TextureTarget.Texture2D);
        // The card's copy lives outside the managed heap, in the process itself under a software renderer: telling the
        // collector its size lets the textures of an unloaded venue go at the next collection, not whenever one comes.
        var size = (long)info.Width * info.Height * 4 * 4 / 3;
        if (size != bytes)
        {
            if (bytes > 0)
                GC.RemoveMemoryPressure(bytes);
            GC.AddMemoryPressure(size);
            GpuObjects.Resized(GpuObjects.Kind.Texture, size - bytes);
            bytes = size;
        }
        TextureSetup.Filter(gl, GLEnum.LinearMipmapLinear, GLEnum.Linear, clamp: true);
        if (MaxAnisotropy > 1)
            gl.TexParameter(
                TextureTarget.Texture2D,
                (TextureParameterName)0x84FE,
                MathF.Min(8, MaxAnisotropy)
            );
        version = newVersion;
    }

    ~GpuTexture()
    {
        if (Id != 0)
            Released.Enqueue((Id, bytes));
        if (bytes > 0)
            GC.RemoveMemoryPressure(bytes);
    }

    public static void DeleteReleased(GL gl)
    {
        while (Released.TryDequeue(out var r))
        {
            gl.DeleteTexture(r.Id);
            GpuObjects.Deleted(GpuObjects.Kind.Texture, r.Bytes);
        }
    }
}
