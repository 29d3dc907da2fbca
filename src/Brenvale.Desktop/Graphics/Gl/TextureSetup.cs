using Silk.NET.OpenGL;

namespace Brenvale.Desktop.Graphics;

/// <summary>The steps every texture the renderer makes shares: its storage, and how it is sampled.</summary>
static class TextureSetup
{
    /// <summary>A new texture of the given size and format with no pixels yet, left bound.</summary>
    public static unsafe uint Empty(
        GL gl,
        int width,
        int height,
        InternalFormat format,
        PixelFormat pixels,
        PixelType type
    )
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            format,
            (uint)width,
            (uint)height,
            0,
            pixels,
            type,
            null
        );
        return texture;
    }

    /// <summary>A new colour texture of the given size with no pixels yet, sampled by <paramref name="filter"/>, left bound.</summary>
    public static uint EmptyColour(GL gl, int width, int height, GLEnum filter)
    {
        var texture = Empty(
            gl,
            width,
            height,
            InternalFormat.Rgba8,
            PixelFormat.Rgba,
            PixelType.UnsignedByte
        );
        Filter(gl, filter, filter);
        return texture;
    }

    /// <summary>How the bound texture is sampled when drawn smaller and larger, and clamped at its edges when asked.</summary>
    public static void Filter(GL gl, GLEnum smaller, GLEnum larger, bool clamp = false)
    {
        gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureMinFilter,
            (int)smaller
        );
        gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureMagFilter,
            (int)larger
        );
        if (!clamp)
            return;
        gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureWrapS,
            (int)GLEnum.ClampToEdge
        );
        gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureWrapT,
            (int)GLEnum.ClampToEdge
        );
    }
}
