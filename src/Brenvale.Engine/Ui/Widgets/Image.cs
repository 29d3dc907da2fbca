using SkiaSharp;

namespace Brenvale.Engine.Ui;

/// <summary>A picture on screen: a sprite stretched, nine-sliced or partly filled, tinted by its colour; a plain colour when it has no sprite.</summary>
public class Image : Graphic
{
    float fillAmount = 1f;

    /// <summary>The sprite shown unless an override is set; none draws a flat rectangle of the colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>A sprite shown in place of <see cref="Sprite"/> while set (a pressed look, a swapped icon).</summary>
    public Sprite? OverrideSprite { get; set; }

    /// <summary>The sprite drawn now.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    public FillOrigin FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f);
    }

    /// <summary>Whether a sliced image draws its middle.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Keeps a simple image's proportions, centred in its rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Scales a sliced image's corners (2 makes them twice as big).</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>Sizes the rectangle to the sprite's own size (without its bleed).</summary>
    public void SetNativeSize()
    {
        var s = ActiveSprite;
        if (s == null)
            return;
        var b = s.Bleed;
        RectTransform.SetSize(new Vector2(s.NativeSize.X - b.X - b.Z, s.NativeSize.Y - b.Y - b.W));
    }

    public override void Paint(UiPainter painter)
    {
        if (GetComponent<Mask>() is { ShowMaskGraphic: false, Enabled: true })
            return;
        var tint = Color.ToSkColor();
        var r = painter.Rect;
        var sprite = ActiveSprite;
        if (sprite == Sprite.Blank)
            return;
        if (sprite == null)
        {
            if (Type == ImageType.Filled)
                painter.DrawFilled(
                    null,
                    r,
                    tint,
                    FillMethod,
                    FillAmount,
                    FillOrigin,
                    FillClockwise
                );
            else
                painter.FillRect(r, tint);
            return;
        }
        var area = UiPainter.WithBleed(r, sprite);
        switch (Type)
        {
            case ImageType.Sliced when sprite.HasBorder:
                painter.DrawSliced(sprite, area, tint, BorderScale, FillCenter);
                break;
            case ImageType.Filled:
                painter.DrawFilled(
                    sprite,
                    area,
                    tint,
                    FillMethod,
                    FillAmount,
                    FillOrigin,
                    FillClockwise,
                    sprite.HasBorder
                );
                break;
            default:
                painter.DrawSprite(sprite, PreserveAspect ? Fit(area, sprite) : area, tint);
                break;
        }
    }

    static SKRect Fit(SKRect r, Sprite s)
    {
        float aspect = s.NativeSize.X / MathF.Max(1e-3f, s.NativeSize.Y);
        float w = r.Width,
            h = r.Height;
        if (w / MathF.Max(1e-3f, h) > aspect)
            w = h * aspect;
        else
            h = w / aspect;
        return SKRect.Create(r.MidX - w / 2, r.MidY - h / 2, w, h);
    }
}
