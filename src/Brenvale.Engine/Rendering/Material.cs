using System.Numerics;
using SkiaSharp;

namespace Brenvale.Engine.Rendering;

/// <summary>How a surface looks: its colour, an optional picture drawn in code, and whether light, alpha and back faces apply.</summary>
public sealed class Material
{
    SKImage? texture;

    public Material() { }

    public Material(Color color) => Color = color;

    public string Name { get; set; } = "material";

    /// <summary>Multiplies the vertex colours and the texture; alpha below 1 draws the surface see-through.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A picture over the surface, by the mesh's texture coordinates; mip-mapped so it stays crisp far away.</summary>
    public SKImage? Texture
    {
        get => texture;
        set
        {
            texture = value;
            TextureVersion++;
        }
    }

    /// <summary>Takes a copy of a bitmap drawn in code as the texture.</summary>
    public void SetTexture(SKBitmap bitmap) => Texture = SKImage.FromBitmap(bitmap);

    /// <summary>Counts texture changes so the renderer uploads the new picture.</summary>
    public int TextureVersion { get; private set; }

    /// <summary>Ignores the sun, ambient light and shadows: the colour is drawn as it is (fog still applies).</summary>
    public bool Unlit { get; set; }

    /// <summary>Blends by alpha (colour, vertex colour and texture); drawn after the solid surfaces, back to front.</summary>
    public bool Transparent { get; set; }

    int? renderQueue;

    /// <summary>Solid surfaces draw at this order unless told otherwise.</summary>
    public const int SolidQueue = 2000;

    /// <summary>Surfaces ordered above this draw after the sky, later orders over earlier ones.</summary>
    public const int SkyQueue = 2500;

    /// <summary>See-through surfaces draw at this order unless told otherwise.</summary>
    public const int TransparentQueue = 3000;

    /// <summary>
    /// Drawing order, lower first: <see cref="SolidQueue"/> for solid and <see cref="TransparentQueue"/> for
    /// see-through surfaces unless set. Above <see cref="SkyQueue"/> a surface draws after the sky, in order of this
    /// value and far to near within one value.
    /// </summary>
    public int RenderQueue
    {
        get => renderQueue ?? (Transparent ? TransparentQueue : SolidQueue);
        set => renderQueue = value;
    }

    /// <summary>Whether the surface draws after the sky rather than with the solid surfaces before it.</summary>
    public bool DrawsAfterSky => Transparent || RenderQueue > SkyQueue;

    /// <summary>Pixels whose alpha is below this are not drawn at all (leaves, flags cut from a picture); 0 keeps all.</summary>
    public float AlphaCutoff { get; set; }

    /// <summary>Draws both sides of each triangle (flags, leaves, bunting).</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Whether fog fades this surface into the horizon colour.</summary>
    public bool Fog { get; set; } = true;

    /// <summary>Slot for the renderer's copy of the texture on the graphics card; the engine never reads it.</summary>
    public object? HostData { get; set; }

    public static Material Default { get; } = new() { Name = "default" };
}
